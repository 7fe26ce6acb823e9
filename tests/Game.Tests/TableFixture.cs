using Quorix.Game.Drivers;
using Quorix.Game.Settings;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// Table situations on top of the real scene: cards by short code ("QS", "10D", "AH"), a hand laid
/// out card by card once the deal is done, a trick laid on the table, and play with a random South.
/// </summary>
public static class TableFixture
{
    static readonly string[] Ranks = { "", "", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A" };
    static readonly int[] Suits = { Constants.Cards.CLUBS, Constants.Cards.DIAMONDS, Constants.Cards.SPADES, Constants.Cards.HEARTS };

    static int SuitOf(char letter) => letter switch
    {
        'C' => Constants.Cards.CLUBS,
        'D' => Constants.Cards.DIAMONDS,
        'S' => Constants.Cards.SPADES,
        'H' => Constants.Cards.HEARTS,
        _ => throw new ArgumentException("no suit " + letter),
    };

    public static string Code(Card c) => Ranks[c.Value.Number] + "CDSH"[(int)c.Value.Suit / 100 - 1];

    public static Card Card(this GameFixture f, string code)
    {
        int suit = SuitOf(code[^1]);
        int number = Array.IndexOf(Ranks, code[..^1]);
        return f.AllCards.Single(c => (int)c.Value.Suit == suit && c.Value.Number == number);
    }

    public static List<Card> Cards(this GameFixture f, string codes) =>
        codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f.Card).ToList();

    /// <summary>The given cards, then cards of the suits they leave out (in suit order, 2 up), to make 13.</summary>
    public static List<Card> HandOf(this GameFixture f, string keys)
    {
        var hand = f.Cards(keys);
        var keySuits = hand.Select(c => (int)c.Value.Suit).ToHashSet();
        var filler = Suits.SelectMany(s => Enumerable.Range(2, 13).Select(n => (s, n)))
            .OrderBy(p => keySuits.Contains(p.s))
            .Select(p => f.AllCards.Single(c => (int)c.Value.Suit == p.s && c.Value.Number == p.n))
            .Where(c => !hand.Contains(c));
        hand.AddRange(filler.Take(13 - hand.Count));
        return hand;
    }

    /// <summary>
    /// A game that ends with its first hand: it is taken up before its first deal with an ending
    /// score of 1, which no setting may hold, so the first hand's points end it.
    /// </summary>
    public static GameFixture EndingWithTheFirstHand(ulong seed)
    {
        var rules = NewRecord(null).Rules;
        return new GameFixture(seed, resume: new GameRecord(rules, SeatSet.Of(Seat.South), 1, Seat.South));
    }

    /// <summary>Runs until the table has laid the deal out: the four hands full and sorted.</summary>
    public static void RunToDealt(this GameFixture f) => f.RunUntil(() => f.Table.DealShown, 200, "the deal");

    /// <summary>Swaps two cards' places on the table; every slot keeps its card count.</summary>
    static void Exchange(Card a, Card b)
    {
        if (a == b)
            return;
        var slotA = a.parentTableSlot!;
        var slotB = b.parentTableSlot!;
        slotB.AddCard(a);
        slotA.AddCard(b);
    }

    /// <summary>Lays the cards into the hand's slots in order, as a deal would leave them (sorting order = slot index).</summary>
    public static void ArrangeHand(this GameFixture f, Hand h, IReadOnlyList<Card> cards)
    {
        for (int k = 0; k < cards.Count; k++)
        {
            var there = h.slotList[k].cardList[0];
            Exchange(cards[k], there);
        }
        for (int k = 0; k < h.slotList.Count; k++)
            h.slotList[k].cardList[0].spriteRenderer.SortingOrder = k;
    }

    public static bool Full(Hand h) => h.slotList.Count == 13 && h.slotList.All(s => s.cardList.Count == 1);

    public static List<Card> CardsIn(Hand h) => h.slotList.Where(s => s.cardList.Count > 0).Select(s => s.cardList[0]).ToList();

    /// <summary>True when the hand's cards, skipping empty slots, rise by order key.</summary>
    public static bool IsSorted(Hand h)
    {
        var keys = CardsIn(h).Select(c => c.OrderKey).ToList();
        return keys.Zip(keys.Skip(1)).All(p => p.First < p.Second);
    }

    /// <summary>Steps frames with South played at random, calling <paramref name="eachFrame"/> after every frame.</summary>
    public static void PlayUntil(this GameFixture f, RandomSouth south, Func<bool> until, int maxFrames, Action? eachFrame = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            south.Act();
            f.Step();
            eachFrame?.Invoke();
            if (until())
                return;
        }
        throw new TimeoutException("the play did not get there within " + maxFrames + " frames");
    }

    /// <summary>A condition that holds once this many hands have ended from now on, as the game announces it.</summary>
    public static Func<bool> AfterHands(this GameFixture f, int hands)
    {
        int ended = 0;
        f.Game.Events.HandEnded += _ => ended++;
        return () => ended >= hands;
    }

    public static PreferenceStore Prefs(params (string key, int value)[] values)
    {
        var prefs = new PreferenceStore();
        foreach (var (key, value) in values)
            prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// A game taken up just after its first deal, before passing begins: the seat (South unless
    /// named) holds the given cards ("QS 10D") and cards of the suits they leave out (in suit
    /// order, 2 up) to make 13, and the other seats the rest, dealt round the table. The rules and
    /// ending score are the stored ones.
    /// </summary>
    public static GameFixture DealtWith(string keys, ulong seed = 2, PreferenceStore? prefs = null, float frameTime = 1f / 60f, Seat seat = Seat.South)
    {
        var game = NewRecord(prefs);
        var hands = SouthHolding(keys);
        if (seat != Seat.South)
            hands = hands.With(seat, hands.South).With(Seat.South, hands[seat]);
        Records.Accept(game.Deal(hands));
        var f = new GameFixture(seed, prefs, frameTime, game);
        // Laid out at the end of the first frame.
        f.Step();
        return f;
    }

    /// <summary>A game record as the stored settings would start it, with South marked before the first hand.</summary>
    public static GameRecord NewRecord(PreferenceStore? prefs, Seat firstMark = Seat.South)
    {
        prefs ??= new PreferenceStore();
        var rules = new RuleOptions(GameSettings.Ta2ree3.Read(prefs), GameSettings.ForcedQuorix.Read(prefs));
        return new GameRecord(rules, SeatSet.Of(Seat.South), GameSettings.EndingScore.Read(prefs), firstMark);
    }

    /// <summary>South holding the given cards and fillers as <see cref="HandOf"/> makes them; the rest dealt to East, North and West in turn.</summary>
    public static SeatSets SouthHolding(string keys)
    {
        var cards = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(CardNames.Card).ToList();
        var keySuits = cards.Select(c => c.Suit).ToHashSet();
        var filler = Enumerable.Range(0, 52).Select(PlayingCard.FromIndex)
            .OrderBy(c => keySuits.Contains(c.Suit)).Where(c => !cards.Contains(c));
        cards.AddRange(filler.Take(13 - cards.Count));
        var south = CardSet.Of(cards.ToArray());
        var others = new CardSet[3];
        int k = 0;
        foreach (var c in CardSet.All.Except(south))
        {
            others[k % 3] = others[k % 3].With(c);
            k++;
        }
        return new SeatSets(south, others[0], others[1], others[2]);
    }

    /// <summary>A game taken up where the record stands.</summary>
    public static GameFixture TakeUp(GameRecord game, ulong seed = 2, PreferenceStore? prefs = null, float frameTime = 1f / 60f) =>
        new(seed, prefs, frameTime, game);
}
