namespace Quorix.Rules;

/// <summary>
/// The game itself, as one value: made from the rule variants, the seats people sit in (the
/// variants bind them only), the ending score and the seat marked before the first hand (the
/// opening draw), it takes the game's decisions one at a time — each
/// hand's deal and leader draw (the game's chance), each seat's three passed cards and each card
/// played — refuses any that is not allowed at that moment, with the reason, and answers everything
/// the table asks: the phase, whose turn it is, what a seat may play or pass and why not, the trick,
/// the points and the scores, and who won. A game is where it started plus its list of moves: a
/// copy, or the same moves replayed on a new record, is equal to it.
/// </summary>
public sealed class GameRecord : IEquatable<GameRecord>
{
    public const int TricksInHand = 13;

    readonly List<Move> moves = new();
    readonly List<HandResult> results = new();
    readonly TakenTrick[] taken = new TakenTrick[TricksInHand];
    SeatScores scores, handStart;
    SeatSets hands;
    PassedCards passes;
    int passedSeats;
    Seat mark, queenTaker;
    TrickTable trick;
    Seat trickLeader, turn;
    CardSet gone;

    public GameRecord(RuleOptions rules, SeatSet people, int endingScore, Seat firstMark)
    {
        Rules = rules;
        People = people;
        EndingScore = endingScore;
        FirstMark = firstMark;
        mark = firstMark;
    }

    /// <summary>A game replayed from where it started and its moves; null when a move is refused, as in a damaged record.</summary>
    public static GameRecord? Replay(RuleOptions rules, SeatSet people, int endingScore, Seat firstMark, IEnumerable<Move> moves)
    {
        var game = new GameRecord(rules, people, endingScore, firstMark);
        foreach (var move in moves)
            if (!game.Apply(move).Accepted)
                return null;
        return game;
    }

    /// <summary>The rule variants: the pass rule and the forced-Quorix rule, which bind the people at the table.</summary>
    public RuleOptions Rules { get; }

    /// <summary>The seats people sit in: the rule variants bind their choices; the computer seats keep their own rules.</summary>
    public SeatSet People { get; }

    /// <summary>The game ends after the first hand at whose end some seat has at least this many points.</summary>
    public int EndingScore { get; }

    /// <summary>The seat marked before the first hand's draw: the opening draw, or the last game's taker of the queen of spades.</summary>
    public Seat FirstMark { get; }

    public IReadOnlyList<Move> Moves => moves;

    public GamePhase Phase { get; private set; }

    /// <summary>Hands dealt in this game, counting from 1; 0 before the first deal.</summary>
    public int HandNumber { get; private set; }

    /// <summary>The four hands as they were dealt, before any card was passed.</summary>
    public SeatSets Dealt { get; private set; }

    /// <summary>The current (or the last) hand's deal number, or -1 for a deal laid out card by card.</summary>
    public long DealNumber { get; private set; } = -1;

    /// <summary>The seat drawn as this hand's passing began.</summary>
    public Seat Drawn { get; private set; }

    /// <summary>The seat that leads the hand's first trick, fixed by the draw.</summary>
    public Seat HandLeader { get; private set; }

    /// <summary>Each seat's points in the game so far.</summary>
    public SeatScores Scores => scores;

    /// <summary>Each seat's points in the current (or the last) hand.</summary>
    public SeatScores HandPoints
    {
        get
        {
            var points = new SeatScores();
            for (int s = 0; s < Seats.Count; s++)
                points[(Seat)s] = scores[(Seat)s] - handStart[(Seat)s];
            return points;
        }
    }

    /// <summary>Each seat's score when the current (or the last) hand began.</summary>
    public SeatScores HandStart => handStart;

    /// <summary>Each seat's score after the first <paramref name="tricks"/> tricks of the current hand.</summary>
    public SeatScores ScoresAfter(int tricks)
    {
        var after = handStart;
        for (int i = 0; i < tricks && i < TricksTaken; i++)
            after[taken[i].Taker] += taken[i].Points;
        return after;
    }

    /// <summary>Every hand ended in this game, in order.</summary>
    public IReadOnlyList<HandResult> Results => results;

    /// <summary>The highest score seen in the game: its running maximum, compared with the ending score after each hand.</summary>
    public int Highest { get; private set; }

    public bool IsOver => Phase == GamePhase.GameOver;

    /// <summary>Whether the seat has the fewest points (ties share the win); the game's result once it is over.</summary>
    public bool Wins(Seat seat) => scores[seat] == scores.Lowest;

    /// <summary>The cards a seat holds now; during passing its three chosen cards are still among them.</summary>
    public CardSet Hand(Seat seat) => hands[seat];

