/*
 * Declares the simulator's options as static fields, each with its reader and the wording of its
 * refusal, and turns a parse of them into one immutable record. The caller parses the arguments
 * with the root command and hands the result to From, which looks first for a malformed command
 * line, then for options the chosen run would not read, and fills in defaults only when both are
 * clear. From returns either a record with a null error or null with a message. Static fields are
 * initialised from top to bottom, so an option has to stand above the command and the arrays that
 * list it.
 */
using System.CommandLine;
using System.Globalization;
using Quorix.Desktop;
using Quorix.Game.Computers;
using static Quorix.Desktop.CommandLineParsing;

namespace Quorix.Sim;

/// <summary>The simulator's command line.</summary>
public sealed record SimOptions(int Games, ulong Seed, int Score, bool Ta2ree3, bool Forced, float FrameTime, bool Check, int Soak, int Monkey,
    Lineup Lineup, int Compare, int Ladder, uint? Deal, int Coach)
{
    static readonly Option<int> GamesOption = Value("--games", "N", "play N games one after another (default 10)", "a whole number from 1 up", Whole(1));
    static readonly Option<ulong> SeedOption = Value<ulong>("--seed", "S", "the first game's seed; each next game adds 7919 (default 1)", "a whole number from 0 up", CommandLineParsing.Seed);
    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a space or a thousands separator is refused,
    /// and 4294967296 is refused because it overflows a uint.
    /// </summary>
    static readonly Option<uint> DealOption = Value<uint>("--deal", "N", "each game's first hand is deal N, the cards the game's \"Play a deal\" gives for N", "a deal number from 0 to 4294967295",
        (string text, out uint value) => uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value));
    /// <summary>
    /// The switch gives 0 for text it does not know, and the comparison with 0 turns that into a
    /// refusal: "101" yields 101 and true, "100" yields 0 and false.
    /// </summary>
    static readonly Option<int> ScoreOption = Completed(Value("--score", "51|101|151", "the score that ends a game (default 51)", "51, 101 or 151",
        (string text, out int score) => (score = text switch { "51" => 51, "101" => 101, "151" => 151, _ => 0 }) != 0), "51", "101", "151");
    static readonly Option<string> Ta2ree3Option = OnOff("--ta2ree3", "the ta2ree3 pass rule (default on)");
    static readonly Option<string> ForcedOption = OnOff("--forced", "the forced-Quorix rule (default on)");
    // A thousandth of a second at the least: a game already takes about 300,000 frames of that.
    static readonly Option<float> FrameTimeOption = Value("--dt", "SECONDS", "game time a frame steps, 0.001 to 1 (default 1/60)", "seconds from 0.001 to 1",
        (string text, out float dt) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out dt) && dt >= 0.001f && dt <= 1f);
    static readonly Option<string> CheckOption = OnOff("--check", "check the rules after every frame (default on)");
    /// <summary>
    /// Whole(1) keeps 0 out of the five run counts, which leaves 0 free in From to mean that the
    /// run was not asked for.
    /// </summary>
    static readonly Option<int> SoakOption = Value("--soak", "N", "instead: N checked games in parallel, rules and scores varied, with pauses and settings changes", "a whole number from 1 up", Whole(1));
    static readonly Option<int> MonkeyOption = Value("--monkey", "N", "instead: N sessions of random input over the whole app, in parallel", "a whole number from 1 up", Whole(1));
    static readonly Option<int> CompareOption = Value("--compare", "N", "instead: expert seats against rule seats on the first hands of N games, in parallel", "a whole number from 1 up", Whole(1));
    static readonly Option<int> CoachOption = Value("--coach", "N", "instead: the coach's estimated costs of South's decisions against their real costs, on the first hands of N deals, in parallel", "a whole number from 1 up", Whole(1));
    static readonly Option<int> LadderOption = Value("--ladder", "N", "instead: the four computer levels against each other on the first hands of N games, in parallel, with their decision times", "a whole number from 1 up", Whole(1));
    // Before the options that list them: static fields are made in the order they are written.
    static readonly string[] LevelWords = ["beginner", "rule", "expert", "master"];
    static readonly Option<string> SouthOption = Words("--south", "random|beginner|rule|expert|master", "who plays South (default random)", ["random", .. LevelWords]);
    static readonly Option<string> EastOption = Words("--east", "beginner|rule|expert|master", "East's level (default rule)", LevelWords);
    static readonly Option<string> NorthOption = Words("--north", "beginner|rule|expert|master", "North's level (default rule)", LevelWords);
    static readonly Option<string> WestOption = Words("--west", "beginner|rule|expert|master", "West's level (default rule)", LevelWords);

    /// <summary>The options, --help, and the [suggest] directive a shell's completion asks.</summary>
    public static readonly RootCommand Command = Root(
        "Plays whole games of Quorix headless and prints one JSON line per hand, then a summary line. A value follows its option after a space or '='.",
        GamesOption, SeedOption, DealOption, ScoreOption, Ta2ree3Option, ForcedOption, FrameTimeOption, CheckOption, SoakOption, MonkeyOption,
        CompareOption, LadderOption, CoachOption, SouthOption, EastOption, NorthOption, WestOption);

    // The runs other than whole games, and what each reads besides --seed: any other option would be ignored, so it is a mistake.
    static readonly Option[] Runs = [SoakOption, MonkeyOption, CompareOption, LadderOption, CoachOption];
    /// <summary>
    /// Holds the options that Ignored can report. An option added to the command but not here would
    /// be passed over silently beside a run that does not read it; --seed is left out because it
    /// goes with every run.
    /// </summary>
    static readonly Option[] GameOptions = [GamesOption, DealOption, ScoreOption, Ta2ree3Option, ForcedOption, FrameTimeOption, CheckOption, SouthOption, EastOption, NorthOption, WestOption];
    /// <summary>
    /// These three lists have to match what the main program passes to each run: an option missing
    /// here is refused although the run could use it.
    /// </summary>
    static readonly Option[] CompareReads = [ScoreOption, Ta2ree3Option, ForcedOption, FrameTimeOption, CheckOption];
    static readonly Option[] LadderReads = [ScoreOption, Ta2ree3Option, ForcedOption];
    /// <summary>
    /// South is accepted here at any level; the main program then refuses levels other than random
    /// and rule.
    /// </summary>
    static readonly Option[] CoachReads = [ScoreOption, Ta2ree3Option, ForcedOption, SouthOption];

    public GameRules Rules => new(Score, Ta2ree3, Forced);

    /// <summary>The options of a parse without mistakes; on a mistake, <paramref name="error"/> says what is wrong in one line.</summary>
    public static SimOptions? From(ParseResult parse, out string? error)
    {
        // Ignored is consulted only when the parse itself is sound, so a bad value is reported
        // before a clash between options.
        error = FirstMistake(parse) ?? Ignored(parse);
        if (error != null)
            return null;
        // An on/off option that was not given reads as null, which differs from "off" and so
        // counts as on. Deal has no fallback number, since 0 is itself a valid deal; null leaves
        // the first deal to the seed. A null South means the random player.
        return new SimOptions(
            Games: Given(parse, GamesOption) ?? 10,
            Seed: Given(parse, SeedOption) ?? 1,
            Score: Given(parse, ScoreOption) ?? 51,
            Ta2ree3: parse.GetValue(Ta2ree3Option) != "off",
            Forced: parse.GetValue(ForcedOption) != "off",
            FrameTime: Given(parse, FrameTimeOption) ?? 1f / 60f,
            Check: parse.GetValue(CheckOption) != "off",
            Soak: Given(parse, SoakOption) ?? 0,
            Monkey: Given(parse, MonkeyOption) ?? 0,
            Lineup: new Lineup(
                South: parse.GetValue(SouthOption) is null or "random" ? null : Level(parse, SouthOption),
                East: Level(parse, EastOption), North: Level(parse, NorthOption), West: Level(parse, WestOption)),
            Compare: Given(parse, CompareOption) ?? 0,
            Ladder: Given(parse, LadderOption) ?? 0,
            Deal: Given(parse, DealOption),
            Coach: Given(parse, CoachOption) ?? 0);
    }

    /// <summary>
    /// Goes by whether an option was given, not by its value, so "--soak 5 --check on" is a mistake
    /// even though on is the default.
    /// </summary>
    static string? Ignored(ParseResult parse)
    {
        var runs = Array.FindAll(Runs, o => parse.GetResult(o) != null);
        // FindAll keeps the order of Runs, so the message names the first two in that order,
        // whatever order they were typed in.
        if (runs.Length > 1)
            return $"{runs[0].Name} and {runs[1].Name} are two runs; choose one";
        if (runs.Length == 0)
            return null;
        // Soak and monkey fall through to the empty list and so refuse all of GameOptions. A new
        // run that reads some of them needs its own branch here.
        var reads = runs[0] == CompareOption ? CompareReads : runs[0] == LadderOption ? LadderReads : runs[0] == CoachOption ? CoachReads : [];
        foreach (var option in GameOptions)
            if (parse.GetResult(option) != null && Array.IndexOf(reads, option) < 0)
                return $"{option.Name} does not apply to {runs[0].Name}";
        return null;
    }

    /// <summary>
    /// Both "rule" and an option not given end in the last arm. "random" would too, which is why
    /// From tests South for it before calling this.
    /// </summary>
    static ComputerLevel Level(ParseResult parse, Option<string> option) => parse.GetValue(option) switch
    {
        "beginner" => ComputerLevel.Beginner,
        "expert" => ComputerLevel.Expert,
        "master" => ComputerLevel.Master,
        _ => ComputerLevel.Standard,
    };

    /// <summary>
    /// The match is exact, so "Expert" is refused. The word is assigned inside the search because
    /// an out parameter must be set even on refusal.
    /// </summary>
    static Option<string> Words(string name, string shape, string description, params string[] words) => Completed(Value(name, shape, description,
        string.Join(", ", words[..^1]) + " or " + words[^1], (string text, out string word) => Array.IndexOf(words, word = text) >= 0), words);

    // Read as the word itself: the library would take only true or false after a yes-or-no option.
    static Option<string> OnOff(string name, string description) => Completed(Value(name, "on|off", description, "on or off",
        (string text, out string word) => (word = text) is "on" or "off"), "on", "off");

    /// <summary>
    /// Changes the option in place and returns the same instance, so it can wrap a field's
    /// initialiser. The values are only suggestions for the shell; refusing other words is left to
    /// the option's reader.
    /// </summary>
    static Option<T> Completed<T>(Option<T> option, params string[] values)
    {
        option.CompletionSources.Add(values);
        return option;
    }
}
