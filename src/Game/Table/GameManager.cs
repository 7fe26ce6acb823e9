using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The table: a view of the game record that keeps the game's rhythm. It hands every decision of
/// the seats, the player and the game's own chance (each deal, each leader draw) to the record,
/// which alone decides what is allowed and what happens, and then moves the card objects, waits,
/// plays the sounds and announces on <see cref="events"/> what happened, each at its moment on the
/// table: a trick is settled by the record as its fourth card is played, but shown for a moment
/// before it goes to its taker. After every decision the game is kept, so that it can be continued.
/// </summary>
public sealed class GameManager : Component
{
    public AudioManager? audioManager;
    public AdManager? adManager;
    public Deck deck = null!;
    public PassingArea passingArea = null!;
    public SceneObject endGamePanel = null!;
    public SceneObject passButton = null!;
    public bool showCards;

    /// <summary>The seats, their hands and their table slots by seat (South, East, North, West).</summary>
    public Player[] players = null!;
    public Hand[] hands = null!;
    public CardSlot[] tableSlots = null!;

    public Hand SouthHand => hands[(int)Seat.South];

    public readonly GameEvents events = new();

    /// <summary>What the scene is to start with: a game to take up where it stands, or the deal of a new game's first hand. Set before the scene's first frame.</summary>
    public GameStart? start;

    /// <summary>The game being played: every rule question is asked of it. Replaced at the start of each game.</summary>
    public GameRecord Record { get; private set; } = new(default, 51, Seat.South);

    /// <summary>Where the table is in its rhythm.</summary>
    public TablePhase Phase { get; private set; }

    /// <summary>The game is paused: its time stands still and the pause panel shows it.</summary>
    public bool Paused { get; private set; }

    /// <summary>Bumped whenever the table takes a game up anew (undo, a hand replayed): the routines of an older one end at their next step.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether the player has taken a decision back in this game.</summary>
    public bool UndoUsed { get; private set; }

    RuleOptions rules;
    int endingScore;
    readonly Card?[] cardsByIndex = new Card?[52];
    readonly PlayingCard[] dealOrder = new PlayingCard[52];

    // Cards of the current trick the table has announced, and tricks of the hand it has gathered.
    int announced, gathered;
    // The rare draws of the standard seats' passes in this hand.
    IRandomRange passDraws = null!;
    Func<bool>? dealDone, passesChosen, passingDone;
    Func<bool>[]? announcedAtLeast;

    /// <summary>Wires the seats: their objects, hands and table slots by seat.</summary>
    public void WireSeats(Player[] seats, Hand[] seatHands, CardSlot[] seatTables)
    {
        players = seats;
        hands = seatHands;
        tableSlots = seatTables;
    }

    public override void Awake()
    {
        audioManager = Scene.FindOne<AudioManager>();
        adManager = Scene.FindOne<AdManager>();
        deck.Dealt += events.RaiseHandDealt;
    }

    public override void Start()
    {
        rules = new RuleOptions(GameSettings.Ta2ree3.Read(Prefs), GameSettings.ForcedQuorix.Read(Prefs));
        endingScore = GameSettings.EndingScore.Read(Prefs);
        deck.CreateDeck();
        foreach (var card in deck.myCardSlot.cardList)
            if (!card.Value.IsNone)
                cardsByIndex[card.Value.Index] = card;
        start ??= Director.Handoff as GameStart;
        Director.Handoff = null;
        if (start?.Game is GameRecord kept)
            StartRoutine(TakeUp(kept, start.Level));
        else
            StartNewGame(start?.FirstDeal);
    }

    public override void Update()
    {
        // The fourth card is down: the table shows the trick a moment, then gathers it.
        if (Phase == TablePhase.Playing && TableIsFull())
        {
            Phase = TablePhase.Gathering;
            StartRoutine(Gather(Generation));
        }
    }

    /// <summary>The card object of a card value.</summary>
    public Card? CardFor(PlayingCard value) => value.IsNone ? null : cardsByIndex[value.Index];

    /// <summary>Tricks of the hand the table has shown taken and gathered.</summary>
    public int TricksGathered => gathered;

