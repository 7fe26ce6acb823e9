using BenchmarkDotNet.Attributes;
using Quorix.Platform;
using Quorix.Platform.Headless;

namespace Quorix.Bench;

/// <summary>One steady-state frame of a table of 60 animated sprites: its time and the bytes it allocates (the goal is none).</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    Engine headless = null!;
    Engine drawing = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(assetsRoot: AppContext.BaseDirectory).Engine;
        TableScene.Load(headless);
        drawing = new Engine(new DrawingBackend(), AppContext.BaseDirectory, new PreferenceStore(), new Log(null), seed: 1);
        TableScene.Load(drawing);
    }

    [Benchmark(Baseline = true)]
    public void Headless() => headless.RunFrame(1f / 60f);

    /// <summary>The same frame with the drawing gathered and sorted, as the window does.</summary>
    [Benchmark]
    public void WithDrawing() => drawing.RunFrame(1f / 60f);
}
