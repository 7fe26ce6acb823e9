using Quorix.Game.Direction;

namespace Quorix.Game.Tests;

/// <summary>A computer chair that chooses as a standard seat but holds its card until the test lets it go, as a seat still thinking on a worker does.</summary>
public sealed class HeldSeat : ISeat
{
    SeatQuestion? asked;
    bool holding = true;

    public void Ask(SeatQuestion question)
    {
        asked = question;
        if (question.IsPass || !holding)
            Answer();
    }

    public void CallOff() => asked = null;

    /// <summary>The card held is answered now, and the cards after it at once.</summary>
    public void LetGo()
    {
        holding = false;
        if (asked is { Answered: false })
            Answer();
    }

    void Answer()
    {
        var q = asked!;
        if (q.IsPass)
            q.Answer(StandardSeat.Pass(q.Game, q.Seat, q.PassDraws!));
        else
            q.Answer(StandardSeat.Card(q.Game, q.Seat));
    }
}
