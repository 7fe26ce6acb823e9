using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// Checks each hand from the game's events: 13 cards in every hand once the deal is laid out (as
/// passing begins) and again after the exchange, where each seat holds what it was dealt less the three it passed plus the
/// three the seat before it passed; 13 tricks worth 36 points a hand; each trick's points go to its
/// taker alone; and, after every frame, scores never fall within a game. A game taken up where it
/// stands (continued, a decision taken back, a hand replayed) starts the watch again from the record.
/// </summary>
public sealed class HandWatch
{
    readonly GameSceneRefs game;
    readonly Player[] players;
    readonly Hand[] hands;
    readonly PassingArea[] gifts;
    readonly int[] scores = new int[4];
    readonly CardSet[] dealt = new CardSet[4];
    readonly PlayingCard[] buffer = new PlayingCard[13];
    bool ended;
    bool wasDealt, laying;
    int tricksThisHand;

    public HandWatch(GameSceneRefs game)
    {
        this.game = game;
        players = game.Players;
        hands = game.Hands;
        gifts = game.PassingAreas;
        var events = game.Events;
        events.HandDealt += Dealt;
        events.StateChanged += (_, to) =>
        {
            if (to == TableState.Passing && laying)
                LaidOut();
        };
        events.CardsPassed += Passed;
        events.TrickTaken += Taken;
        events.HandEnded += HandOver;
        events.Restored += Restored;
        // Begun after the scene's first frame, in which a game continued is taken up.
        Restored();
    }

    /// <summary>Where the game is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    /// <summary>Hands completed (13 tricks) since the watch began.</summary>
    public int HandsPlayed { get; private set; }

    public void Check()
    {
        // Play again starts a new game from zero once the end panel is closed.
        bool over = game.Table.Stage == TableState.GameOver;
        bool newGame = ended && !over;
        for (int seat = 0; seat < 4; seat++)
        {
            int score = game.Table.ShownScores[(Seat)seat];
            if (newGame)
            {
                if (score != 0)
                    Fail($"a new game began with {(Seat)seat} on {score} points");
                scores[seat] = 0;
            }
            else if (score < scores[seat])
                Fail($"{(Seat)seat}'s score fell from {scores[seat]} to {score}");
            scores[seat] = score;
        }
        ended = over;
    }

    void Restored()
    {
        var record = game.Record;
        for (int seat = 0; seat < 4; seat++)
        {
            scores[seat] = game.Table.ShownScores[(Seat)seat];
            dealt[seat] = record.Dealt[(Seat)seat];
        }
        tricksThisHand = record.TricksTaken;
        // A game taken up between hands (a hand dealt again) deals its next hand at once.
        wasDealt = record.Phase != GamePhase.Dealing;
        laying = false;
        ended = false;
    }

    void Dealt()
    {
        if (wasDealt && tricksThisHand != 13)
            Fail($"a hand was dealt after {tricksThisHand} tricks of the last one");
        wasDealt = true;
        laying = true;
        tricksThisHand = 0;
    }

    void LaidOut()
    {
        laying = false;
        for (int seat = 0; seat < 4; seat++)
        {
            dealt[seat] = Thirteen(seat, "after the deal");
            if (dealt[seat] != game.Record.Dealt[(Seat)seat])
                Fail($"{(Seat)seat} holds {Text(dealt[seat])} after the deal; {Text(game.Record.Dealt[(Seat)seat])} was dealt");
        }
    }

    void Passed(PassedCards passed)
    {
        for (int seat = 0; seat < 4; seat++)
        {
            var from = ((Seat)seat).Previous();
            var gave = CardSet.Empty.With(passed[(Seat)seat, 0]).With(passed[(Seat)seat, 1]).With(passed[(Seat)seat, 2]);
            var took = CardSet.Empty.With(passed[from, 0]).With(passed[from, 1]).With(passed[from, 2]);
            if (gave.Count != 3 || !(dealt[seat].Bits == (dealt[seat].Bits | gave.Bits)))
                Fail($"{(Seat)seat} passed {passed[(Seat)seat, 0]} {passed[(Seat)seat, 1]} {passed[(Seat)seat, 2]}, not three cards of its own");
            var now = Thirteen(seat, "after the exchange");
            var expected = new CardSet((dealt[seat].Bits & ~gave.Bits) | took.Bits);
            if (now != expected)
                Fail($"{(Seat)seat} holds {Text(now)} after the exchange; {Text(expected)} expected");
            int inArea = gifts[seat].leftSlot.cardList.Count + gifts[seat].middleSlot.cardList.Count + gifts[seat].rightSlot.cardList.Count;
            if (inArea != 0)
                Fail($"{(Seat)seat}'s passing area still holds {inArea} cards after the exchange");
        }
    }

    void Taken(TakenTrick trick)
    {
        tricksThisHand++;
        if (tricksThisHand > 13)
            Fail($"trick {tricksThisHand} in one hand");
        for (int seat = 0; seat < 4; seat++)
        {
            int gain = game.Table.ShownScores[(Seat)seat] - scores[seat];
            int due = (Seat)seat == trick.Taker ? trick.Points : 0;
            if (gain != due)
                Fail($"{(Seat)seat} gained {gain} points on a trick that gave {trick.Taker} {trick.Points}");
            scores[seat] = game.Table.ShownScores[(Seat)seat];
        }
    }

    void HandOver(HandResult result)
    {
        if (tricksThisHand != 13)
            Fail($"the hand ended after {tricksThisHand} tricks");
        if (result.Points.Total != 36)
            Fail($"the hand gave {result.Points.Total} points, not 36 ({result.Points})");
        HandsPlayed++;
    }

    CardSet Thirteen(int seat, string when)
    {
        foreach (var slot in hands[seat].slotList)
            if (slot.cardList.Count > 1)
                Fail($"a slot of {(Seat)seat}'s hand holds {slot.cardList.Count} cards {when}");
        var held = CardSet.Of(hands[seat].ReadCards(buffer));
        if (held.Count != 13)
            Fail($"{(Seat)seat} holds {held.Count} cards {when}{Strays(seat)}");
        return held;
    }

    // The seat's cards by the record that lie outside its hand, to say where the missing ones went.
    string Strays(int seat)
    {
        var hand = hands[seat];
        var strays = new List<string>();
        foreach (var value in game.Record.Hand((Seat)seat))
            if (game.View.CardFor(value) is Card c && c.parentTableSlot?.GetComponentInParent<Hand>() != hand)
                strays.Add($"{c} in {c.parentTableSlot?.SceneObject.Name ?? "no slot"}");
        return strays.Count == 0 ? "" : " (" + string.Join(", ", strays) + ")";
    }

    static string Text(CardSet set)
    {
        var names = new List<string>();
        for (int i = 0; i < 52; i++)
            if ((set.Bits & (1UL << i)) != 0)
                names.Add(PlayingCard.FromIndex(i).ToString());
        return string.Join(' ', names);
    }

    void Fail(string what) => throw new InvariantBroken($"{Where()}: {what}");
}
