using Quorix.Game;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Checks the table after every frame: all 52 cards, each in exactly one slot, which is its parent
/// slot; every play follows suit when it can; computer seats give up a Quorix card when they must;
/// at most one seat has the turn while cards are played; a trick leaves the table only when it is
/// complete, and goes to the seat that played the highest card of the led suit.
/// </summary>
public sealed class TableWatch
{
    readonly GameSceneRefs game;
    readonly Engine engine;
    readonly Player[] players;
    readonly CardSlot[] tables;
    readonly EatSlot[] piles;
    List<CardSlot>? slots;
    List<Card>? cards;
    readonly Card?[] onTable = new Card?[4];
    readonly Card?[] trick = new Card?[4];
    readonly Dictionary<Card, int> seen = new();
    int leadSuit;
    int cardsThisTrick;

    public TableWatch(GameSceneRefs game, Engine engine)
    {
        this.game = game;
        this.engine = engine;
        players = game.Players;
        tables = game.TableSlots;
        piles = game.Piles;
    }

    /// <summary>Where the game is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    public int Trick => game.GameManager.roundPlayCounter + 1;

    /// <summary>Tricks gathered since the watch began; the last one's winner (0 South, 1 East, 2 North, 3 West) and points.</summary>
    public int TricksTaken { get; private set; }
    public int LastWinner { get; private set; }
    public int LastPoints { get; private set; }

    public void Check()
    {
        CheckConservation();
        CheckPlays();
        CheckTurns();
    }

    void CheckConservation()
    {
        // The hands make their slots and the deck its cards in the first frame; look them up once after it.
        slots ??= engine.FindAll<CardSlot>();
        cards ??= engine.FindAll<Card>();
        if (cards.Count != 52)
            Fail($"{cards.Count} cards exist; 52 expected");
        seen.Clear();
        int total = 0;
        foreach (var slot in slots)
        {
            foreach (var c in slot.cardList)
            {
                total++;
                if (seen.TryAdd(c, 1) == false)
                    Fail($"{c} lies in two slots (or twice in {slot.SceneObject.Name})");
                if (c.parentTableSlot != slot)
                    Fail($"{c} lies in {slot.SceneObject.Name} but belongs to {c.parentTableSlot?.SceneObject.Name ?? "no slot"}");
            }
        }
        if (total != 52 || seen.Count != 52)
            Fail($"{seen.Count} distinct cards in the slots, {total} entries; 52 expected");
        foreach (var c in cards)
            if (!seen.ContainsKey(c))
                Fail($"{c} is in no slot");
    }

    void CheckPlays()
    {
        int onTableNow = 0;
        for (int seat = 0; seat < 4; seat++)
        {
            var now = tables[seat].cardList.Count > 0 ? tables[seat].cardList[0] : null;
            if (tables[seat].cardList.Count > 1)
                Fail($"{Seat(seat)}'s table slot holds {tables[seat].cardList.Count} cards");
            if (now != null)
                onTableNow++;
            if (now != null && onTable[seat] != now)
                Played(seat, now);
        }
        if (onTableNow == 0 && cardsThisTrick > 0)
            Gathered();
        else
            for (int seat = 0; seat < 4; seat++)
                if (onTable[seat] != null && tables[seat].cardList.Count == 0)
                    Fail($"{onTable[seat]} left {Seat(seat)}'s table slot while the trick was still on the table");
        for (int seat = 0; seat < 4; seat++)
            onTable[seat] = tables[seat].cardList.Count > 0 ? tables[seat].cardList[0] : null;
    }

