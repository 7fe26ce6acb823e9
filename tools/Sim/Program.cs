using System.Diagnostics;
using System.Globalization;
using Quorix.Sim;

// Plays whole games headless and prints one JSON line per hand, then a summary line. Timing goes
// to stderr, so the same seed prints the same standard output every time.
SimOptions options;
try
{
    options = SimOptions.Parse(args);
}
catch (UsageException e)
{
    bool help = e.Message == "help";
    (help ? Console.Out : Console.Error).WriteLine(help ? SimOptions.Usage : $"Quorix.Sim: {e.Message}\n{SimOptions.Usage}");
    return help ? 0 : 2;
}

var clock = Stopwatch.StartNew();
var totals = new long[4];
int hands = 0;
long frames = 0;
var output = Console.Out;
try
{
    for (int g = 1; g <= options.Games; g++)
    {
        var game = new SimGame(g, options.Seed + (ulong)(g - 1) * 7919UL, options);
        game.Play();
        frames += game.Frames;
        foreach (var hand in game.Hands)
        {
            output.WriteLine(hand.ToJson());
            for (int seat = 0; seat < 4; seat++)
                totals[seat] += hand.Points[seat];
        }
        hands += game.Hands.Count;
    }
}
catch (InvariantBroken e)
{
    output.Flush();
    Console.Error.WriteLine($"Quorix.Sim: invariant broken: {e.Message}");
    return 1;
}

double seconds = clock.Elapsed.TotalSeconds;
string Mean(int seat) => (hands == 0 ? 0 : (double)totals[seat] / hands).ToString("0.000", CultureInfo.InvariantCulture);
output.WriteLine($"{{\"games\":{options.Games},\"hands\":{hands},\"meanPointsPerHand\":{{\"S\":{Mean(0)},\"E\":{Mean(1)},\"N\":{Mean(2)},\"W\":{Mean(3)}}}}}");
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"games\":{options.Games},\"hands\":{hands},\"frames\":{frames},\"seconds\":{seconds:0.000},\"gamesPerSecond\":{options.Games / seconds:0.00}}}"));
return 0;
