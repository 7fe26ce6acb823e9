using System.CommandLine.Invocation;
using System.Diagnostics;
using System.Globalization;
using Quorix.Desktop;
using Quorix.Game.Computers;
using Quorix.Sim;

// Plays whole games headless and prints one JSON line per hand, then a summary line. Timing goes
// to stderr, so the same seed prints the same standard output every time. --soak and --monkey run
// the checked soak and the random-input sessions in parallel and print a summary; --compare
// measures the expert seats against the rule seats and prints a table; --ladder measures the four
// computer levels against each other; --coach sets the coach's estimated costs against the real ones.
var parse = SimOptions.Command.Parse(args, CommandLineParsing.Configuration);
string? error = CommandLineParsing.DirectiveMistake(args);
// --help, and the [suggest] directive through which a shell completes the command line.
if (error == null && parse.Action is not null and not ParseErrorAction)
    return parse.Invoke();
if (error != null || SimOptions.From(parse, out error) is not SimOptions options)
{
    Console.Error.WriteLine($"Quorix.Sim: {error} (see --help)");
    return 2;
}

if (options.Soak > 0)
{
    var soak = Soak.Run(options.Soak, options.Seed, Console.Error.WriteLine);
    foreach (var failure in soak.Failures)
        Console.Error.WriteLine($"Quorix.Sim: {failure}");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{{\"soak\":{soak.Games},\"hands\":{soak.Hands},\"frames\":{soak.Frames},\"pauses\":{soak.Pauses},\"settingsChanged\":{soak.SettingsChanged},\"failed\":{soak.Failures.Count},\"seconds\":{soak.Seconds:0.0},\"gamesPerSecond\":{soak.Games / soak.Seconds:0.0}}}"));
    return soak.Failures.Count == 0 ? 0 : 1;
}

if (options.Monkey > 0)
{
    var monkey = Monkey.Run(options.Monkey, options.Seed, progress: Console.Error.WriteLine);
    foreach (var failure in monkey.Failures)
        Console.Error.WriteLine($"Quorix.Sim: {failure}");
    string reached = string.Join(',', monkey.SessionsReaching.OrderBy(p => p.Key).Select(p => $"\"{p.Key}\":{p.Value}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{{\"monkey\":{monkey.Sessions},\"frames\":{monkey.Frames},\"hands\":{monkey.Hands},\"sessionsReaching\":{{{reached}}},\"failed\":{monkey.Failures.Count},\"seconds\":{monkey.Seconds:0.0}}}"));
    return monkey.Failures.Count == 0 ? 0 : 1;
}

if (options.Compare > 0)
{
    var compared = Compare.Run(options.Compare, options.Seed, options.Rules, options.FrameTime, options.Check, Console.Error.WriteLine);
    Console.Write(Compare.Report(compared));
    return 0;
}

if (options.Coach > 0)
{
    if (options.Lineup.South is not (null or ComputerLevel.Standard))
    {
        Console.Error.WriteLine("Quorix.Sim: --coach weighs a random or a rule South (see --help)");
        return 2;
    }
    Console.Write(CoachCalibration.Report(CoachCalibration.Run(options.Coach, options.Seed, options.Lineup.South == null, options.Rules, Console.Error.WriteLine)));
    return 0;
}

if (options.Ladder > 0)
{
    Console.Write(Ladder.Report(Ladder.Run(options.Ladder, options.Seed, options.Rules, Console.Error.WriteLine)));
    return 0;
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
        var game = new SimGame(g, options.Seed + (ulong)(g - 1) * 7919UL, options.Rules, options.FrameTime, options.Check, options.Lineup, firstDeal: options.Deal);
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
