using System.Globalization;

namespace Quorix.Rules.Tests;

/// <summary>
/// Cards by short name, as on screen ("Q♠", "10♦") or by letter ("QS", "10D"); seats by letter
/// (S, E, N, W); a trick as "W:Q♦ N:5♦", the cards already down, leader first.
/// </summary>
public static class CardNames
{
    public static PlayingCard Card(string name)
    {
        var suit = name[^1] switch
        {
            '♣' or 'C' => Suit.Clubs,
            '♦' or 'D' => Suit.Diamonds,
            '♠' or 'S' => Suit.Spades,
            '♥' or 'H' => Suit.Hearts,
            _ => throw new ArgumentException("no suit in " + name),
        };
        int number = name[..^1] switch
        {
            "J" => Rank.Jack,
            "Q" => Rank.Queen,
            "K" => Rank.King,
            "A" => Rank.Ace,
            var n => int.Parse(n, CultureInfo.InvariantCulture),
        };
        if (number < Rank.Two || number > Rank.Ace)
            throw new ArgumentException("no card " + name);
        return new PlayingCard(suit, number);
    }

    public static PlayingCard[] Cards(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToArray();

    public static CardSet Set(string names) => CardSet.Of(Cards(names));

    public static string Names(IEnumerable<PlayingCard> cards) => string.Join(" ", cards);

    /// <summary>A hand's 13 slots as the hand's sort leaves them: lowest order key first, then empty places.</summary>
    public static PlayingCard[] Slots(string names)
    {
        var slots = new PlayingCard[13];
        Cards(names).OrderBy(c => c.OrderKey).ToArray().CopyTo(slots, 0);
        return slots;
    }

    public static Seat SeatOf(char letter) => letter switch
    {
        'S' => Seat.South,
        'E' => Seat.East,
        'N' => Seat.North,
        'W' => Seat.West,
        _ => throw new ArgumentException("no seat " + letter),
    };

    /// <summary>The cards of a trick, leader first: "W:Q♦ N:5♦".</summary>
    public static (Seat Seat, PlayingCard Card)[] Plays(string trick) =>
        trick.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => (SeatOf(p[0]), Card(p[2..]))).ToArray();

    public static TrickTable Table(string trick)
    {
        var table = new TrickTable();
        foreach (var (seat, card) in Plays(trick))
            table[seat] = card;
        return table;
    }
}
