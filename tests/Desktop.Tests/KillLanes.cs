namespace Quorix.Desktop.Tests;

/// <summary>Kill tests' lanes: games side by side on one X server, each with its own settings folder, each killed again and again.</summary>
public static class KillLanes
{
    public const int Lanes = 8;
    public const int KillsPerLane = 25;

    /// <summary>Runs the lanes at once, each given its number, and adds up what each counted (the kills cut short while saving).</summary>
    public static int Run(XServer server, Func<XServer, int, int> lane)
    {
        var lanes = new Task<int>[Lanes];
        for (int i = 0; i < Lanes; i++)
        {
            int seed = i;
            lanes[i] = Task.Factory.StartNew(() => lane(server, seed), TaskCreationOptions.LongRunning);
        }
        Task.WaitAll(lanes);
        return lanes.Sum(l => l.Result);
    }
}
