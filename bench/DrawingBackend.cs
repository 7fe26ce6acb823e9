using Quorix.Platform;
using Quorix.Platform.Headless;

namespace Quorix.Bench;

/// <summary>The headless host in every way except that the engine gathers and sorts a drawing each frame, as under a window.</summary>
public sealed class DrawingBackend : IBackend
{
    readonly IBackend host = new HeadlessHost(assetsRoot: AppContext.BaseDirectory);

    public int CanvasWidth => host.CanvasWidth;
    public int CanvasHeight => host.CanvasHeight;
    public PointerState Pointer => host.Pointer;
    public bool KeyPressed(Key key) => false;
    public IAudioDevice Audio => host.Audio;
    public void LoadImage(Image image, string file) { }
    public void LoadClip(AudioClip clip, string file) { }
    public bool Draws => true;
    public void Draw(FrameDrawing frame) { }
    public AddressOpening OpenAddress(string address) => new(address);
}
