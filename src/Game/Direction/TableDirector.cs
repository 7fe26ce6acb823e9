using Quorix.Game.Computers;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// Plays the game at the table. It owns the game record and the game's chance (each deal number,
/// each draw), and decides the order of everything: which seat is asked what and when, how long each
/// moment lasts on the table's own clock, when a trick is gathered and a hand ends. It keeps the game
/// after every decision, takes decisions back, plays a hand again, takes a kept game up where it
/// stands, and announces each moment on <see cref="Events"/> as the table shows it. It holds no scene
/// object: the view animates what it announces and hands it the player's intents, and without a view
/// (the simulator's ladder) it plays a game all the same.
/// </summary>
public sealed class TableDirector
{
    readonly Routines routines;
    readonly GameRandom chance;
    readonly ISeat?[] seats = new ISeat?[Seats.Count];
    readonly SeatQuestion?[] asked = new SeatQuestion?[Seats.Count];
    readonly bool[] onTurn = new bool[Seats.Count];
    readonly Func<bool>[] turnsOverAtLeast;
    readonly Func<bool>[] answered, notTaken;
    RoutineScope scope;
    TableState pausedIn;
    RuleOptions rules;
    int endingScore;
    int gathered, turnsOver;
    bool dealShown, trickReleased, summaryRead;
    // The rare draws of the standard seats' passes in this hand.
    IRandomRange passDraws = null!;
    Func<bool>? dealLaidOut, computersAnswered, playersPassed, trickLetGo, summaryDone;

    /// <param name="routines">Where the table's routines run: each state's are ended as it is left.</param>
    /// <param name="clock">The table's own clock, which stands still while the game is paused or over.</param>
    /// <param name="chance">The session's random source: the deal numbers and the draws of hands without one.</param>
    /// <param name="seatSeed">The computer seats' own seed for a new game; a game taken up brings its own.</param>
    public TableDirector(Routines routines, Clock clock, GameRandom chance, TablePace pace, ulong seatSeed)
    {
        this.routines = routines;
        this.chance = chance;
        Clock = clock;
        Pace = pace;
        SeatSeed = seatSeed;
        scope = routines.NewScope(clock);
        turnsOverAtLeast = [() => turnsOver >= 1, () => turnsOver >= 2, () => turnsOver >= 3];
        answered = new Func<bool>[Seats.Count];
        notTaken = new Func<bool>[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            int seat = s;
            answered[s] = () => asked[seat] is not { Answered: false };
            notTaken[s] = () => asked[seat] is { Answered: false };
        }
        Record = new GameRecord(default, SeatSet.None, 51, Seat.South);
    }

    public GameEvents Events { get; } = new();

    public TablePace Pace { get; }

    /// <summary>The table's clock: every wait of the table, and every card's glide, runs on it.</summary>
    public Clock Clock { get; }

    /// <summary>Where the game is kept after every decision, when it is kept at all.</summary>
    public IGameKeeper? Keeper { get; set; }

    /// <summary>The level the settings ask for, read as each hand is dealt.</summary>
    public Func<ComputerLevel> StoredLevel { get; init; } = static () => ComputerLevel.Standard;

    /// <summary>Called from any thread when a seat's answer has come: a resting window runs a frame.</summary>
    public Action Wake { get; init; } = static () => { };

    /// <summary>The game being played: every rule question is asked of it.</summary>
    public GameRecord Record { get; private set; }

    /// <summary>The level the computer seats play at in this hand.</summary>
    public ComputerLevel Level { get; private set; }

    /// <summary>The computer seats' own seed in this game.</summary>
    public ulong SeatSeed { get; private set; }

    /// <summary>Whether the player has taken a decision back in this game.</summary>
    public bool UndoUsed { get; private set; }

    /// <summary>The seats people sit in.</summary>
    public SeatSet People { get; private set; }

    /// <summary>The seat of the person this table shows: its hand is the one shown face up, and Undo takes its decisions back.</summary>
    public Seat Player { get; private set; }

    public TableState State { get; private set; }

    public bool Paused => State == TableState.Paused;

    /// <summary>The state of the game's rhythm: the one a pause holds, while paused.</summary>
    public TableState Stage => Paused ? pausedIn : State;

    /// <summary>The routines of the state the table is in, the view's animations of it included: they end when it is left.</summary>
    public RoutineScope Scope => scope;

    /// <summary>A full trick waits on the table for the player's click.</summary>
    public bool Holding { get; private set; }