    /// <summary>Each seat's score as the table shows it: the tricks not yet gathered are not counted yet.</summary>
    public SeatScores ShownScores => Record.ScoresAfter(gathered);

    // ---- What the player may do now ----

    /// <summary>The player may move cards into and out of the passing area.</summary>
    public bool PassingOpen => Phase == TablePhase.Passing && Record.Phase == GamePhase.Passing && !Record.HasPassed(Seat.South);

    /// <summary>The player may pass: the passing is open and the computer seats have laid out their cards.</summary>
    public bool SouthMayPass =>
        PassingOpen && Record.HasPassed(Seat.East) && Record.HasPassed(Seat.North) && Record.HasPassed(Seat.West);

    /// <summary>The seat is to play as the table shows it: its turn in the game, and the cards before it announced.</summary>
    public bool IsToPlay(Seat seat) => Phase == TablePhase.Playing && Record.IsTurn(seat) && announced == Record.Trick.Count;

    /// <summary>The player's turn to play a card: its turn in the game, with the table ready for it.</summary>
    public bool SouthMayPlay => IsToPlay(Seat.South) && tableSlots[(int)Seat.South].cardList.Count == 0;

    /// <summary>Why the player's card may not go into the passing area now, or none.</summary>
    public Refusal WhyNotPass(Card card) =>
        PassingOpen ? Record.WhyNotPass(Seat.South, card.Value, passingArea.Chosen) : new Refusal(RefusalKind.WrongPhase);

    /// <summary>Why the player may not play the card now, or none.</summary>
    public Refusal WhyNotPlay(Card card)
    {
        if (Phase != TablePhase.Playing)
            return new Refusal(RefusalKind.WrongPhase);
        if (!SouthMayPlay)
            return new Refusal(RefusalKind.NotYourTurn);
        return Record.WhyNotPlay(Seat.South, card.Value);
    }

    /// <summary>Plays the player's card if the game takes it now; returns whether it did.</summary>
    public bool PlaySouth(Card card)
    {
        if (!SouthMayPlay || !Record.Play(Seat.South, card.Value).Accepted)
            return false;
        tableSlots[(int)Seat.South].AddCard(card);
        Keep();
        return true;
    }

    /// <summary>Plays a computer seat's card, which the game must take: its choice keeps to the same rules.</summary>
    public void PlayComputer(Seat seat, PlayingCard card)
    {
        Accept(Record.Play(seat, card), $"{seat}'s {card}");
        tableSlots[(int)seat].AddCard(CardFor(card));
        Keep();
    }

    static void Accept(Outcome outcome, string what)
    {
        if (!outcome.Accepted)
            throw new InvalidOperationException($"The game refused the table's {what}: {outcome.Refusal}");
    }

    public void ToggleShowCard() => showCards = !showCards;

    public void PlaySound(string s) => audioManager?.Play(s);

    public void SetPaused(bool paused) => Paused = paused;

    public void ShowTableSlots(bool b)
    {
        foreach (var slot in tableSlots)
            slot.SceneObject.SetActive(b);
    }

    // The game as it stands now is kept for the next start, until the table has shown its end.
    void Keep() => Engine.SavedGame.Set(SavedGame.Write(Record, Level, UndoUsed));

    ComputerLevel Level => players[(int)Seat.East].GetComponent<ComputerSeat>()!.level;

    // ---- Taking back and playing again ----

    /// <summary>Whether the player has a decision of this hand to take back now.</summary>
    public bool CanUndo =>
        !Paused && Phase is TablePhase.Passing or TablePhase.Exchanging or TablePhase.Playing or TablePhase.Gathering
        && Record.UndoPoint(Seat.South) >= 0;

    /// <summary>Takes back the player's last decision of this hand, with the computer cards after it: the table as it was before it.</summary>
    public void Undo()
    {
        if (!CanUndo)
            return;
        UndoUsed = true;
        Restore(Record.After(Record.UndoPoint(Seat.South)), Level);
    }

    /// <summary>Deals a hand of this game again, the same cards, with the scores as they were before it; it takes the hand back, so it counts as an undo.</summary>
    public void ReplayHand(int hand)
    {
        if (hand < 1 || hand > Record.HandNumber)
            return;
        UndoUsed = true;
        var before = Record.BeforeHand(hand);
        var deal = DealOf(Record.History(hand));
        endGamePanel.SetActive(false);
        Restore(before, Level, deal);
    }

