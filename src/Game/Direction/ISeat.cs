namespace Quorix.Game.Direction;

/// <summary>
/// A chair at the table: the person at it, or a computer player of some level. The director asks it
/// for its pass and for each of its cards; it answers through the question, at once or later (a
/// computer player thinking on a worker), until the director calls the question off.
/// </summary>
public interface ISeat
{
    void Ask(SeatQuestion question);

    /// <summary>The question asked last is no longer wanted (a new hand, a decision taken back, the table closing): work on it may stop.</summary>
    void CallOff();
}