    /// <summary>Tricks of the hand the table has shown taken and gathered.</summary>
    public int TricksGathered => gathered;

    /// <summary>Each seat's score as the table shows it: the tricks not yet gathered are not counted yet.</summary>
    public SeatScores ShownScores => Record.ScoresAfter(gathered);

    /// <summary>The game as it is kept.</summary>
    public SavedGame Kept => new(Record, Level, UndoUsed, SeatSeed);

    public ISeat? SeatAt(Seat seat) => seats[(int)seat];

    /// <summary>Puts a player in a chair: a person, bound by the rule variants, or a computer.</summary>
    public void Sit(Seat seat, ISeat occupant, bool person)
    {
        seats[(int)seat] = occupant;
        if (!person)
            return;
        if (People.IsEmpty)
            Player = seat;
        People = People.With(seat);
    }

    // ---- Opening, closing ----

    /// <summary>
    /// The table opens: a game kept from before is taken up at the end of this frame, once the view
    /// has made its places (one between hands goes on with the first deal given, if one is);
    /// otherwise a new game begins, with that first deal or one drawn.
    /// </summary>
    public void Open(GameStart? start, RuleOptions gameRules, int gameEndingScore)
    {
        rules = gameRules;
        endingScore = gameEndingScore;
        if (start?.Game is GameRecord kept && Seated(kept) is GameRecord game)
        {
            Level = start.Level;
            UndoUsed = start.UndoUsed;
            if (start.SeatSeed is ulong seed)
                SeatSeed = seed;
            scope.Start(TakeUp(game, start.FirstDeal is uint n ? Move.Deal(n) : null));
            return;
        }
        StartNewGame(start?.FirstDeal);
    }

    // A kept game is played on by this table's people; one whose moves their rules refuse is no game here.
    GameRecord? Seated(GameRecord kept) =>
        kept.People == People ? kept : GameRecord.Replay(kept.Rules, People, kept.EndingScore, kept.FirstMark, kept.Moves);

    IEnumerator<Wait?> TakeUp(GameRecord game, Move? deal)
    {
        yield return Wait.EndOfFrame;
        Restore(game, deal);
    }

    /// <summary>The table is going: nothing it started goes on, and no seat thinks on for it.</summary>
    public void Close()
    {
        scope.End();
        CallOffAll();
    }

    // ---- A game and its hands ----

    void StartNewGame(uint? firstDeal)
    {
        UndoUsed = false;
        // The opening draw marks a seat; with the draw as passing begins, it chooses the first hand's leader.
        Record = new GameRecord(rules, People, endingScore, DrawSeat());
        NewHand(firstDeal is uint n ? Move.Deal(n) : null);
    }

    /// <summary>The next game at this table, from the end-of-game panel: the same rules and ending score, the scores back to 0.</summary>
    public void PlayAgain()
    {
        if (State != TableState.GameOver)
            return;
        UndoUsed = false;
        Record = Record.NextGame();
        NewHand(null);
    }

    Seat DrawSeat() => (Seat)(chance.Range(1, 5) - 1);

    /// <summary>A hand: its deal (a number drawn at random, unless one is given), the computer seats asked for their passes, and passing after the pause.</summary>
    void NewHand(Move? deal)
    {
        Enter(TableState.Dealing);
        gathered = 0;
        turnsOver = 0;
        CallOffAll();
        var move = deal ?? Move.Deal(chance.NextUInt());
        Accept(Record.Apply(move), "deal");
        Level = StoredLevel();
        dealShown = !Pace.ShowsDeal;
        PassDrawsForHand();
        Keep();
        Events.RaiseHandDealt();
        AskComputerPasses();
        scope.Start(Dealt());
    }

    // The hand's own chance: a numbered deal draws its leader and the passes' rare draws from its number.
    void PassDrawsForHand() =>
        passDraws = Record.DealNumber >= 0 ? DealNumber.ForPasses((uint)Record.DealNumber) : new SessionDraws(chance);

    /// <summary>The view has laid the deal out: passing may begin.</summary>
    public void DealLaidOut() => dealShown = true;

    /// <summary>Whether the hand's deal is laid out on the table (at once where no view shows it).</summary>
    public bool DealShown => dealShown;

