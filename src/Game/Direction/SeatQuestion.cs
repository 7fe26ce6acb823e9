using Quorix.Game.Computers;
using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// One question the director puts to a seat: its three cards to pass, or its card to play, in the
/// game as it stands. A computer seat's answer may come from any thread; it is kept here until the
/// table takes it, at the end of the seat's delay. A person's answer is played at once, on the
/// frame's thread, and the answer says whether the game took it. An answer to a question called
/// off counts for nothing.
/// </summary>
public sealed class SeatQuestion
{
    readonly TableDirector table;
    readonly object gate = new();
    Three pass;
    PlayingCard card;
    bool answered, calledOff;

    internal SeatQuestion(TableDirector table, Seat seat, bool isPass, IRandomRange? passDraws)
    {
        this.table = table;
        Seat = seat;
        IsPass = isPass;
        PassDraws = passDraws;
        Game = table.Record;
        Level = table.Level;
        SeatSeed = table.SeatSeed;
        Person = table.People.Contains(seat);
    }

    public Seat Seat { get; }

    /// <summary>The three cards to pass, rather than a card to play.</summary>
    public bool IsPass { get; }

    /// <summary>The game as it stands. Read it while the question is asked, on the frame's thread: it moves on with the table.</summary>
    public GameRecord Game { get; }

    /// <summary>The level the game's computer seats play at this hand.</summary>
    public ComputerLevel Level { get; }

    /// <summary>The seed the game's computer seats draw their own chance from.</summary>
    public ulong SeatSeed { get; }

    /// <summary>The hand's own draws for a standard pass's rare random pick.</summary>
    public IRandomRange? PassDraws { get; }

    /// <summary>A person sits in this chair: the rule variants bind the answer, and it is played at once.</summary>
    public bool Person { get; }

    public bool Answered
    {
        get
        {
            lock (gate)
                return answered;
        }
    }

    public bool CalledOff
    {
        get
        {
            lock (gate)
                return calledOff;
        }
    }

    internal Three Pass
    {
        get
        {
            lock (gate)
                return pass;
        }
    }

    internal PlayingCard Card
    {
        get
        {
            lock (gate)
                return card;
        }
    }

    /// <summary>The seat's three cards, as they lie in its passing area, left to right.</summary>
    public Outcome Answer(Three three)
    {
        if (Person)
            return table.PassNow(this, three);
        Keep(three, PlayingCard.None);
        return TakenLater;
    }

    /// <summary>The seat's card.</summary>
    public Outcome Answer(PlayingCard played)
    {
        if (Person)
            return table.PlayNow(this, played);
        Keep(default, played);
        return TakenLater;
    }

    // A computer seat's answer is taken at the end of its delay; the table holds it to the rules then.
    static readonly Outcome TakenLater = default;

    void Keep(Three three, PlayingCard played)
    {
        lock (gate)
        {
            if (calledOff || answered)
                return;
            (pass, card, answered) = (three, played, true);
        }
        table.Wake();
    }

    /// <summary>Marks a person's answer as taken.</summary>
    internal void Taken()
    {
        lock (gate)
            answered = true;
    }

    internal void CallOff()
    {
        lock (gate)
            calledOff = true;
    }
}