    void Played(int seat, Card card)
    {
        if (trick[seat] != null)
            Fail($"{Seat(seat)} played {card} after {trick[seat]} in the same trick");
        trick[seat] = card;
        if (cardsThisTrick == 0)
            leadSuit = card.CardSuit;
        cardsThisTrick++;
        var player = players[seat];
        if (cardsThisTrick == 1)
            return;
        if (card.CardSuit != leadSuit && Holds(player, c => c.CardSuit == leadSuit))
            Fail($"{Seat(seat)} played {card} on a {CardName.SuitMark(leadSuit)} lead while holding that suit");
        if (player.GetComponent<AI>() == null)
            return;
        bool holdsQueen = Holds(player, c => c.IsQueenOfSpades);
        bool holdsTen = Holds(player, c => c.IsTenOfDiamonds);
        if (card.CardSuit != leadSuit && (holdsQueen || holdsTen) && !card.IsQueenOfSpades && !card.IsTenOfDiamonds)
            Fail($"{Seat(seat)} discarded {card} while holding a Quorix card");
        if (leadSuit == Constants.Cards.SPADES && card.CardSuit == leadSuit && holdsQueen && HigherOnTable(seat, Constants.Cards.SPADES, 12))
            Fail($"{Seat(seat)} kept the queen of spades under a higher spade and played {card}");
        if (leadSuit == Constants.Cards.DIAMONDS && card.CardSuit == leadSuit && holdsTen && HigherOnTable(seat, Constants.Cards.DIAMONDS, 10))
            Fail($"{Seat(seat)} kept the ten of diamonds under a higher diamond and played {card}");
    }

    // The whole trick left the table in this frame: to the winner's pile, or with the last trick of
    // a hand straight back to the deck, when the seat the game named as taker must be the winner.
    void Gathered()
    {
        if (cardsThisTrick != 4)
            Fail($"a trick of {cardsThisTrick} cards left the table");
        int winner = -1, best = 0, points = 0;
        for (int seat = 0; seat < 4; seat++)
        {
            var c = trick[seat]!;
            if (c.CardSuit == leadSuit && c.CardNumber > best)
            {
                best = c.CardNumber;
                winner = seat;
            }
            points += c.CardSuit == Constants.Cards.HEARTS ? 1 : c.IsQueenOfSpades ? 13 : c.IsTenOfDiamonds ? 10 : 0;
        }
        int taker = PileHolding(trick[0]!);
        for (int seat = 1; seat < 4; seat++)
            if (PileHolding(trick[seat]!) != taker)
                Fail($"the trick {TrickText()} was split between piles");
        if (taker < 0)
            taker = Array.IndexOf(players, game.GameManager.playerEating);
        if (taker != winner)
            Fail($"the trick {TrickText()} went to {(taker < 0 ? "nobody" : Seat(taker))}, but {Seat(winner)} played the highest {CardName.SuitMark(leadSuit)}");
        TricksTaken++;
        LastWinner = winner;
        LastPoints = points;
        cardsThisTrick = 0;
        Array.Clear(trick);
    }

    int PileHolding(Card c)
    {
        for (int seat = 0; seat < 4; seat++)
            if (c.parentTableSlot == piles[seat].myCardSlot)
                return seat;
        return -1;
    }

    string TrickText() => $"S {trick[0]}, E {trick[1]}, N {trick[2]}, W {trick[3]} on a {CardName.SuitMark(leadSuit)} lead";

    bool HigherOnTable(int seat, int suit, int number)
    {
        for (int other = 0; other < 4; other++)
        {
            if (other == seat || tables[other].cardList.Count == 0)
                continue;
            var c = tables[other].cardList[0];
            if (c.CardSuit == suit && c.CardNumber > number)
                return true;
        }
        return false;
    }

    static bool Holds(Player p, Func<Card, bool> test)
    {
        foreach (var slot in p.GetComponent<Hand>()!.slotList)
            if (slot.cardList.Count > 0 && test(slot.cardList[0]))
                return true;
        return false;
    }

    void CheckTurns()
    {
        if (!game.PlayerS.playTime)
            return;
        int turns = 0;
        foreach (var p in players)
            if (p.myTurn)
                turns++;
        if (turns > 1)
            Fail($"{turns} seats have the turn at once");
    }

    public static string Seat(int seat) => seat switch { 0 => "South", 1 => "East", 2 => "North", _ => "West" };

    void Fail(string what) => throw new InvariantBroken($"{Where()}, trick {Trick}: {what}");
}
