using System.Runtime.InteropServices;
using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// Checks the table: after every frame, all 52 cards, each in exactly one slot, which is its parent
/// slot, and the cards in the hands, passing areas and on the table as the game record has them; at
/// every card played, that it follows suit when it can and that a seat bound by the forced-Quorix
/// rule (every computer seat, and the player when the rule is on) gives up a Quorix card when it
/// must; at every trick taken, that it was whole and went to the seat the rules name for what was
/// played, and that no card left the table before it. A game taken up where it stands starts the
/// watch of the trick again from the record.
/// </summary>
public sealed class TableWatch
{
    readonly GameSceneRefs game;
    readonly Engine engine;
    readonly Player[] players;
    readonly CardSlot[] tables;
    readonly TrickPile[] piles;
    readonly PlayingCard[] hand = new PlayingCard[13];
    // Where each card (by its index) was last seen, and the check it was seen in: a mark per check
    // rather than a set cleared every frame.
    readonly Card?[] seenCard = new Card?[52];
    readonly int[] seenIn = new int[52];
    int check;
    List<CardSlot>? slots;
    List<Card>? cards;
    TrickTable played;
    Seat leader;
    Suit led;
    TakenTrick? toGather;
    int onTableBefore;

    public TableWatch(GameSceneRefs game, Engine engine)
    {
        this.game = game;
        this.engine = engine;
        players = game.Players;
        tables = game.TableSlots;
        piles = game.Piles;
        game.Events.CardPlayed += Played;
        game.Events.TrickTaken += Taken;
        game.Events.Restored += Restored;
        // Begun after the scene's first frame, in which a game continued is taken up.
        Restored();
    }

    void Restored()
    {
        var record = game.Record;
        played = record.Phase == GamePhase.Playing ? record.Trick : default;
        leader = record.TrickLeader;
        led = record.Led;
        toGather = null;
        // The trick on the table is the record's now, whatever lay there before.
        onTableBefore = 0;
    }

    /// <summary>Where the game is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    public int Trick => game.Record.TricksTaken + 1;

    /// <summary>Tricks taken since the watch began; the last one's taker and points.</summary>
    public int TricksTaken { get; private set; }
    public Seat LastWinner { get; private set; }
    public int LastPoints { get; private set; }

    public void Check()
    {
        CheckConservation();
        CheckGathered();
        CheckAgainstRecord();
    }

    void CheckConservation()
    {
        // The hands make their slots and the deck its cards in the first frame; look them up once after it.
        slots ??= engine.FindAll<CardSlot>();
        cards ??= engine.FindAll<Card>();
        if (cards.Count != 52)
            Fail($"{cards.Count} cards exist; 52 expected");
        check++;
        int total = 0, distinct = 0;
        // Run after every frame: spans, not enumerators, over lists that nothing changes meanwhile.
        foreach (var slot in CollectionsMarshal.AsSpan(slots))
        {
            foreach (var c in CollectionsMarshal.AsSpan(slot.cardList))
            {
                total++;
                int i = c.Value.Index;
                if ((uint)i >= 52)
                    Fail($"{c} is no card of the deck");
                if (seenIn[i] == check)
                    Fail($"{c} lies in two slots (or twice in {slot.SceneObject.Name})");
                seenIn[i] = check;
                seenCard[i] = c;
                distinct++;
                if (c.parentTableSlot != slot)
                    Fail($"{c} lies in {slot.SceneObject.Name} but belongs to {c.parentTableSlot?.SceneObject.Name ?? "no slot"}");
            }
        }
        if (total != 52 || distinct != 52)
            Fail($"{distinct} distinct cards in the slots, {total} entries; 52 expected");
        foreach (var c in CollectionsMarshal.AsSpan(cards))
        {
            int i = c.Value.Index;
            if (seenIn[i] != check || seenCard[i] != c)
                Fail($"{c} is in no slot");
        }
    }