    static Move DealOf(HandHistory hand) => hand.DealNumber >= 0 ? Move.Deal((uint)hand.DealNumber) : Move.Deal(hand.Dealt);

    // ---- A game and its hands ----

    /// <summary>A new game: an advert, then the first hand, from the given deal number or one drawn at random.</summary>
    public void StartNewGame(uint? firstDeal = null)
    {
        adManager?.ShowInterstitial();
        showCards = false;
        UndoUsed = false;
        passButton.SetActive(false);
        passingArea.SceneObject.SetActive(false);
        // The opening draw marks a seat; with the draw as passing begins, it chooses the first hand's leader.
        Record = new GameRecord(rules, endingScore, DrawSeat());
        NewHand(firstDeal is uint n ? Move.Deal(n) : null);
    }

    /// <summary>The next game at this table, from the end-of-game panel: the same rules and ending score, the scores back to 0.</summary>
    public void PlayAgain()
    {
        UndoUsed = false;
        Record = Record.NextGame();
        NewHand(null);
    }

    Seat DrawSeat() => (Seat)(Random.Range(1, 5) - 1);

    /// <summary>Prepares a hand: the piles go back to the deck, the hand's deal (a number drawn at random, unless one is given) is laid out, and passing follows.</summary>
    void NewHand(Move? deal)
    {
        Phase = TablePhase.Dealing;
        gathered = 0;
        deck.trickPiles.ReturnCardsToDeck();
        var move = deal ?? Move.Deal(Random.NextUInt());
        Accept(Record.Apply(move), "deal");
        foreach (var p in players)
            p.GetComponent<ComputerSeat>()?.NewHand();
        Keep();
        DealOrder(move, dealOrder);
        deck.Deal(dealOrder, this);
        StartRoutine(Passing(Generation));
    }

    // The order the cards go out in: the number's shuffled deck, or a deal laid out card by card round the table.
    static void DealOrder(Move deal, Span<PlayingCard> order)
    {
        if (deal.Number >= 0)
        {
            DealNumber.Order((uint)deal.Number, order);
            return;
        }
        Span<PlayingCard> hand = stackalloc PlayingCard[GameRecord.TricksInHand];
        for (int s = 0; s < Seats.Count; s++)
        {
            var cards = deal.Hands[(Seat)s].CopyTo(hand);
            for (int i = 0; i < cards.Length; i++)
                order[i * Seats.Count + s] = cards[i];
        }
    }

    // The hand's own chance: a numbered deal draws its leader and the passes' rare draws from its number.
    void DrawLeader()
    {
        long number = Record.DealNumber;
        var drawn = number >= 0 ? DealNumber.Drawn((uint)number) : DrawSeat();
        Accept(Record.Draw(drawn), "draw");
        PassDrawsForHand();
        Keep();
    }

    void PassDrawsForHand() =>
        passDraws = Record.DealNumber >= 0 ? DealNumber.ForPasses((uint)Record.DealNumber) : new EngineRandom(Random);

    /// <summary>Takes a game up at the scene's start, once the hands have made their slots.</summary>
    IEnumerator<Wait?> TakeUp(GameRecord game, ComputerLevel level)
    {
        // The hands make their slots as they start, in this same first frame.
        yield return Wait.EndOfFrame;
        UndoUsed = start?.UndoUsed ?? false;
        Restore(game, level);
    }