    // The deal is shown a moment; below nine frames a second the deal outlasts the pause, and
    // passing must not begin from half-dealt hands.
    IEnumerator<Wait?> Dealt()
    {
        yield return Wait.Seconds(Pace.BeforePassing);
        dealLaidOut ??= () => dealShown;
        yield return Wait.Until(dealLaidOut);
        long number = Record.DealNumber;
        Accept(Record.Draw(number >= 0 ? DealNumber.Drawn((uint)number) : DrawSeat()), "draw");
        Keep();
        Enter(TableState.Passing);
        scope.Start(Passing(takenUp: false));
    }

    // ---- Passing ----

    void AskComputerPasses()
    {
        for (int s = 0; s < Seats.Count; s++)
            if (!People.Contains((Seat)s) && !Record.HasPassed((Seat)s))
                Ask((Seat)s, pass: true);
    }

    // The passing areas are out (the pass button with them, two frames on); once the computer seats
    // have answered their passes go down, East, North and West in turn, and the people are asked for
    // theirs. Once every seat has passed the cards change hands.
    IEnumerator<Wait?> Passing(bool takenUp)
    {
        if (!takenUp)
        {
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
        computersAnswered ??= ComputersAnswered;
        if (!computersAnswered())
            yield return Wait.Until(computersAnswered);
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            if (!People.Contains(seat) && !Record.HasPassed(seat))
                Accept(Record.Pass(seat, asked[s]!.Pass), $"{seat}'s pass");
        }
        Keep();
        Events.RaisePassingBegan(Record.HandLeader);
        for (int s = 0; s < Seats.Count; s++)
            if (People.Contains((Seat)s) && !Record.HasPassed((Seat)s))
                Ask((Seat)s, pass: true);
        playersPassed ??= () => Record.Phase != GamePhase.Passing;
        yield return Wait.Until(playersPassed);
        Enter(TableState.Exchanging);
        scope.Start(Exchanging());
    }

    bool ComputersAnswered()
    {
        for (int s = 0; s < Seats.Count; s++)
            if (!People.Contains((Seat)s) && !Record.HasPassed((Seat)s) && asked[s] is not { Answered: true })
                return false;
        return true;
    }

    /// <summary>A person's three cards, answered through their question.</summary>
    internal Outcome PassNow(SeatQuestion question, Three three)
    {
        if (!IsOpen(question) || !question.IsPass)
            return Outcome.Refused(RefusalKind.WrongPhase);
        var outcome = Record.Pass(question.Seat, three);
        if (!outcome.Accepted)
            return outcome;
        question.Taken();
        Keep();
        if (outcome.Has(Caused.CardsPassed))
            Events.RaiseCardsPassed(Record.Passes);
        return outcome;
    }

    // The cards have changed hands: a moment later the table comes back and the hands are sorted
    // (the view shows it), and two frames' ends on the first trick begins.
    IEnumerator<Wait?> Exchanging()
    {
        yield return Wait.Seconds(Pace.AfterExchange);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        turnsOver = 0;
        Enter(TableState.Playing);
        scope.Start(Trick());
    }

    // ---- The tricks ----

    /// <summary>
    /// One trick: each seat's turn in the ring from the trick's leader, the next once the last is
    /// over; the seats already down are passed over. The first seat to play has its turn as the trick
    /// begins (or the table is taken up), and its wait starts a frame later.
    /// </summary>
    IEnumerator<Wait?> Trick()
    {
        int from = turnsOver;
        var seat = Record.TrickLeader;
        for (int k = 0; k < from; k++)
            seat = seat.Next();
        var first = BeginTurn(seat);
        yield return null;
        for (int k = from; k < Seats.Count; k++, seat = seat.Next())
        {
            scope.Start(Turn(seat, k == from ? first : BeginTurn(seat)));
            if (k < Seats.Count - 1)
                yield return Wait.Until(turnsOverAtLeast[k]);
        }
    }

    SeatQuestion BeginTurn(Seat seat)
    {
        onTurn[(int)seat] = true;
        Events.RaiseTurnBegan(seat);
        return Ask(seat, pass: false);
    }

    // A seat's turn: it has been asked, and its delay runs while it decides. A computer seat's card
    // is played when the delay is over and the seat has answered; a person's as they play it, and the
    // turn is over once the delay has run as well.
    IEnumerator<Wait?> Turn(Seat seat, SeatQuestion question)
    {
        int s = (int)seat;
        yield return Wait.Seconds(Pace.Delay(seat));
        if (question.Person)
            yield return Wait.While(notTaken[s]);
        else
        {
            if (!question.Answered)
                yield return Wait.Until(answered[s]);
            bool leads = Record.Trick.Count == 0;
            var card = question.Card;
            var outcome = Record.Play(seat, card);
            Accept(outcome, $"{seat}'s {card}");
            onTurn[s] = false;
            AfterDecision(outcome);
            Events.RaiseCardPlayed(seat, card, leads);
        }
        turnsOver++;
    }

