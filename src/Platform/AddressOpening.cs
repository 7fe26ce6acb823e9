namespace Quorix.Platform;

/// <summary>
/// The desktop's answer to a request to open a web address, which may come a moment later from
/// another thread: pending, then opened or failed. The game looks at it once a frame.
/// </summary>
public sealed class AddressOpening
{
    const int PENDING = 0, OPENED = 1, FAILED = 2;
    volatile int state;

    public AddressOpening(string address) => Address = address;

    public string Address { get; }

    public bool Pending => state == PENDING;
    public bool Failed => state == FAILED;

    public void Finish(bool opened) => state = opened ? OPENED : FAILED;
}