    /// <summary>
    /// Puts the table where the game stands: every card where the game has it, the table's phase
    /// and its next routine; the routines of what it showed before end at their next step. A game
    /// between hands goes on with its next deal (<paramref name="deal"/>, or one drawn at random).
    /// </summary>
    void Restore(GameRecord game, ComputerLevel level, Move? deal = null)
    {
        Generation++;
        Record = game;
        foreach (var card in cardsByIndex)
            card!.LetGo();
        foreach (var p in players)
            if (p.GetComponent<ComputerSeat>() is ComputerSeat seat)
                seat.TakeUp(level);
        passButton.SetActive(false);
        passingArea.SceneObject.SetActive(false);
        ShowTableSlots(true);
        LayOut(game);
        gathered = game.TricksTaken;
        announced = game.Trick.Count;
        switch (game.Phase)
        {
            case GamePhase.Dealing:
                NewHand(deal);
                break;
            case GamePhase.GameOver:
                ShowGameOver();
                events.RaiseRestored();
                return;
            case GamePhase.Dealt:
                Phase = TablePhase.Dealing;
                StartRoutine(Passing(Generation));
                break;
            case GamePhase.Passing:
                PassDrawsForHand();
                OpenPassing();
                StartRoutine(ChoosingPasses(Generation));
                break;
            default:
                Phase = TablePhase.Playing;
                StartRoutine(PlayTrick(Generation));
                break;
        }
        Keep();
        events.RaiseRestored();
    }