    /// <summary>A person's card, answered through their question: played now if the game takes it, else refused with the reason.</summary>
    internal Outcome PlayNow(SeatQuestion question, PlayingCard card)
    {
        var seat = question.Seat;
        if (!IsOpen(question) || question.IsPass)
        {
            var why = new Refusal(Stage == TableState.Playing ? RefusalKind.NotYourTurn : RefusalKind.WrongPhase);
            Events.RaiseCardRefused(seat, card, why);
            return Outcome.Refused(why);
        }
        bool leads = Record.Trick.Count == 0;
        var outcome = Record.Play(seat, card);
        if (!outcome.Accepted)
        {
            Events.RaiseCardRefused(seat, card, outcome.Refusal);
            return outcome;
        }
        question.Taken();
        onTurn[(int)seat] = false;
        AfterDecision(outcome);
        Events.RaiseCardPlayed(seat, card, leads);
        return outcome;
    }

    /// <summary>The player tried a card the rules refuse now, to play or pass: the table says why.</summary>
    public void Refuse(Seat seat, PlayingCard card, Refusal why)
    {
        if (!why.IsNone)
            Events.RaiseCardRefused(seat, card, why);
    }

    bool IsOpen(SeatQuestion question) =>
        !Paused && asked[(int)question.Seat] == question && !question.Answered && !question.CalledOff;

    /// <summary>Once a frame, where the table's components take their turn: the fourth card is down, and the table shows the trick a moment before it gathers it.</summary>
    public void Update()
    {
        if (State != TableState.Playing || Record.TricksTaken <= gathered)
            return;
        Enter(TableState.Gathering);
        scope.Start(Gather());
    }

    IEnumerator<Wait?> Gather()
    {
        yield return Wait.Seconds(Pace.TrickShown);
        if (Pace.WaitsForPlayer())
        {
            Holding = true;
            trickReleased = false;
            trickLetGo ??= () => trickReleased;
            yield return Wait.Until(trickLetGo);
        }
        var trick = Record.Taken(gathered);
        gathered++;
        Events.RaiseTrickTaken(trick);
        if (gathered < GameRecord.TricksInHand)
        {
            turnsOver = 0;
            Enter(TableState.Playing);
            scope.Start(Trick());
            yield break;
        }
        EndHand();
    }

    /// <summary>The player lets the full trick go on: a click on the table, Enter or Space.</summary>
    public void ReleaseTrick()
    {
        if (!Holding || Paused)
            return;
        Holding = false;
        trickReleased = true;
    }

    void EndHand()
    {
        Events.RaiseHandEnded(Record.LastHand);
        if (Record.IsOver)
        {
            ShowGameOver();
            return;
        }
        if (!Pace.WaitsForPlayer())
        {
            NewHand(null);
            return;
        }
        Enter(TableState.HandSummary);
        summaryRead = false;
        scope.Start(AfterSummary());
    }

    // The player who sets the pace reads the hand summary before the next hand is dealt.
    IEnumerator<Wait?> AfterSummary()
    {
        summaryDone ??= () => summaryRead;
        yield return Wait.Until(summaryDone);
        NewHand(null);
    }

    /// <summary>The player has closed the hand summary.</summary>
    public void SummaryClosed() => summaryRead = true;

    // The game is over and counted: the end panel holds the final scores, and the table stands still.
    void ShowGameOver()
    {
        Enter(TableState.GameOver);
        Events.RaiseGameOver(Record.Scores);
    }

    // ---- Pause ----

    /// <summary>The game stands still under the pause panel; over, it has nothing to hold.</summary>
    public void Pause()
    {
        if (State is TableState.Paused or TableState.GameOver)
            return;
        pausedIn = State;
        State = TableState.Paused;
        Clock.Stopped = true;
        Events.RaiseStateChanged(pausedIn, State);
    }

    public void Resume()
    {
        if (State != TableState.Paused)
            return;
        State = pausedIn;
        Clock.Stopped = false;
        Events.RaiseStateChanged(TableState.Paused, State);
    }

    // ---- Taking back and playing again ----

