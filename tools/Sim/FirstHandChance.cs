using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// A game's chance up to its first pass, drawn from the session's random source exactly as the
/// table draws it: the deck made in the face files' order and shuffled as the table starts, the
/// opening draw, the hand's 11 to 25 shuffles and the deal a card a seat from South, and the draw as
/// passing begins. The source is left where the table leaves it, for the standard seats' passes.
/// </summary>
public sealed class FirstHandChance
{
    public GameRandom Random { get; }
    public Seat FirstMark { get; }
    public SeatSets Dealt { get; }
    public Seat Drawn { get; }

    public FirstHandChance(ulong seed)
    {
        Random = new GameRandom(seed);
        var deck = DeckInFileOrder();
        Shuffle(deck);
        FirstMark = DrawSeat();
        Shuffle(deck);
        int k = Random.Range(10, 25);
        for (int i = 0; i < k; i++)
            Shuffle(deck);
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < deck.Length; i++)
            hands[i % 4] = hands[i % 4].With(deck[i]);
        Dealt = new SeatSets(hands[0], hands[1], hands[2], hands[3]);
        Drawn = DrawSeat();
    }

    Seat DrawSeat() => (Seat)(Random.Range(1, 5) - 1);

    void Shuffle(PlayingCard[] deck)
    {
        for (int i = 0; i < deck.Length; i++)
        {
            int j = Random.Range(i, deck.Length);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    // The deck is made from the face images as their folder lists them, sorted by name.
    static PlayingCard[] DeckInFileOrder()
    {
        string[] ranks = { "2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace" };
        var names = new List<(string Name, PlayingCard Card)>();
        foreach (var (suit, name) in new[] { (Suit.Clubs, "clubs"), (Suit.Diamonds, "diamonds"), (Suit.Hearts, "hearts"), (Suit.Spades, "spades") })
            for (int r = 0; r < ranks.Length; r++)
                names.Add(($"{ranks[r]}_of_{name}", new PlayingCard(suit, r + 2)));
        names.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return names.ConvertAll(n => n.Card).ToArray();
    }
}
