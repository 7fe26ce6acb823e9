using BenchmarkDotNet.Attributes;
using Quorix.Game;

namespace Quorix.Bench;

/// <summary>
/// The computer seat's two choices, each on a hand taken from a real game and held there: the card
/// East plays when it follows in the middle of a hand, and the three cards it passes from a fresh deal.
/// </summary>
[MemoryDiagnoser]
public class AiBench
{
    ComputerSeat following = null!;
    ComputerSeat passing = null!;

    [GlobalSetup]
    public void Setup()
    {
        following = Frozen(new GameTable().PlayUntil(GameTable.EastFollows)).PlayerE.GetComponent<ComputerSeat>()!;
        passing = Frozen(new GameTable().PlayUntil(GameTable.Dealt)).PlayerE.GetComponent<ComputerSeat>()!;
    }

    // Time stands still, so no routine moves a card while the choices are measured.
    static GameSceneRefs Frozen(GameTable table)
    {
        table.Engine.Time.TimeScale = 0f;
        table.Engine.RunFrame(GameTable.FRAME);
        return table.Game;
    }

    [Benchmark]
    public Quorix.Rules.PlayingCard ChooseCard() => following.ChooseCard();

    [Benchmark]
    public List<Card> ChoosePass() => passing.ChoosePass(new Quorix.Rules.DealNumber(1));
}
