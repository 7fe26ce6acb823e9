using Quorix.Game.Direction;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// What the player has picked out at the table, by card: the one card raised out of the hand (a
/// second tap plays it), the cards a hint raised, the card the pointer carries, and the three-card
/// draft of the pass, left to right. The pointer, the keys, the tap area, the hint and the drivers
/// all act here, and the cards, the passing area and the prompt show it; it asks the director what
/// the rules allow and hands the decisions to the player's seat. Nothing of it is a game fact until
/// it is passed or played, so a game taken up anew, a new hand or a pass clears it.
/// </summary>
public sealed class PlayerChoices
{
    readonly TableDirector table;
    readonly PersonSeat seat;
    readonly PlayingCard[] draft = new PlayingCard[3];

    public PlayerChoices(TableDirector table, PersonSeat seat)
    {
        this.table = table;
        this.seat = seat;
        var events = table.Events;
        events.HandDealt += Clear;
        events.CardsPassed += _ => Clear();
        events.Restored += Clear;
    }

    /// <summary>The draft changed: the passing area shows it anew; a card taken out goes back to the hand.</summary>
    public event Action<PlayingCard>? CardDrafted, CardUndrafted;

    public Seat Seat => table.Player;

    /// <summary>The raised card, or none.</summary>
    public PlayingCard Raised { get; private set; }

    public CardSet Hinted { get; private set; }

    /// <summary>The card under the pointer, or let go and not yet landed; none while nothing is carried.</summary>
    public PlayingCard Carried { get; private set; }

    /// <summary>The cards chosen to pass, as they lie in the passing area, left to right.</summary>
    public Three Draft => new(draft[0], draft[1], draft[2]);

    public CardSet Drafted => CardSet.Empty.With(draft[0]).With(draft[1]).With(draft[2]);

    public bool DraftFull => !draft[0].IsNone && !draft[1].IsNone && !draft[2].IsNone;

    /// <summary>The player may move cards into and out of the passing area.</summary>
    public bool ChoosingPass => table.ChoosingPass(Seat);

    /// <summary>The player may pass: the passing is open and the computer seats have passed.</summary>
    public bool MayPass => seat.MayPass;

    /// <summary>The player's turn to play a card.</summary>
    public bool MayPlay => seat.MayPlay;

    public bool Paused => table.Paused;

    /// <summary>Why the player's card may not go into the passing area now, or none.</summary>
    public Refusal WhyNotPass(PlayingCard card) =>
        ChoosingPass ? table.Record.WhyNotPass(Seat, card, Drafted) : new Refusal(RefusalKind.WrongPhase);

    /// <summary>Why the player may not play the card now, or none.</summary>
    public Refusal WhyNotPlay(PlayingCard card)
    {
        if (table.Stage != TableState.Playing)
            return new Refusal(RefusalKind.WrongPhase);
        if (!MayPlay)
            return new Refusal(RefusalKind.NotYourTurn);
        return table.Record.WhyNotPlay(Seat, card);
    }

    /// <summary>Why a card of the player's hand may not be used now (passed while passing, else played), or none.</summary>
    public Refusal WhyNot(PlayingCard card) => table.Stage == TableState.Passing ? WhyNotPass(card) : WhyNotPlay(card);

    /// <summary>The player pressed a card of its hand that the rules refuse now: the table says why. A full trick waiting for a click takes the press as the click.</summary>
    public void Explain(PlayingCard card)
    {
        if (!table.Holding)
            table.Refuse(Seat, card, WhyNot(card));
    }

    public bool IsRaised(PlayingCard card) => !card.IsNone && Raised == card;

    /// <summary>Raises the card, as a first tap does; any other comes down.</summary>
    public void Raise(PlayingCard card) => Raised = card;

    /// <summary>The raised card comes down.</summary>
    public void Lower() => Raised = PlayingCard.None;

    public void Hint(CardSet cards) => Hinted = cards;

    /// <summary>The player chose a card of its own: the hint's other cards come down, unless it chose one of them.</summary>
    public void Chose(PlayingCard card)
    {
        if (!Hinted.Contains(card))
            Hinted = CardSet.Empty;
    }

    public void Carry(PlayingCard card) => Carried = card;

    /// <summary>The carried card has landed or been let go.</summary>
    public void Landed(PlayingCard card)
    {
        if (Carried == card)
            Carried = PlayingCard.None;
    }

    /// <summary>Puts the card into the passing area at the left, the others moving one place right, if the pass rule lets it in.</summary>
    public bool ToDraft(PlayingCard card)
    {
        if (!WhyNotPass(card).IsNone)
            return false;
        if (!draft[0].IsNone && !draft[1].IsNone)
            draft[2] = draft[1];
        if (!draft[0].IsNone)
            draft[1] = draft[0];
        draft[0] = card;
        Moved(card);
        CardDrafted?.Invoke(card);
        return true;
    }

    /// <summary>Takes the card out of the passing area, back into the hand; the others keep their places.</summary>
    public bool FromDraft(PlayingCard card)
    {
        if (card.IsNone || !ChoosingPass)
            return false;
        int place = Array.IndexOf(draft, card);
        if (place < 0)
            return false;
        draft[place] = PlayingCard.None;
        Moved(card);
        CardUndrafted?.Invoke(card);
        return true;
    }

    /// <summary>Passes the three in the area; nothing happens unless three are there and the game takes them.</summary>
    public Outcome Pass() => DraftFull ? seat.Pass(Draft) : Outcome.Refused(RefusalKind.NotThreeCards);

    /// <summary>Plays the card if the game takes it now.</summary>
    public Outcome Play(PlayingCard card)
    {
        var outcome = seat.Play(card);
        if (outcome.Accepted)
            Moved(card);
        return outcome;
    }

    // A card that goes somewhere is no longer raised or hinted where it was.
    void Moved(PlayingCard card)
    {
        if (Raised == card)
            Raised = PlayingCard.None;
        Hinted = Hinted.Without(card);
    }

    /// <summary>Everything picked out goes: the table is laid out anew (a new hand, a pass, a game taken up).</summary>
    void Clear()
    {
        Raised = PlayingCard.None;
        Hinted = CardSet.Empty;
        Carried = PlayingCard.None;
        Array.Clear(draft);
    }
}