    // Every card from the deck to where the game has it: the hands sorted, the computer seats' passed
    // cards in their areas, the trick on the table and the hand's completed tricks in their takers' piles.
    void LayOut(GameRecord game)
    {
        foreach (var card in cardsByIndex)
            deck.myCardSlot.AddCard(card);
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var passed = game.HasPassed(seat) && game.Phase == GamePhase.Passing ? game.Passes[seat] : default;
            var inHand = game.Phase == GamePhase.Dealing ? CardSet.Empty : game.Hand(seat).Except(passed.Set);
            int slot = 0;
            foreach (var c in inHand)
            {
                var card = CardFor(c)!;
                card.Tag = hands[s].Tag;
                hands[s].slotList[slot].AddCard(card);
                card.spriteRenderer.SortingOrder = slot++;
            }
            if (passed.Set.Count > 0)
                for (int place = 2; place >= 0; place--)
                {
                    var card = CardFor(passed[place])!;
                    card.Tag = hands[s].Tag;
                    hands[s].passingArea.AddCard(card);
                }
            var onTable = game.Trick[seat];
            if (!onTable.IsNone)
                tableSlots[s].AddCard(CardFor(onTable));
        }
        for (int i = 0; i < game.TricksTaken; i++)
        {
            var trick = game.Taken(i);
            players[(int)trick.Taker].pile.Lay(trick.Cards, this);
        }
    }

    void OpenPassing()
    {
        ShowTableSlots(false);
        passingArea.SceneObject.SetActive(true);
        Phase = TablePhase.Passing;
    }

    IEnumerator<Wait?> Passing(int generation)
    {
        yield return Wait.Seconds(1.5f);
        // The deal lays one card per hand per frame: below nine frames a second it outlasts the
        // pause above, and passing must not begin from half-dealt hands.
        dealDone ??= () => deck.myCardSlot.cardList.Count == 0;
        yield return Wait.Until(dealDone);
        if (generation != Generation)
            yield break;
        DrawLeader();
        OpenPassing();
        yield return Wait.EndOfFrame;
        if (generation != Generation)
            yield break;
        passButton.SetActive(true);
        yield return Wait.EndOfFrame;
        if (generation == Generation)
            StartRoutine(ChoosingPasses(generation));
    }

    // From the computer seats' choices to the first trick.
    IEnumerator<Wait?> ChoosingPasses(int generation)
    {
        passButton.SetActive(true);
        // An expert seat starts on its pass once the hand is dealt; should it still be thinking, passing waits for it.
        passesChosen ??= PassesChosen;
        if (!passesChosen())
            yield return Wait.Until(passesChosen);
        if (generation != Generation)
            yield break;
        LayOutComputerPasses();
        events.RaisePassingBegan(Record.HandLeader);
        passingDone ??= () => Phase != TablePhase.Passing;
        yield return Wait.Until(passingDone);
        yield return Wait.Seconds(1f);
        if (generation != Generation)
            yield break;
        ShowTableSlots(true);
        yield return Wait.EndOfFrame;
        if (generation != Generation)
            yield break;
        SortHands();
        yield return Wait.EndOfFrame;
        if (generation == Generation)
            StartPlay();
    }

    bool PassesChosen()
    {
        for (int s = 1; s < Seats.Count; s++)
            if (players[s].GetComponent<ComputerSeat>() is ComputerSeat seat && !seat.choiceReady())
                return false;
        return true;
    }

    /// <summary>East, North and West lay out their choices, in that order, each with its sound.</summary>
    public void LayOutComputerPasses()
    {
        for (int s = 1; s < Seats.Count; s++)
        {
            if (Record.HasPassed((Seat)s))
                continue;
            hands[s].LayOutPass(passDraws);
            Accept(Record.Pass((Seat)s, hands[s].passingArea.Placed), $"{(Seat)s}'s pass");
            PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        }
        Keep();
    }

    /// <summary>Passes the player's three cards and hands all four passing areas on; bound to the pass button.</summary>
    public void PassCards()
    {
        // The computer seats lay out their cards a frame or two after the areas appear; a press
        // before then would hand on empty areas, so it waits for them as a short area does.
        if (!SouthMayPass || !passingArea.IsFull() || !Record.Pass(Seat.South, passingArea.Placed).Accepted)
            return;
        Keep();
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        // East takes South's cards, North East's, West North's, and South West's.
        for (int s = 1; s <= Seats.Count; s++)
            hands[s % Seats.Count].TakePassed(hands[s - 1].passingArea.HandOn());
        passingArea.SceneObject.SetActive(false);
        passButton.SetActive(false);
        Phase = TablePhase.Exchanging;
        events.RaiseCardsPassed(Record.Passes);
    }

    /// <summary>Sorts the hands of South, West, North and East, in that order.</summary>
    public void SortHands()
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            var h = hands[(Seats.Count - s) % Seats.Count];
            h.QuickSort(h.slotList, 0, h.slotList.Count - 1);
        }
    }

    // ---- The tricks ----

    void StartPlay()
    {
        Phase = TablePhase.Playing;
        announced = 0;
        StartRoutine(PlayTrick(Generation));
    }

    /// <summary>One trick: each seat's turn in the ring from the trick's leader, the next once the table has shown the last; the seats already down are passed over.</summary>
    IEnumerator<Wait?> PlayTrick(int generation)
    {
        yield return null;
        announcedAtLeast ??= new Func<bool>[] { () => announced >= 1, () => announced >= 2, () => announced >= 3 };
        var seat = Record.TrickLeader;
        for (int k = 0; k < Seats.Count; k++, seat = seat.Next())
        {
            if (generation != Generation)
                yield break;
            if (k < announced)
                continue;
            StartTurn(seat);
            if (k < Seats.Count - 1)
                yield return Wait.Until(announcedAtLeast[k]);
        }
    }

    void StartTurn(Seat seat)
    {
        var p = players[(int)seat];
        p.StartRoutine(p.Play(Generation));
    }

    /// <summary>A seat's card lies on its table place and its turn is over: the table says so.</summary>
    public void Announce(Seat seat, PlayingCard card)
    {
        events.RaiseCardPlayed(seat, card, announced == 0);
        announced++;
    }

    bool TableIsFull()
    {
        foreach (var slot in tableSlots)
            if (slot.cardList.Count == 0)
                return false;
        return true;
    }

    IEnumerator<Wait?> Gather(int generation)
    {
        yield return Wait.Seconds(0.85f);
        if (generation != Generation)
            yield break;
        var trick = Record.Taken(gathered);
        gathered++;
        events.RaiseTrickTaken(trick);
        if (gathered < GameRecord.TricksInHand)
        {
            announced = 0;
            StartRoutine(PlayTrick(generation));
        }
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        players[(int)trick.Taker].pile.CollectCardsFromTable();
        Phase = TablePhase.Playing;
        if (gathered == GameRecord.TricksInHand)
            EndHand();
    }

    void EndHand()
    {
        events.RaiseHandEnded(Record.LastHand);
        if (!Record.IsOver)
        {
            NewHand(null);
            return;
        }
        ShowGameOver();
    }

    // The game is over and counted: nothing of it is kept to continue.
    void ShowGameOver()
    {
        endGamePanel.SetActive(true);
        Phase = TablePhase.GameOver;
        events.RaiseGameOver(Record.Scores);
        Engine.SavedGame.Set(null);
    }

    /// <summary>The engine's one random source, as the rules take it.</summary>
    sealed class EngineRandom(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
