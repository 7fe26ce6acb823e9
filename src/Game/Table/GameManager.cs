using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The table: a view of the game record that keeps the game's rhythm. It hands every decision of
/// the seats, the player and the game's own chance (each deal, each leader draw) to the record,
/// which alone decides what is allowed and what happens, and then moves the card objects, waits,
/// plays the sounds and announces on <see cref="events"/> what happened, each at its moment on the
/// table: a trick is settled by the record as its fourth card is played, but shown for a moment
/// before it goes to its taker.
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

    /// <summary>A game to take up where it stands instead of starting a new one; set before the scene's first frame.</summary>
    public GameRecord? resume;

    /// <summary>The game being played: every rule question is asked of it. Replaced at the start of each game.</summary>
    public GameRecord Record { get; private set; } = new(default, 51, Seat.South);

    /// <summary>Where the table is in its rhythm.</summary>
    public TablePhase Phase { get; private set; }

    /// <summary>The game is paused: its time stands still and the pause panel shows it.</summary>
    public bool Paused { get; private set; }

    RuleOptions rules;
    int endingScore;
    readonly Card?[] cardsByIndex = new Card?[52];

    // Cards of the current trick the table has announced, and tricks of the hand it has gathered.
    int announced, gathered;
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
        deck.Shuffle();
        if (resume != null)
            StartRoutine(TakeUp(resume));
        else
            StartNewGame();
    }

    public override void Update()
    {
        // The fourth card is down: the table shows the trick a moment, then gathers it.
        if (Phase == TablePhase.Playing && TableIsFull())
        {
            Phase = TablePhase.Gathering;
            StartRoutine(Gather());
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
        return true;
    }

    /// <summary>Plays a computer seat's card, which the game must take: its choice keeps to the same rules.</summary>
    public void PlayComputer(Seat seat, PlayingCard card)
    {
        Accept(Record.Play(seat, card), $"{seat}'s {card}");
        tableSlots[(int)seat].AddCard(CardFor(card));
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

    // ---- A game and its hands ----

    public void StartNewGame()
    {
        adManager?.ShowInterstitial();
        showCards = false;
        passButton.SetActive(false);
        passingArea.SceneObject.SetActive(false);
        // The opening draw marks a seat; with the draw as passing begins, it chooses the first hand's leader.
        Record = new GameRecord(rules, endingScore, DrawSeat());
        NewHand();
    }

    /// <summary>The next game at this table, from the end-of-game panel: the same rules and ending score, the scores back to 0.</summary>
    public void PlayAgain()
    {
        Record = Record.NextGame();
        NewHand();
    }

    Seat DrawSeat() => (Seat)(Random.Range(1, 5) - 1);

    /// <summary>Prepares a hand: the piles go back to the deck, which is shuffled and dealt, and passing follows.</summary>
    public void NewHand()
    {
        Phase = TablePhase.Dealing;
        gathered = 0;
        deck.trickPiles.ReturnCardsToDeck();
        Accept(Record.Deal(deck.ShuffleAndDeal()), "deal");
        StartRoutine(Passing());
    }

    /// <summary>Takes a game up where it stands: its cards laid where the game has them, and the table goes on from there.</summary>
    IEnumerator<Wait?> TakeUp(GameRecord game)
    {
        // The hands make their slots as they start, in this same first frame.
        yield return Wait.EndOfFrame;
        Record = game;
        passButton.SetActive(false);
        passingArea.SceneObject.SetActive(false);
        switch (game.Phase)
        {
            case GamePhase.Dealing:
                NewHand();
                yield break;
            case GamePhase.GameOver:
                gathered = game.TricksTaken;
                Phase = TablePhase.GameOver;
                endGamePanel.SetActive(true);
                yield break;
        }
        LayOut(game);
        gathered = game.TricksTaken;
        switch (game.Phase)
        {
            case GamePhase.Dealt:
                Phase = TablePhase.Dealing;
                StartRoutine(Passing());
                break;
            case GamePhase.Passing:
                ShowTableSlots(false);
                passingArea.SceneObject.SetActive(true);
                passButton.SetActive(true);
                Phase = TablePhase.Passing;
                StartRoutine(ChoosingPasses());
                break;
            default:
                Phase = TablePhase.Playing;
                announced = game.Trick.Count;
                StartRoutine(PlayTrick());
                break;
        }
    }

    // Every card from the deck to where the game has it: the hands sorted, the computer seats' passed
    // cards in their areas, the trick on the table and the hand's completed tricks in their takers' piles.
    void LayOut(GameRecord game)
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var passed = game.HasPassed(seat) && game.Phase == GamePhase.Passing ? game.Passes[seat] : default;
            var inHand = game.Hand(seat).Except(passed.Set);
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

    IEnumerator<Wait?> Passing()
    {
        yield return Wait.Seconds(1.5f);
        // The deal lays one card per hand per frame: below nine frames a second it outlasts the
        // pause above, and passing must not begin from half-dealt hands.
        dealDone ??= () => deck.myCardSlot.cardList.Count == 0;
        yield return Wait.Until(dealDone);
        Accept(Record.Draw(DrawSeat()), "draw");
        ShowTableSlots(false);
        passingArea.SceneObject.SetActive(true);
        Phase = TablePhase.Passing;
        yield return Wait.EndOfFrame;
        passButton.SetActive(true);
        yield return Wait.EndOfFrame;
        StartRoutine(ChoosingPasses());
    }

    // From the computer seats' choices to the first trick.
    IEnumerator<Wait?> ChoosingPasses()
    {
        // An expert seat starts on its pass once the hand is dealt; should it still be thinking, passing waits for it.
        passesChosen ??= PassesChosen;
        if (!passesChosen())
            yield return Wait.Until(passesChosen);
        LayOutComputerPasses();
        events.RaisePassingBegan(Record.HandLeader);
        passingDone ??= () => Phase != TablePhase.Passing;
        yield return Wait.Until(passingDone);
        yield return Wait.Seconds(1f);
        ShowTableSlots(true);
        yield return Wait.EndOfFrame;
        SortHands();
        yield return Wait.EndOfFrame;
        StartPlay();
    }

    bool PassesChosen()
    {
        for (int s = 1; s < Seats.Count; s++)
            if (players[s].GetComponent<ComputerSeat>() is ComputerSeat ai && !ai.choiceReady())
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
            hands[s].LayOutPass();
            Accept(Record.Pass((Seat)s, hands[s].passingArea.Placed), $"{(Seat)s}'s pass");
            PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        }
    }

    /// <summary>Passes the player's three cards and hands all four passing areas on; bound to the pass button.</summary>
    public void PassCards()
    {
        // The computer seats lay out their cards a frame or two after the areas appear; a press
        // before then would hand on empty areas, so it waits for them as a short area does.
        if (!SouthMayPass || !passingArea.IsFull() || !Record.Pass(Seat.South, passingArea.Placed).Accepted)
            return;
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
        StartRoutine(PlayTrick());
    }

    /// <summary>One trick: each seat's turn in the ring from the trick's leader, the next once the table has shown the last; the seats already down are passed over.</summary>
    IEnumerator<Wait?> PlayTrick()
    {
        yield return null;
        announcedAtLeast ??= new Func<bool>[] { () => announced >= 1, () => announced >= 2, () => announced >= 3 };
        var seat = Record.TrickLeader;
        for (int k = 0; k < Seats.Count; k++, seat = seat.Next())
        {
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
        p.StartRoutine(p.Play());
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

    IEnumerator<Wait?> Gather()
    {
        yield return Wait.Seconds(0.85f);
        var trick = Record.Taken(gathered);
        gathered++;
        events.RaiseTrickTaken(trick);
        if (gathered < GameRecord.TricksInHand)
        {
            announced = 0;
            StartRoutine(PlayTrick());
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
            NewHand();
            return;
        }
        endGamePanel.SetActive(true);
        Phase = TablePhase.GameOver;
        events.RaiseGameOver(Record.Scores);
    }
}
