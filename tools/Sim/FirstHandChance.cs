using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// A game's chance for its first hand, drawn as the table draws it: from the session's source the
/// opening draw and the hand's deal number, and from the deal number the deal itself, the seat drawn
/// as passing begins and the standard seats' passes' rare draws.
/// </summary>
public sealed class FirstHandChance
{
    public Seat FirstMark { get; }
    public uint Deal { get; }

    public FirstHandChance(ulong seed)
    {
        var random = new GameRandom(seed);
        FirstMark = (Seat)(random.Range(1, 5) - 1);
        Deal = random.NextUInt();
    }

    public Seat Drawn => DealNumber.Drawn(Deal);

    /// <summary>The draws for the standard seats' passes, East, North, West in turn.</summary>
    public IRandomRange PassDraws => DealNumber.ForPasses(Deal);
}
