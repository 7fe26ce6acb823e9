using Quorix.Game;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Checks the table after every frame: every card in exactly one slot, which is its parent slot;
/// every play follows suit when it can; computer seats give up a Quorix card when they must; at
/// most one seat has the turn while cards are played.
/// </summary>
public sealed class TableWatch
{
    readonly GameSceneRefs game;
    readonly Engine engine;
    List<CardSlot>? slots;
    List<Card>? cards;
    readonly Card?[] onTable = new Card?[4];
    readonly Dictionary<Card, int> seen = new();
    int leadSuit;
    int cardsThisTrick;

    public TableWatch(GameSceneRefs game, Engine engine)
    {
        this.game = game;
        this.engine = engine;
    }

    /// <summary>Where the game is, for messages: set by the runner.</summary>
    public string Where = "";

    public int Trick => game.GameManager.roundPlayCounter + 1;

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
        var tables = game.TableSlots;
        int onTableNow = 0;
        for (int seat = 0; seat < 4; seat++)
        {
            var now = tables[seat].cardList.Count > 0 ? tables[seat].cardList[0] : null;
            if (now != null)
                onTableNow++;
            if (now != null && onTable[seat] != now)
                Played(seat, now);
            onTable[seat] = now;
        }
        if (onTableNow == 0)
            cardsThisTrick = 0;
    }

    void Played(int seat, Card card)
    {
        if (cardsThisTrick == 0)
            leadSuit = card.CardSuit;
        cardsThisTrick++;
        var player = game.Players[seat];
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

    bool HigherOnTable(int seat, int suit, int number)
    {
        var tables = game.TableSlots;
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
        foreach (var p in game.Players)
            if (p.myTurn)
                turns++;
        if (turns > 1)
            Fail($"{turns} seats have the turn at once");
    }

    static string Seat(int seat) => seat switch { 0 => "South", 1 => "East", 2 => "North", _ => "West" };

    void Fail(string what) => throw new InvariantBroken($"{Where}, trick {Trick}: {what}");
}
