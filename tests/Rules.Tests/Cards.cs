namespace Quorix.Rules.Tests;

/// <summary>Cards named as on screen ("Q♠", "10♦", "A♥"), and sets of them separated by spaces.</summary>
public static class Cards
{
    public static PlayingCard Card(string name)
    {
        var suit = name[^1] switch
        {
            '♣' => Suit.Clubs,
            '♦' => Suit.Diamonds,
            '♠' => Suit.Spades,
            '♥' => Suit.Hearts,
            _ => throw new ArgumentException("no suit in " + name),
        };
        string rank = name[..^1];
        int number = rank switch { "J" => 11, "Q" => 12, "K" => 13, "A" => 14, _ => int.Parse(rank) };
        return new PlayingCard(suit, number);
    }

    /// <summary>A set of cards; a suit mark on its own stands for the whole suit.</summary>
    public static CardSet Set(string names)
    {
        var set = CardSet.Empty;
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            set = name.Length == 1 ? set.Union(CardSet.WholeSuit(Card("2" + name).Suit)) : set.With(Card(name));
        return set;
    }

    /// <summary>A shuffled deck dealt 13 cards a seat, South first.</summary>
    public static SeatSets Deal(int seed)
    {
        var order = Enumerable.Range(0, 52).ToArray();
        new Random(seed).Shuffle(order);
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < 52; i++)
            hands[i / 13] = hands[i / 13].With(PlayingCard.FromIndex(order[i]));
        return new SeatSets(hands[0], hands[1], hands[2], hands[3]);
    }

    public static string Names(CardSet set)
    {
        var names = new List<string>();
        foreach (var c in set)
            names.Add(c.ToString());
        return string.Join(" ", names);
    }
}
