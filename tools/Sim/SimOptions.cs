using System.Globalization;
using Quorix.Game;

namespace Quorix.Sim;

/// <summary>The simulator's command line.</summary>
public sealed record SimOptions(int Games, ulong Seed, int Score, bool Ta2ree3, bool Forced, float FrameTime, bool Check, int Soak, int Monkey,
    Lineup Lineup, int Compare)
{
    public const string Usage =
        "usage: Quorix.Sim [--games N] [--seed S] [--score 51|101|151] [--ta2ree3 on|off] [--forced on|off] [--dt SECONDS] [--check on|off]\n" +
        "                  [--south random|rule|expert] [--east rule|expert] [--north rule|expert] [--west rule|expert]\n" +
        "       Quorix.Sim --compare N [--seed S] [rules]  expert seats against rule seats on the first hands of N games, in parallel\n" +
        "       Quorix.Sim --soak N [--seed S]      N checked games in parallel, rules and scores varied, with pauses and settings changes\n" +
        "       Quorix.Sim --monkey N [--seed S]    N sessions of random input over the whole app, in parallel";

    public GameRules Rules => new(Score, Ta2ree3, Forced);

    public static SimOptions Parse(string[] args)
    {
        var o = new SimOptions(Games: 10, Seed: 1, Score: 51, Ta2ree3: true, Forced: true, FrameTime: 1f / 60f, Check: true, Soak: 0, Monkey: 0,
            Lineup: Lineup.Default, Compare: 0);
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h")
                throw new UsageException(null);
            if (i + 1 >= args.Length)
                throw new UsageException($"{name} needs a value");
            string value = args[++i];
            o = name switch
            {
                "--games" => o with { Games = PositiveInt(name, value) },
                "--seed" => o with { Seed = ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : throw Bad(name, value) },
                "--score" => o with { Score = value is "51" or "101" or "151" ? int.Parse(value, CultureInfo.InvariantCulture) : throw Bad(name, value) },
                "--ta2ree3" => o with { Ta2ree3 = OnOff(name, value) },
                "--forced" => o with { Forced = OnOff(name, value) },
                "--dt" => o with { FrameTime = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) && dt > 0f && dt <= 1f ? dt : throw Bad(name, value) },
                "--check" => o with { Check = OnOff(name, value) },
                "--soak" => o with { Soak = PositiveInt(name, value) },
                "--monkey" => o with { Monkey = PositiveInt(name, value) },
                "--south" => o with { Lineup = o.Lineup with { South = South(name, value) } },
                "--east" => o with { Lineup = o.Lineup with { East = Level(name, value) } },
                "--north" => o with { Lineup = o.Lineup with { North = Level(name, value) } },
                "--west" => o with { Lineup = o.Lineup with { West = Level(name, value) } },
                "--compare" => o with { Compare = PositiveInt(name, value) },
                _ => throw new UsageException($"unknown option {name}"),
            };
        }
        return o;
    }

    static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw Bad(name, value);

    static bool OnOff(string name, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw Bad(name, value),
    };

    static SouthPlay South(string name, string value) => value switch
    {
        "random" => SouthPlay.Random,
        "rule" => SouthPlay.Rule,
        "expert" => SouthPlay.Expert,
        _ => throw Bad(name, value),
    };

    static ComputerLevel Level(string name, string value) => value switch
    {
        "rule" => ComputerLevel.Standard,
        "expert" => ComputerLevel.Expert,
        _ => throw Bad(name, value),
    };

    static UsageException Bad(string name, string value) => new($"bad value for {name}: {value}");
}

public sealed class UsageException(string? problem) : Exception(problem ?? "help");
