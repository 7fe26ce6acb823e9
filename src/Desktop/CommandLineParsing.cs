using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quorix.Desktop;

/// <summary>
/// What the game's and the simulator's command lines share on top of System.CommandLine: options
/// whose values are read by a rule of ours and refused in one line that says what was needed, and
/// the first mistake of a parse in those words. The simulator links this file in; it has no other
/// reason to know the desktop.
/// </summary>
public static class CommandLineParsing
{
    public delegate bool Reader<T>(string text, out T value);

    /// <summary>No response files: a value starting with @ means itself, as it always has.</summary>
    public static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// A root command with the options given, --help (or -h) and the [suggest] directive that
    /// shells complete with. No --version, and none of the library's other names for help, which
    /// a shell would offer to complete.
    /// </summary>
    public static RootCommand Root(string description, params Option[] options)
    {
        var root = new RootCommand(description);
        root.Options.Clear();
        root.Options.Add(new HelpOption("--help", "-h"));
        foreach (var option in options)
            root.Options.Add(option);
        return root;
    }

    /// <summary>An option that stands alone: `--trace true` is a mistake, not a value.</summary>
    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option with a value, after a space or '='. A missing value, or one that looks like the
    /// next option, "needs a value"; one that <paramref name="read"/> refuses "needs <paramref name="needs"/>".
    /// </summary>
    public static Option<T> Value<T>(string name, string helpName, string description, string needs, Reader<T> read) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result =>
        {
            string text = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // The library hands an option the next word even when that is another option.
            if (text.Length == 0 || text.StartsWith("--", StringComparison.Ordinal))
                result.AddError($"{name} needs a value");
            else if (read(text, out var value))
                return value;
            else
                result.AddError($"{name} needs {needs}, not '{text}'");
            return default!;
        },
    };

    /// <summary>An option whose value is any word, such as a folder's name.</summary>
    public static Option<string> Value(string name, string helpName, string description) =>
        Value(name, helpName, description, "", (string text, out string value) =>
        {
            value = text;
            return true;
        });

    /// <summary>A whole number written in digits alone, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Reader<int> Whole(int min, int max = int.MaxValue) => (string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>A whole number from 0 up, as wide as a seed.</summary>
    public static bool Seed(string text, out ulong value) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// What is wrong with a [suggest:POSITION] directive at the head of the line, in one line; null
    /// when there is none or its position is a whole number the library can take (it would throw
    /// on any other).
    /// </summary>
    public static string? DirectiveMistake(string[] args)
    {
        const string Suggest = "[suggest:";
        if (args.Length == 0 || !args[0].StartsWith(Suggest, StringComparison.Ordinal) || !args[0].EndsWith(']'))
            return null;
        string position = args[0][Suggest.Length..^1];
        return position.Length == 0 || int.TryParse(position, NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? null
            : $"the [suggest] directive needs a position from 0 to {int.MaxValue}, not '{position}'";
    }

    /// <summary>The option's value, or null when it was not given.</summary>
    public static T? Given<T>(ParseResult parse, Option<T> option) where T : struct =>
        parse.GetResult(option) is null ? null : parse.GetValue(option);

    /// <summary>
    /// The parse's first mistake in one line, or null. A refused value comes before a word not
    /// understood: the stray word is often the value that another option's mistake left behind.
    /// </summary>
    public static string? FirstMistake(ParseResult parse)
    {
        foreach (var error in parse.Errors)
            if (error.SymbolResult is OptionResult option)
                return option.Tokens.Count switch
                {
                    0 => $"{option.Option.Name} needs a value",
                    > 1 => $"{option.Option.Name} is given more than once",
                    _ => error.Message,
                };
        if (parse.UnmatchedTokens.Count > 0)
            return $"unknown option '{parse.UnmatchedTokens[0]}'";
        return parse.Errors.Count > 0 ? parse.Errors[0].Message : null;
    }
}
