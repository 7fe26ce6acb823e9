using Quorix.Game;

namespace Quorix.Sim;

/// <summary>
/// Checks each hand after every frame: 13 cards in every hand once the deal is done and again after
/// the exchange; each seat passes exactly three cards to the next seat; a hand has 13 tricks worth
/// 36 points; each trick's points go to its taker alone; scores never fall within a game.
/// Reads the tricks from the <see cref="TableWatch"/>, which must check the frame first.
/// </summary>
public sealed class HandWatch
{
    readonly GameSceneRefs game;
    readonly TableWatch table;
    readonly Player[] players;
    readonly Hand[] hands;
    readonly Gift[] gifts;
    readonly int[] scores = new int[4];
    readonly int[] handStart = new int[4];
    readonly HashSet<Card>[] held = { new(), new(), new(), new() };
    readonly HashSet<Card>[] passed = { new(), new(), new(), new() };
    readonly HashSet<Card> now = new();
    int deckBefore = -1;
    bool passing;
    bool ended;
    bool dealt;
    int tricksSeen;
    int tricksThisHand;

    public HandWatch(GameSceneRefs game, TableWatch table)
    {
        this.game = game;
        this.table = table;
        players = game.Players;
        hands = game.Hands;
        gifts = game.Gifts;
    }

    /// <summary>Where the game is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    /// <summary>Hands completed (13 tricks) since the watch began.</summary>
    public int HandsPlayed { get; private set; }

    public void Check()
    {
        CheckScores();
        CheckDeal();
        CheckExchange();
        CheckTricks();
        CheckEnd();
        for (int seat = 0; seat < 4; seat++)
            scores[seat] = players[seat].myScore;
    }

    void CheckScores()
    {
        // Play again starts a new game from zero once the end panel is closed.
        bool newGame = ended && !game.GameManager.endGamePanel.ActiveSelf;
        for (int seat = 0; seat < 4; seat++)
        {
            int score = players[seat].myScore;
            if (newGame)
            {
                if (score != 0)
                    Fail($"a new game began with {TableWatch.Seat(seat)} on {score} points");
                scores[seat] = handStart[seat] = 0;
            }
            else if (score < scores[seat])
                Fail($"{TableWatch.Seat(seat)}'s score fell from {scores[seat]} to {score}");
        }
    }

    void CheckEnd()
    {
        bool endUp = game.GameManager.endGamePanel.ActiveSelf;
        if (endUp && !ended && dealt && tricksThisHand != 13)
            Fail($"the game ended after {tricksThisHand} tricks of its last hand");
        ended = endUp;
    }

    void CheckDeal()
    {
        int deck = game.Deck.myCardSlot.cardList.Count;
        if (deck == 0 && deckBefore > 0)
        {
            if (dealt && tricksThisHand != 13)
                Fail($"the hand ended after {tricksThisHand} tricks");
            for (int seat = 0; seat < 4; seat++)
            {
                ExpectThirteen(seat, "after the deal");
                handStart[seat] = players[seat].myScore;
            }
            dealt = true;
            tricksThisHand = 0;
        }
        deckBefore = deck;
    }

    void CheckExchange()
    {
        bool up = game.GameManager.giftButton.ActiveSelf;
        if (up)
        {
            for (int seat = 0; seat < 4; seat++)
            {
                Collect(hands[seat], held[seat]);
                passed[seat].Clear();
                Add(gifts[seat].leftSlot, passed[seat]);
                Add(gifts[seat].middleSlot, passed[seat]);
                Add(gifts[seat].rightSlot, passed[seat]);
            }
        }
        else if (passing)
        {
            for (int seat = 0; seat < 4; seat++)
            {
                int from = (seat + 3) % 4;
                if (passed[from].Count != 3)
                    Fail($"{TableWatch.Seat(from)} passed {passed[from].Count} cards, not 3");
                ExpectThirteen(seat, "after the exchange");
                Collect(hands[seat], now);
                now.ExceptWith(held[seat]);
                if (!now.SetEquals(passed[from]))
                    Fail($"{TableWatch.Seat(seat)} took in {string.Join(' ', now)} but {TableWatch.Seat(from)} passed {string.Join(' ', passed[from])}");
                if (Count(gifts[seat]) != 0)
                    Fail($"{TableWatch.Seat(seat)}'s passing area still holds {Count(gifts[seat])} cards after the exchange");
            }
        }
        passing = up;
    }

    void CheckTricks()
    {
        if (table.TricksTaken == tricksSeen)
            return;
        if (table.TricksTaken != tricksSeen + 1)
            Fail($"{table.TricksTaken - tricksSeen} tricks were taken in one frame");
        tricksSeen = table.TricksTaken;
        tricksThisHand++;
        if (tricksThisHand > 13)
            Fail($"trick {tricksThisHand} in one hand");
        for (int seat = 0; seat < 4; seat++)
        {
            int gain = players[seat].myScore - scores[seat];
            int due = seat == table.LastWinner ? table.LastPoints : 0;
            if (gain != due)
                Fail($"{TableWatch.Seat(seat)} gained {gain} points on a trick that gave {TableWatch.Seat(table.LastWinner)} {table.LastPoints}");
        }
        if (tricksThisHand < 13)
            return;
        int total = 0;
        for (int seat = 0; seat < 4; seat++)
            total += players[seat].myScore - handStart[seat];
        if (dealt && total != 36)
            Fail($"the hand gave {total} points, not 36");
        HandsPlayed++;
    }

    void ExpectThirteen(int seat, string when)
    {
        int count = 0;
        foreach (var slot in hands[seat].slotList)
        {
            if (slot.cardList.Count > 1)
                Fail($"a slot of {TableWatch.Seat(seat)}'s hand holds {slot.cardList.Count} cards {when}");
            count += slot.cardList.Count;
        }
        if (count != 13)
            Fail($"{TableWatch.Seat(seat)} holds {count} cards {when}{Strays(seat)}");
    }

    // The seat's cards that lie outside its hand, to say where the missing ones went.
    string Strays(int seat)
    {
        var hand = hands[seat];
        var strays = new List<string>();
        foreach (var c in hand.Scene.Engine.FindAll<Card>())
            if (c.Tag == hand.Tag && c.parentTableSlot?.GetComponentInParent<Hand>() != hand)
                strays.Add($"{c} in {c.parentTableSlot?.SceneObject.Name ?? "no slot"}");
        return strays.Count == 0 ? "" : " (" + string.Join(", ", strays) + ")";
    }

    static void Collect(Hand hand, HashSet<Card> into)
    {
        into.Clear();
        foreach (var slot in hand.slotList)
            Add(slot, into);
    }

    static void Add(CardSlot slot, HashSet<Card> into)
    {
        foreach (var c in slot.cardList)
            into.Add(c);
    }

    static int Count(Gift g) => g.leftSlot.cardList.Count + g.middleSlot.cardList.Count + g.rightSlot.cardList.Count;

    void Fail(string what) => throw new InvariantBroken($"{Where()}, trick {table.Trick}: {what}");
}
