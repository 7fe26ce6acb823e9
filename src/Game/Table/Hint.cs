using Quorix.Game.Coaching;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// A hint from the computer seats' own rules: on the player's turn it raises the card they would
/// play from the player's hand, selected so that a second tap plays it; while passing it raises the
/// three cards they would pass. It never plays or passes by itself, and it draws from a random
/// source of its own, so asking for a hint changes nothing in the game.
/// </summary>
public sealed class Hint : Component
{
    public TableView view = null!;
    public Button button = null!;
    public WhyList why = null!;

    readonly PlayingCard[] handCards = new PlayingCard[13];
    readonly HintRandom random = new();
    // Where the last hint was given: a second H at the same decision asks why.
    GameRecord? hintedOn;
    int hintedAt = -1;

    public override void Update()
    {
        bool can = CanHint;
        button.Interactable = can;
        if (Engine.TakeKey(Key.H) && can)
        {
            if (view.Record == hintedOn && hintedAt == DecisionAt)
                why.Toggle();
            else
                Give();
        }
    }

    // The decision the player faces: the pass, or the card after so many moves.
    int DecisionAt => view.Choices.ChoosingPass ? 0 : view.Record.Moves.Count;

    bool CanHint => view.Choices.ChoosingPass ? !view.Choices.DraftFull : view.Choices.MayPlay;

    public void Give()
    {
        if (!CanHint)
            return;
        var choices = view.Choices;
        choices.Hint(CardSet.Empty);
        var game = view.Record;
        var seat = view.Table.Player;
        hintedOn = game;
        hintedAt = DecisionAt;
        if (choices.ChoosingPass)
        {
            // The three the rule would pass from the whole hand; of those, the ones still to go, as
            // many as the passing area has room for.
            var inArea = choices.Drafted;
            var hand = game.Hand(seat).CopyTo(handCards);
            var (a, b, c) = PassChoice.Choose(hand, random.ForHand(game.HandNumber));
            int room = 3 - inArea.Count;
            var raised = new List<PlayingCard>(3);
            foreach (var value in new[] { hand[a], hand[b], hand[c] })
                if (!inArea.Contains(value) && raised.Count < room)
                    raised.Add(value);
            choices.Hint(CardSet.Of(raised.ToArray()));
            Engine.Trace?.Write("hint " + string.Join(' ', raised));
            return;
        }
        var chosen = StandardSeat.Card(game, seat);
        if (!choices.WhyNotPlay(chosen).IsNone)
            return;
        // Raised, as a first tap would: it rises, and a second tap plays it.
        choices.Raise(chosen);
        choices.Hint(CardSet.Empty.With(chosen));
        Engine.Trace?.Write($"hint {chosen}");
    }

    /// <summary>The passing choice's rare random draw, the same for a hand whenever the hint is asked.</summary>
    sealed class HintRandom : IRandomRange
    {
        GameRandom source = new(1);

        public IRandomRange ForHand(int hand)
        {
            source = new GameRandom((ulong)hand);
            return this;
        }

        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
