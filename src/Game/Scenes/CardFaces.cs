using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// The face-image folder must hold exactly the 52 faces, one per card, by their names
/// (<c>&lt;rank&gt;_of_&lt;suit&gt;.png</c>): the deal takes 13 cards for each hand, and a 53rd card
/// would wait in the deck for ever.
/// </summary>
public static class CardFaces
{
    static readonly string[] Ranks = { "2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace" };
    static readonly string[] Suits = { "clubs", "diamonds", "spades", "hearts" };

    /// <summary>The file name of a card's face, without extension.</summary>
    public static string Name(int suit, int number) => Ranks[number - 2] + "_of_" + Suits[suit / 100 - 1];

    public static string Name(Quorix.Rules.PlayingCard card) => Name((int)card.Suit, card.Number);

    /// <summary>The number a face file's name reads as: digits 2 to 10 first, then the court names; 0 when none matches.</summary>
    public static int NumberFromName(string name)
    {
        for (int n = 2; n <= 10; n++)
            if (name.Contains(n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
                return n;
        if (name.Contains("jack", StringComparison.Ordinal)) return 11;
        if (name.Contains("queen", StringComparison.Ordinal)) return 12;
        if (name.Contains("king", StringComparison.Ordinal)) return 13;
        if (name.Contains("ace", StringComparison.Ordinal)) return 14;
        return 0;
    }

    /// <summary>The suit a face file's name reads as, tested clubs, diamonds, hearts, spades; 0 when none matches.</summary>
    public static int SuitFromName(string name)
    {
        if (name.Contains("clubs", StringComparison.Ordinal)) return Constants.Cards.CLUBS;
        if (name.Contains("diamonds", StringComparison.Ordinal)) return Constants.Cards.DIAMONDS;
        if (name.Contains("hearts", StringComparison.Ordinal)) return Constants.Cards.HEARTS;
        if (name.Contains("spades", StringComparison.Ordinal)) return Constants.Cards.SPADES;
        return 0;
    }

    /// <summary>The 52 file names, without extension.</summary>
    public static IEnumerable<string> Names()
    {
        for (int suit = 100; suit <= 400; suit += 100)
            for (int number = 2; number <= 14; number++)
                yield return Name(suit, number);
    }

    /// <summary>Stops the game, naming the folder, when it holds anything but the 52 faces.</summary>
    public static void Check(string assetsRoot, string folder)
    {
        string dir = Path.Combine(assetsRoot, folder);
        if (!Directory.Exists(dir))
            throw new AssetException(dir, "Missing asset folder");
        string? problem = Problem(Directory.GetFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).ToList()!);
        if (problem != null)
            throw new AssetException(dir, $"Not the 52 card faces ({problem})");
    }

    /// <summary>What is missing, doubled or extra among these face names; null when they are exactly the 52.</summary>
    public static string? Problem(IReadOnlyCollection<string> files)
    {
        var names = Names().ToHashSet(StringComparer.Ordinal);
        var present = files.Where(names.Contains).ToHashSet(StringComparer.Ordinal);
        var missing = names.Where(n => !present.Contains(n)).Select(n => n + ".png").ToList();
        var doubled = new List<string>();
        var extra = new List<string>();
        foreach (var file in files.Where(f => !names.Contains(f)).Order(StringComparer.Ordinal))
        {
            // Any other name that still reads as a card is a second copy of it.
            int number = NumberFromName(file), suit = SuitFromName(file);
            if (number != 0 && suit != 0)
                doubled.Add($"{Name(suit, number)}.png by {file}.png");
            else
                extra.Add(file + ".png");
        }
        var parts = new List<string>();
        if (missing.Count > 0)
            parts.Add("missing " + string.Join(", ", missing));
        if (doubled.Count > 0)
            parts.Add("doubled " + string.Join(", ", doubled));
        if (extra.Count > 0)
            parts.Add("extra " + string.Join(", ", extra));
        return parts.Count == 0 ? null : string.Join("; ", parts);
    }
}
