using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// The chair of a person at the table. It holds the question it was asked until the person answers
/// it: the pointer, the keys and the tap area do so through the player's choices at the table, and the
/// simulator's drivers stand in for the person the same way.
/// </summary>
public sealed class PersonSeat : ISeat
{
    public SeatQuestion? Question { get; private set; }

    public void Ask(SeatQuestion question) => Question = question;

    public void CallOff() => Question = null;

    /// <summary>The person has been asked for their three cards and has not passed them.</summary>
    public bool MayPass => Question is { IsPass: true, Answered: false, CalledOff: false };

    /// <summary>The person's turn to play has come and their card is not down yet.</summary>
    public bool MayPlay => Question is { IsPass: false, Answered: false, CalledOff: false };

    /// <summary>Passes the three, left to right, if the person is asked for them and the game takes them.</summary>
    public Outcome Pass(Three three) => Question is { IsPass: true } q ? q.Answer(three) : Outcome.Refused(RefusalKind.WrongPhase);

    /// <summary>Plays the card if it is the person's turn and the game takes it.</summary>
    public Outcome Play(PlayingCard card) => Question is { IsPass: false } q ? q.Answer(card) : Outcome.Refused(RefusalKind.NotYourTurn);
}
