using BenchmarkDotNet.Attributes;
using Quorix.Game.Direction;
using Quorix.Game;
using Quorix.Platform;

namespace Quorix.Bench;

/// <summary>
/// One steady frame of the real game scene at a moment where the game waits: mid-trick for South
/// (the computer seats have played and the cards have settled), South choosing cards to pass, the
/// pause panel up, and the end-of-game panel. Its time and the bytes it allocates (the goal is none).
/// </summary>
[MemoryDiagnoser]
public class GameFrameBench
{
    public enum Moment { MidTrick, Passing, Paused, GameOver }

    Engine headless = null!;
    Engine drawing = null!;

    [Params(Moment.MidTrick, Moment.Passing, Moment.Paused, Moment.GameOver)]
    public Moment At;

    [GlobalSetup]
    public void Setup()
    {
        headless = Prepare(new GameTable(), At);
        drawing = Prepare(new GameTable(new DrawingBackend()), At);
    }

    static Engine Prepare(GameTable table, Moment at)
    {
        switch (at)
        {
            case Moment.MidTrick:
                table.PlayUntil(GameTable.SouthFollows);
                break;
            case Moment.Passing:
                table.PlayUntil(GameTable.SouthPasses);
                break;
            case Moment.Paused:
                table.PlayUntil(GameTable.EastFollows);
                table.Game.Ui.PauseMenu.Pause();
                break;
            default:
                table.PlayUntil(g => g.Table.Stage == TableState.GameOver);
                break;
        }
        return table.Settle().Engine;
    }

    [Benchmark(Baseline = true)]
    public void Headless() => headless.RunFrame(GameTable.FRAME);

    /// <summary>The same frame with the drawing gathered and sorted, as the window does.</summary>
    [Benchmark]
    public void WithDrawing() => drawing.RunFrame(GameTable.FRAME);
}
