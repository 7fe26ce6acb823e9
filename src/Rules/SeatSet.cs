namespace Quorix.Rules;

/// <summary>A set of seats: the seats that people sit in, say.</summary>
public readonly record struct SeatSet(byte Bits)
{
    public static readonly SeatSet None = default;

    public static SeatSet Of(Seat seat) => new((byte)(1 << (int)seat));

    public SeatSet With(Seat seat) => new((byte)(Bits | (1 << (int)seat)));

    public bool Contains(Seat seat) => (Bits & (1 << (int)seat)) != 0;

    public bool IsEmpty => Bits == 0;

    /// <summary>The seats in ring order, named ("South East").</summary>
    public override string ToString()
    {
        var names = new List<string>(Seats.Count);
        for (int s = 0; s < Seats.Count; s++)
            if (Contains((Seat)s))
                names.Add(((Seat)s).ToString());
        return string.Join(' ', names);
    }
}