    void Played(Seat seat, PlayingCard card, bool leads)
    {
        if (!played[seat].IsNone)
            Fail($"{seat} played {card} after {played[seat]} in the same trick");
        if (leads != (played.Count == 0))
            Fail($"{seat} played {card} as {(leads ? "the leader" : "a follower")} with {played.Count} cards down");
        if (tables[(int)seat].cardList.Count != 1 || tables[(int)seat].cardList[0].Value != card)
            Fail($"{seat} played {card}, which is not on its table place");
        if (leads)
        {
            leader = seat;
            led = card.Suit;
        }
        played[seat] = card;
        if (leads)
            return;
        var cardsLeft = players[(int)seat].hand.ReadCards(hand);
        var scan = HandScan.Of(cardsLeft, led);
        if (card.Suit != led && !scan.RanOut)
            Fail($"{seat} played {card} on a {PlayingCard.SuitMark(led)} lead while holding that suit");
        if (!game.Record.IsForced(seat))
            return;
        if (card.Suit != led && (scan.HasQueenOfSpades || scan.HasTenOfDiamonds) && !card.IsQuorix)
            Fail($"{seat} discarded {card} while holding a Quorix card");
        var table = OnTable();
        if (led == Suit.Spades && card.Suit == led && scan.HasQueenOfSpades && table.HigherByOthers(seat, Suit.Spades, Rank.Queen))
            Fail($"{seat} kept the queen of spades under a higher spade and played {card}");
        if (led == Suit.Diamonds && card.Suit == led && scan.HasTenOfDiamonds && table.HigherByOthers(seat, Suit.Diamonds, Rank.Ten))
            Fail($"{seat} kept the ten of diamonds under a higher diamond and played {card}");
    }

    void Taken(TakenTrick trick)
    {
        if (!played.IsFull)
            Fail($"a trick of {played.Count} cards was taken");
        if (trick.Cards != played || trick.Leader != leader)
            Fail($"the trick taken, {Text(trick.Cards)} led by {trick.Leader}, is not the one played, {Text(played)} led by {leader}");
        var winner = played.Taker(led, leader);
        if (trick.Taker != winner)
            Fail($"the trick {Text(played)} went to {trick.Taker}, but {winner} played the highest {PlayingCard.SuitMark(led)}");
        if (trick.Points != played.Points)
            Fail($"the trick {Text(played)} was scored {trick.Points}, not {played.Points}");
        TricksTaken++;
        LastWinner = winner;
        LastPoints = trick.Points;
        toGather = trick;
        played = default;
    }

    // After the frame the trick was taken in, its cards lie together in the taker's pile, or with the
    // last trick of a hand straight back in the deck for the next deal.
    void CheckGathered()
    {
        int onTable = 0;
        foreach (var t in tables)
            onTable += t.cardList.Count;
        if (onTable < onTableBefore && toGather == null)
            Fail($"{onTableBefore - onTable} cards left the table before their trick was taken");
        onTableBefore = onTable;
        if (toGather is not TakenTrick trick)
            return;
        toGather = null;
        for (int s = 0; s < Seats.Count; s++)
        {
            var c = Find(trick.Cards[(Seat)s]);
            var slot = c.parentTableSlot;
            bool inPile = slot == piles[(int)trick.Taker].myCardSlot;
            if (!inPile && slot != game.Deck.myCardSlot)
                Fail($"{c} of the trick {Text(trick.Cards)} taken by {trick.Taker} lies in {slot?.SceneObject.Name ?? "no slot"}");
        }
    }

    Card Find(PlayingCard value)
    {
        foreach (var c in cards!)
            if (c.Value == value)
                return c;
        throw new InvariantBroken($"{Where()}: no card {value}");
    }

    static string Text(TrickTable t) => $"S {t.South}, E {t.East}, N {t.North}, W {t.West}";

    TrickTable OnTable()
    {
        var table = new TrickTable();
        for (int s = 0; s < Seats.Count; s++)
            table[(Seat)s] = tables[s].cardList.Count > 0 ? tables[s].cardList[0].Value : PlayingCard.None;
        return table;
    }

    // From the pass to the last trick, each seat holds in its hand and passing area exactly what the
    // record says, and the table shows the record's trick (a full one until it is gathered).
    void CheckAgainstRecord()
    {
        if (game.Table.Stage is TableState.Dealing or TableState.GameOver)
            return;
        var record = game.Record;
        for (int s = 0; s < Seats.Count; s++)
        {
            var held = CardSet.Of(game.Hands[s].ReadCards(hand)).Union(game.PassingAreas[s].Held);
            if (held != record.Hand((Seat)s))
                Fail($"{(Seat)s} holds {Text(held)} on the table but {Text(record.Hand((Seat)s))} in the game");
        }
        var table = OnTable();
        var expected = table.IsFull ? record.LastTrick.Cards : record.Trick;
        if (table != expected)
            Fail($"the table shows {Text(table)} but the game has {Text(expected)}");
    }

    static string Text(CardSet cards) => string.Join(" ", CardNames(cards));

    static IEnumerable<string> CardNames(CardSet cards)
    {
        foreach (var c in cards)
            yield return c.ToString();
    }

    void Fail(string what) => throw new InvariantBroken($"{Where()}, trick {Trick}: {what}");
}