    /// <summary>The seat's hand lowest order key first, as the table sorts it, written into the buffer.</summary>
    public ReadOnlySpan<PlayingCard> HandCards(Seat seat, Span<PlayingCard> buffer) => hands[seat].CopyTo(buffer);

    /// <summary>The seat to play a card; meaningful while playing.</summary>
    public Seat Turn => turn;

    /// <summary>Whether the seat is to play a card now.</summary>
    public bool IsTurn(Seat seat) => Phase == GamePhase.Playing && turn == seat;

    /// <summary>The current trick's cards so far; empty between tricks.</summary>
    public TrickTable Trick => trick;

    /// <summary>The seat that leads the current trick (or leads next, while the trick is empty).</summary>
    public Seat TrickLeader => trickLeader;

    /// <summary>The suit of the current trick's first card, or none while the trick is empty.</summary>
    public Suit Led => trick.Count == 0 ? Suit.None : trick[trickLeader].Suit;

    /// <summary>Tricks completed in the current hand, 0 to 13.</summary>
    public int TricksTaken { get; private set; }

    /// <summary>A completed trick of the current (or the last) hand, counting from 0.</summary>
    public TakenTrick Taken(int index) => (uint)index < (uint)TricksTaken ? taken[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The last trick completed in this hand.</summary>
    public TakenTrick LastTrick => TricksTaken > 0 ? taken[TricksTaken - 1] : default;

    /// <summary>The cards of the completed tricks of the current hand.</summary>
    public CardSet Gone => gone;

    /// <summary>The cards of the hand in no completed trick and not on the table: those still in hands.</summary>
    public CardSet NotYetPlayed => hands.South.Union(hands.East).Union(hands.North).Union(hands.West);

    /// <summary>Whether the seat has passed its three cards this hand.</summary>
    public bool HasPassed(Seat seat) => (passedSeats & (1 << (int)seat)) != 0;

    /// <summary>The cards each seat passed this hand (those of a seat that has not passed yet are none).</summary>
    public PassedCards Passes => passes;

    /// <summary>The last hand's end: its points per seat and the scores after it.</summary>
    public HandResult LastHand => new(HandNumber, HandPoints, scores, DealNumber);

    /// <summary>Whether the seat plays under the forced-Quorix rule: the computer seats always do.</summary>
    public bool IsForced(Seat seat) => !People.Contains(seat) || Rules.ForcedQuorix;

    /// <summary>The cards the seat may play now: none unless it is its turn.</summary>
    public CardSet Playable(Seat seat) =>
        IsTurn(seat) ? PlayRule.Allowed(hands[seat], trick, seat, Led, IsForced(seat)) : CardSet.Empty;

    /// <summary>Why the seat may not play the card now, or <see cref="Refusal.None"/> when it may.</summary>
    public Refusal WhyNotPlay(Seat seat, PlayingCard card)
    {
        if (Phase != GamePhase.Playing)
            return new Refusal(RefusalKind.WrongPhase);
        if (turn != seat)
            return new Refusal(RefusalKind.NotYourTurn);
        return PlayRule.Why(card, hands[seat], trick, seat, Led, IsForced(seat));
    }

    /// <summary>Why the card may not join the seat's cards chosen so far for passing, or <see cref="Refusal.None"/>.</summary>
    public Refusal WhyNotPass(Seat seat, PlayingCard card, CardSet chosen)
    {
        if (Phase != GamePhase.Passing)
            return new Refusal(RefusalKind.WrongPhase);
        if (HasPassed(seat))
            return new Refusal(RefusalKind.AlreadyPassed);
        return PassRule.Why(card, hands[seat], chosen, PassesAnyThree(seat));
    }

    /// <summary>Whether the seat may pass any three cards: the computer seats always may, the people while the ta2ree3 rule is on.</summary>
    public bool PassesAnyThree(Seat seat) => !People.Contains(seat) || Rules.Ta2ree3;

    /// <summary>What the seat sees when it decides: its hand, the trick, the cards gone and not yet played.</summary>
    public SeatView ViewFor(Seat seat, Span<PlayingCard> handBuffer) => new()
    {
        Seat = seat,
        Hand = HandCards(seat, handBuffer),
        Table = trick,
        Leader = trickLeader,
        Leads = trick.Count == 0,
        SuitInPlay = Led,
        Gone = gone,
        NotYetPlayed = NotYetPlayed,
        Options = Rules,
    };

    // ---- Decisions ----

    public Outcome Apply(Move move) => move.Kind switch
    {
        MoveKind.Deal => move.Number >= 0 ? Deal((uint)move.Number) : Deal(move.Hands),
        MoveKind.Draw => Draw(move.Seat),
        MoveKind.Pass => Pass(move.Seat, move.Cards),
        _ => Play(move.Seat, move.Card),
    };

    /// <summary>Deals the hand of a deal number: the same cards on every machine.</summary>
    public Outcome Deal(uint number) => Deal(Move.Deal(number));

    /// <summary>Deals a hand laid out card by card: 13 different cards to each seat.</summary>
    public Outcome Deal(SeatSets dealt) => Deal(Move.Deal(dealt));

    Outcome Deal(Move move)
    {
        var dealt = move.Hands;
        if (Phase != GamePhase.Dealing)
            return Outcome.Refused(RefusalKind.WrongPhase);
        var all = dealt.South.Union(dealt.East).Union(dealt.North).Union(dealt.West);
        for (int s = 0; s < Seats.Count; s++)
            if (dealt[(Seat)s].Count != TricksInHand)
                return Outcome.Refused(RefusalKind.BadDeal);
        if (all != CardSet.All)
            return Outcome.Refused(RefusalKind.BadDeal);
        moves.Add(move);
        DealNumber = move.Number;
        HandNumber++;
        if (HandNumber > 1)
            mark = queenTaker;
        Dealt = dealt;
        hands = dealt;
        handStart = scores;
        passes = default;
        passedSeats = 0;
        trick = default;
        gone = CardSet.Empty;
        TricksTaken = 0;
        Phase = GamePhase.Dealt;
        return new Outcome(Refusal.None, Caused.HandDealt);
    }

    /// <summary>The draw as passing begins: the leader is the seat after the first of the two marked seats, tested East, South, North, West.</summary>
    public Outcome Draw(Seat drawn)
    {
        if (Phase != GamePhase.Dealt)
            return Outcome.Refused(RefusalKind.WrongPhase);
        moves.Add(Move.Draw(drawn));
        Drawn = drawn;
        HandLeader = LeaderChoice.From(mark, drawn);
        trickLeader = HandLeader;
        turn = HandLeader;
        Phase = GamePhase.Passing;
        return new Outcome(Refusal.None, Caused.PassingBegan);
    }

    /// <summary>A seat's three cards; when all four have passed, each seat's three go to the next seat and play begins.</summary>
    public Outcome Pass(Seat seat, Three cards)
    {
        if (Phase != GamePhase.Passing)
            return Outcome.Refused(RefusalKind.WrongPhase);
        if (HasPassed(seat))
            return Outcome.Refused(RefusalKind.AlreadyPassed);
        var why = PassRule.Why(cards, hands[seat], PassesAnyThree(seat));
        if (!why.IsNone)
            return Outcome.Refused(why);
        moves.Add(Move.Pass(seat, cards));
        passes = passes.With(seat, cards);
        passedSeats |= 1 << (int)seat;
        if (passedSeats != 0b1111)
            return new Outcome(Refusal.None, Caused.None);
        var after = hands;
        for (int s = 0; s < Seats.Count; s++)
        {
            var giver = (Seat)s;
            var receiver = giver.Next();
            after = after.With(giver, after[giver].Except(passes[giver].Set));
            after = after.With(receiver, after[receiver].Union(passes[giver].Set));
        }
        hands = after;
        Phase = GamePhase.Playing;
        return new Outcome(Refusal.None, Caused.CardsPassed);
    }

    /// <summary>A seat's card on the trick; the fourth card settles the trick, the last trick the hand, and maybe the game.</summary>
    public Outcome Play(Seat seat, PlayingCard card)
    {
        var why = WhyNotPlay(seat, card);
        if (!why.IsNone)
            return Outcome.Refused(why);
        moves.Add(Move.Play(seat, card));
        if (trick.Count == 0)
            trickLeader = seat;
        hands = hands.With(seat, hands[seat].Without(card));
        trick[seat] = card;
        turn = seat.Next();
        if (!trick.IsFull)
            return new Outcome(Refusal.None, Caused.CardPlayed);
        var caused = Caused.CardPlayed | Caused.TrickTaken;
        var taker = trick.Taker(trick[trickLeader].Suit, trickLeader);
        int points = trick.Points;
        scores[taker] += points;
        if (trick.HoldsQueenOfSpades)
            queenTaker = taker;
        taken[TricksTaken] = new TakenTrick(TricksTaken + 1, trickLeader, taker, points, trick);
        TricksTaken++;
        gone = gone.Union(CardSet.Empty.With(trick.South).With(trick.East).With(trick.North).With(trick.West));
        trick = default;
        trickLeader = taker;
        turn = taker;
        if (TricksTaken < TricksInHand)
            return new Outcome(Refusal.None, caused);
        caused |= Caused.HandEnded;
        results.Add(LastHand);
        Highest = Math.Max(Highest, scores.Highest);
        if (GameEnd.Reached(Highest, EndingScore))
        {
            Phase = GamePhase.GameOver;
            return new Outcome(Refusal.None, caused | Caused.GameOver);
        }
        Phase = GamePhase.Dealing;
        return new Outcome(Refusal.None, caused);
    }

    // ---- Looking back ----

    /// <summary>The number of moves to keep to take back the seat's last decision of the current hand: its
    /// card with every card after it, or before the first lead its pass. -1 when it has none, or the game is over.</summary>
    public int UndoPoint(Seat seat)
    {
        if (IsOver)
            return -1;
        for (int i = moves.Count - 1; i >= 0 && moves[i].Kind != MoveKind.Deal; i--)
            if (moves[i].Seat == seat && moves[i].Kind is MoveKind.Pass or MoveKind.Play)
                return i;
        return -1;
    }

    /// <summary>The game as it stood after its first <paramref name="count"/> moves.</summary>
    public GameRecord After(int count) =>
        Replay(Rules, People, EndingScore, FirstMark, moves.GetRange(0, count)) ?? throw new InvalidOperationException("the game's own moves were refused");

    /// <summary>The game as it stood just before the hand's deal: the scores as they were before it.</summary>
    public GameRecord BeforeHand(int hand) => After(DealIndex(hand));

    /// <summary>A hand of this game (counting from 1) as it went, or as far as it has gone.</summary>
    public HandHistory History(int hand)
    {
        int next = hand < HandNumber ? DealIndex(hand + 1) : moves.Count;
        var then = After(next);
        var tricks = new TakenTrick[then.TricksTaken];
        for (int i = 0; i < tricks.Length; i++)
            tricks[i] = then.Taken(i);
        bool passed = then.Phase is GamePhase.Playing || tricks.Length > 0;
        bool over = tricks.Length == TricksInHand;
        return new HandHistory(hand, then.DealNumber, then.Dealt, passed, then.Passes, then.HandLeader, tricks, over ? then.LastHand : null);
    }

    int DealIndex(int hand)
    {
        if (hand < 1 || hand > HandNumber)
            throw new ArgumentOutOfRangeException(nameof(hand));
        int seen = 0;
        for (int i = 0; i < moves.Count; i++)
            if (moves[i].Kind == MoveKind.Deal && ++seen == hand)
                return i;
        throw new InvalidOperationException("a hand without its deal");
    }

    /// <summary>The next game at the same table: scores back to 0, the same rules and ending score, and this game's last taker of the queen of spades marked for the first hand.</summary>
    public GameRecord NextGame() => new(Rules, People, EndingScore, queenTaker);

    // ---- As a value ----

    public GameRecord Copy()
    {
        var copy = new GameRecord(Rules, People, EndingScore, FirstMark);
        copy.moves.AddRange(moves);
        copy.results.AddRange(results);
        Array.Copy(taken, copy.taken, taken.Length);
        copy.scores = scores;
        copy.handStart = handStart;
        copy.hands = hands;
        copy.passes = passes;
        copy.passedSeats = passedSeats;
        copy.mark = mark;
        copy.queenTaker = queenTaker;
        copy.trick = trick;
        copy.trickLeader = trickLeader;
        copy.turn = turn;
        copy.gone = gone;
        copy.Phase = Phase;
        copy.HandNumber = HandNumber;
        copy.Dealt = Dealt;
        copy.DealNumber = DealNumber;
        copy.Drawn = Drawn;
        copy.HandLeader = HandLeader;
        copy.Highest = Highest;
        copy.TricksTaken = TricksTaken;
        return copy;
    }

    public bool Equals(GameRecord? other)
    {
        if (other is null)
            return false;
        if (ReferenceEquals(this, other))
            return true;
        if (Rules != other.Rules || People != other.People || EndingScore != other.EndingScore || FirstMark != other.FirstMark
            || Phase != other.Phase || HandNumber != other.HandNumber || Dealt != other.Dealt || DealNumber != other.DealNumber || Drawn != other.Drawn
            || HandLeader != other.HandLeader || Highest != other.Highest || TricksTaken != other.TricksTaken
            || scores != other.scores || handStart != other.handStart || hands != other.hands || passes != other.passes
            || passedSeats != other.passedSeats || mark != other.mark || queenTaker != other.queenTaker
            || trick != other.trick || trickLeader != other.trickLeader || turn != other.turn || gone != other.gone
            || moves.Count != other.moves.Count || results.Count != other.results.Count)
            return false;
        for (int i = 0; i < results.Count; i++)
            if (results[i] != other.results[i])
                return false;
        for (int i = 0; i < TricksTaken; i++)
            if (taken[i] != other.taken[i])
                return false;
        for (int i = 0; i < moves.Count; i++)
            if (moves[i] != other.moves[i])
                return false;
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as GameRecord);

    public override int GetHashCode() => HashCode.Combine(Rules, EndingScore, FirstMark, Phase, HandNumber, moves.Count, scores, hands);
}
