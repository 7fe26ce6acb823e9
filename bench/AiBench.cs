using BenchmarkDotNet.Attributes;
using Quorix.Rules;

namespace Quorix.Bench;

/// <summary>
/// The standard computer seat's two choices, each on a game taken from a real table and held there:
/// the card East plays when it follows in the middle of a hand, and the three cards it passes from a
/// fresh deal.
/// </summary>
[MemoryDiagnoser]
public class AiBench
{
    GameRecord following = null!;
    GameRecord passing = null!;

    [GlobalSetup]
    public void Setup()
    {
        following = new GameTable().PlayUntil(GameTable.EastFollows).Game.Record.Copy();
        passing = new GameTable().PlayUntil(GameTable.Dealt).Game.Record.Copy();
    }

    [Benchmark]
    public PlayingCard ChooseCard() => StandardSeat.Card(following, Seat.East);

    [Benchmark]
    public Three ChoosePass() => StandardSeat.Pass(passing, Seat.East, DealNumber.ForPasses(1));
}