    /// <summary>Whether the player has a decision of this hand to take back now.</summary>
    public bool CanUndo =>
        !Paused && Stage is TableState.Passing or TableState.Exchanging or TableState.Playing or TableState.Gathering or TableState.HandSummary
        && Record.UndoPoint(Player) >= 0;

    /// <summary>Takes back the player's last decision of this hand, with the computer cards after it: the table as it was before it.</summary>
    public void Undo()
    {
        if (!CanUndo)
            return;
        UndoUsed = true;
        Restore(Record.After(Record.UndoPoint(Player)));
    }

    /// <summary>Deals a hand of this game again, the same cards, with the scores as they were before it; it takes the hand back, so it counts as an undo. A game decided by its last card is counted and stays as it ended.</summary>
    public void ReplayHand(int hand)
    {
        if (hand < 1 || hand > Record.HandNumber || Record.IsOver)
            return;
        UndoUsed = true;
        var history = Record.History(hand);
        Restore(Record.BeforeHand(hand), history.DealNumber >= 0 ? Move.Deal((uint)history.DealNumber) : Move.Deal(history.Dealt));
    }

    /// <summary>
    /// Puts the table where the game stands: whatever it showed stops, every seat's question is
    /// called off, the view lays every card where the game has it, and the table goes on from the
    /// record's phase. A game between hands goes on with its next deal (<paramref name="deal"/>, or
    /// one drawn at random).
    /// </summary>
    void Restore(GameRecord game, Move? deal = null)
    {
        scope.End();
        scope = routines.NewScope(Clock);
        Record = game;
        CallOffAll();
        Holding = false;
        gathered = game.TricksTaken;
        turnsOver = game.Trick.Count;
        dealShown = true;
        Events.RaiseRestored();
        switch (game.Phase)
        {
            case GamePhase.Dealing:
                NewHand(deal);
                return;
            case GamePhase.GameOver:
                // A game kept as it ended (by an older version): counted now, and never again.
                Keeper?.Finished(Kept);
                ShowGameOver();
                return;
            case GamePhase.Dealt:
                Enter(TableState.Dealing);
                PassDrawsForHand();
                AskComputerPasses();
                scope.Start(Dealt());
                break;
            case GamePhase.Passing:
                PassDrawsForHand();
                AskComputerPasses();
                Enter(TableState.Passing);
                scope.Start(Passing(takenUp: true));
                break;
            default:
                Enter(TableState.Playing);
                scope.Start(Trick());
                break;
        }
        Keep();
    }

    // ---- The seats' questions, the states, keeping ----

    /// <summary>Whether the seat's turn to play is under way and its card is not yet down.</summary>
    public bool OnTurn(Seat seat) => Stage == TableState.Playing && onTurn[(int)seat];

    /// <summary>The question the seat was asked last, while it is open.</summary>
    public SeatQuestion? Question(Seat seat) => asked[(int)seat];

    /// <summary>Whether the seat may still choose its cards to pass: the passing is open and it has not passed.</summary>
    public bool ChoosingPass(Seat seat) => Stage == TableState.Passing && Record.Phase == GamePhase.Passing && !Record.HasPassed(seat);

    SeatQuestion Ask(Seat seat, bool pass)
    {
        var question = new SeatQuestion(this, seat, pass, pass ? passDraws : null);
        asked[(int)seat] = question;
        seats[(int)seat]!.Ask(question);
        return question;
    }

    void CallOffAll()
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            onTurn[s] = false;
            if (asked[s] is not SeatQuestion question)
                continue;
            asked[s] = null;
            question.CallOff();
            seats[s]!.CallOff();
        }
    }

    void Enter(TableState next)
    {
        scope.End();
        scope = routines.NewScope(Clock);
        var was = State;
        State = next;
        Clock.Stopped = next == TableState.GameOver;
        Events.RaiseStateChanged(was, next);
    }

    void AfterDecision(Outcome outcome)
    {
        if (outcome.Has(Caused.GameOver))
            Keeper?.Finished(Kept);
        else
            Keep();
    }

    void Keep() => Keeper?.Keep(Kept);

    static void Accept(Outcome outcome, string what)
    {
        if (!outcome.Accepted)
            throw new InvalidOperationException($"The game refused the table's {what}: {outcome.Refusal}");
    }

    /// <summary>The session's random source as the rules take it, for the hands laid out card by card.</summary>
    sealed class SessionDraws(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
