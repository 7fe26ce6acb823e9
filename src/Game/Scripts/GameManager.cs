using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The one controller of the game scene: the shared state of the game, the start of a game and of
/// each hand, the passing phase, the trick loop and the scoring. The rules themselves live in
/// Quorix.Rules; this component holds the table's state, asks the rules and announces what happens.
/// </summary>
public sealed class GameManager : Component
{
    public AudioManager? audioManager;
    public AdManager? adManager;
    public Deck deck = null!;
    public Gift gift = null!;
    public readonly List<Card> cardsNotYetPlayed = new();
    public Player playerS = null!, playerE = null!, playerN = null!, playerW = null!;
    public Hand handS = null!, handE = null!, handN = null!, handW = null!;
    public CardSlot tableSlotS = null!, tableSlotE = null!, tableSlotN = null!, tableSlotW = null!;
    public Card? tenOfDiamonds, queenOfSpades, jackOfDiamonds, queenOfDiamonds, kingOfDiamonds, aceOfDiamonds, kingOfSpades, aceOfSpades;
    public bool roundIsPlayed;
    public int roundPlayCounter;
    public bool qnOfSpades;
    public Player? playerEating;
    public int suitInPlay;
    public int gameEndScore = 101;
    public int maxScore;
    public int minScore;
    public bool endGame;
    public bool showCards;
    public bool waitPause;
    public SceneObject endGamePanel = null!;
    public SceneObject giftButton = null!;

    /// <summary>The seats, their hands and their table slots by seat (South, East, North, West); the named fields point into them.</summary>
    public Player[] players = null!;
    public Hand[] hands = null!;
    public CardSlot[] tableSlots = null!;

    public readonly GameEvents events = new();
    public GamePhase phase;

    /// <summary>The rule variants of this game scene, as stored when it started.</summary>
    public RuleOptions rules;

    /// <summary>Hands dealt in this game scene, counting from 1.</summary>
    public int handNumber;

    readonly Card?[] cardsByIndex = new Card?[52];
    readonly int[] handStart = new int[Seats.Count];
    readonly int[] scores = new int[Seats.Count];
    readonly bool[] leaderFlags = new bool[Seats.Count];
    Seat trickLeader;
    Func<bool>? leaderMayPlay, secondTurn, thirdTurn, fourthTurn, passingDone, dealDone, giftsChosen;

    /// <summary>Wires the seats: the arrays, and the named fields pointing into them.</summary>
    public void WireSeats(Player[] seats, Hand[] seatHands, CardSlot[] seatTables)
    {
        players = seats;
        hands = seatHands;
        tableSlots = seatTables;
        (playerS, playerE, playerN, playerW) = (seats[0], seats[1], seats[2], seats[3]);
        (handS, handE, handN, handW) = (seatHands[0], seatHands[1], seatHands[2], seatHands[3]);
        (tableSlotS, tableSlotE, tableSlotN, tableSlotW) = (seatTables[0], seatTables[1], seatTables[2], seatTables[3]);
    }

    public override void Awake()
    {
        audioManager = Scene.FindOne<AudioManager>();
        adManager = Scene.FindOne<AdManager>();
        deck.Dealt += events.RaiseHandDealt;
    }

    public override void Start()
    {
        rules = new RuleOptions(Prefs.GetInt(Constants.Prefs.TA2REE3_QUORIX, 1) != 0, Prefs.GetInt(Constants.Prefs.FORCED_QUORIX, 1) != 0);
        deck.CreateDeck();
        deck.Shuffle();
        StartNewGame();
    }

    public override void Update()
    {
        if (!roundIsPlayed)
            StartTurnCheck();
    }

    /// <summary>The trick on the table as the rules see it.</summary>
    public TrickTable Table
    {
        get
        {
            var t = new TrickTable();
            for (int s = 0; s < Seats.Count; s++)
                t[(Seat)s] = First(tableSlots[s]);
            return t;
        }
    }

    static PlayingCard First(CardSlot slot) => slot.cardList.Count > 0 ? slot.cardList[0].Value : PlayingCard.None;

    public void StartNewGame()
    {
        adManager?.ShowInterstitial();
        showCards = false;
        waitPause = false;
        giftButton.SetActive(false);
        gift.SceneObject.SetActive(false);
        endGame = false;
        gameEndScore = GameSettings.EndingScore.Read(Prefs);
        maxScore = 0;
        suitInPlay = 0;
        handNumber = 0;
        RandomPlayerTurn();
        ResetRound();
    }

    public void ResetRound()
    {
        phase = GamePhase.Dealing;
        handNumber++;
        for (int s = 0; s < Seats.Count; s++)
            handStart[s] = players[s].myScore;
        SetPlayTime(false);
        deck.eatSlotManager.ReturnCardsToDeck();
        ResetCardsNotPlayed();
        deck.ShuffleAndDeal();
        StartRoutine(PromptGift());
    }

    /// <summary>Raises the leader flag of a seat drawn at random: 1 South, 2 East, 3 North, 4 West.</summary>
    public void RandomPlayerTurn() => players[Random.Range(1, 5) - 1].queenOfSpades = true;

    /// <summary>The seat that leads the hand: the one after the first flagged seat, tested East, South, North, West.</summary>
    public Player? CheckQueenOfSpades()
    {
        for (int s = 0; s < Seats.Count; s++)
            leaderFlags[s] = players[s].queenOfSpades;
        var leader = HandLeader.From(leaderFlags);
        return leader == null ? null : players[(int)leader.Value];
    }

    public void ResetQueenOfSpades()
    {
        qnOfSpades = false;
        foreach (var p in players)
            p.ResetQueenOfSpades();
    }

    public void ResetCardsNotPlayed()
    {
        if (deck == null || deck.myCardSlot.cardList.Count == 0)
            return;
        foreach (var card in deck.myCardSlot.cardList)
        {
            AssignCards(card);
            cardsNotYetPlayed.Add(card);
            if (!card.Value.IsNone)
                cardsByIndex[card.Value.Index] = card;
        }
    }

    /// <summary>The card object of a card value, once the deck has been dealt.</summary>
    public Card? CardFor(PlayingCard value) => value.IsNone ? null : cardsByIndex[value.Index];

    public void AssignCards(Card c)
    {
        if (c.CardSuit == Constants.Cards.DIAMONDS)
        {
            switch (c.CardNumber)
            {
                case 10: tenOfDiamonds = c; break;
                case 11: jackOfDiamonds = c; break;
                case 12: queenOfDiamonds = c; break;
                case 13: kingOfDiamonds = c; break;
                case 14: aceOfDiamonds = c; break;
            }
        }
        else if (c.CardSuit == Constants.Cards.SPADES)
        {
            switch (c.CardNumber)
            {
                case 12: queenOfSpades = c; break;
                case 13: kingOfSpades = c; break;
                case 14: aceOfSpades = c; break;
            }
        }
    }

    public void SetPlayTime(bool b)
    {
        foreach (var p in players)
            p.playTime = b;
    }

    public void SetTurns(bool b)
    {
        foreach (var p in players)
            p.myTurn = b;
    }

    public void SetFirstPlay(bool b)
    {
        foreach (var p in players)
            p.firstPlay = b;
    }

    public void SetBoardSlots(bool b)
    {
        foreach (var slot in tableSlots)
            slot.SceneObject.SetActive(b);
    }

    public void ToggleShowCard() => showCards = !showCards;

    public void PlaySound(string s) => audioManager?.Play(s);

    /// <summary>What a seat sees, for the rules: its hand read into the buffer, the table, the flags as they
    /// stand and, when asked, the cards gone and not yet played (the legality check needs neither).</summary>
    public SeatView ViewFor(Player p, PlayingCard[] handBuffer, RuleOptions options, bool withHistory)
    {
        var handCards = p.hand.ReadCards(handBuffer);
        return new SeatView
        {
            Seat = p.seat,
            Hand = handCards,
            Table = Table,
            Leader = trickLeader,
            Leads = p.firstPlay,
            SuitInPlay = (Suit)suitInPlay,
            Gone = withHistory ? SetOf(deck.eatSlotManager.cardsplayed) : CardSet.Empty,
            NotYetPlayed = withHistory ? SetOf(cardsNotYetPlayed) : CardSet.Empty,
            Options = options,
            HasQueenOfSpades = p.hasQofS,
            HasTenOfDiamonds = p.hasTofD,
        };
    }

    static CardSet SetOf(List<Card> cards)
    {
        var set = CardSet.Empty;
        foreach (var c in cards)
            set = set.With(c.Value);
        return set;
    }

    // ---- The passing phase ----

    public IEnumerator<Wait?> PromptGift()
    {
        yield return Wait.Seconds(1.5f);
        // The deal lays one card per hand per frame: below nine frames a second it outlasts the
        // pause above, and passing must not begin from half-dealt hands.
        dealDone ??= () => deck.myCardSlot.cardList.Count == 0;
        yield return Wait.Until(dealDone);
        RandomPlayerTurn();
        playerEating = CheckQueenOfSpades();
        SetBoardSlots(false);
        gift.SceneObject.SetActive(true);
        yield return Wait.EndOfFrame;
        gift.ReviewCards();
        giftButton.SetActive(true);
        playerS.myTurn = true;
        playerS.firstPlay = true;
        yield return Wait.EndOfFrame;
        // An expert seat starts on its pass once the hand is dealt; should it still be thinking, passing waits for it.
        giftsChosen ??= GiftsChosen;
        if (!giftsChosen())
            yield return Wait.Until(giftsChosen);
        CreateGiftForAI();
        phase = GamePhase.Passing;
        events.RaisePassingBegan(playerEating!.seat);
        passingDone ??= () => phase != GamePhase.Passing;
        yield return Wait.Until(passingDone);
        yield return Wait.Seconds(1f);
        SetBoardSlots(true);
        yield return Wait.EndOfFrame;
        QuickSortAllPlayers();
        yield return Wait.EndOfFrame;
        SetPlay();
    }

    bool GiftsChosen()
    {
        for (int s = 1; s < Seats.Count; s++)
            if (players[s].GetComponent<AI>() is AI ai && !ai.choiceReady())
                return false;
        return true;
    }

    /// <summary>East, North and West lay out their choices, in that order, each with its sound.</summary>
    public void CreateGiftForAI()
    {
        for (int s = 1; s < Seats.Count; s++)
        {
            hands[s].CreateGift();
            PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        }
    }

    /// <summary>Hands all four passing areas on; bound to the pass button.</summary>
    public void GiveGift()
    {
        // The computer seats lay out their cards one frame after the button appears; a press
        // before then would hand on empty areas, so it waits for them like a short area does.
        foreach (var h in hands)
            if (!h.gift.GiftIsReady())
                return;
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        var passed = new PassedCards();
        // East takes South's cards, North East's, West North's, and South West's.
        for (int s = 1; s <= Seats.Count; s++)
        {
            var giver = hands[s - 1].gift;
            var cards = giver.GiveCardsToNextPlayer();
            for (int place = 0; place < 3; place++)
                passed[(Seat)(s - 1), place] = cards[place].Value;
            hands[s % Seats.Count].ReceiveGift(cards);
        }
        SetPlayTime(true);
        // South's passing turn ends here. Left raised, it would let the player put a card on the
        // hidden table before play starts, and the hand sort would then meet an empty slot.
        playerS.myTurn = false;
        gift.SceneObject.SetActive(false);
        giftButton.SetActive(false);
        phase = GamePhase.Exchanging;
        events.RaiseCardsPassed(passed);
    }

    /// <summary>Sorts the hands of South, West, North and East, in that order.</summary>
    public void QuickSortAllPlayers()
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            var h = hands[(Seats.Count - s) % Seats.Count];
            h.QuickSort(h.slotList, 0, h.slotList.Count - 1);
        }
    }

    // ---- The trick loop ----

    public void SetPlay()
    {
        SetTurns(false);
        SetFirstPlay(false);
        playerEating!.myTurn = true;
        playerEating.firstPlay = true;
        ResetQueenOfSpades();
        roundIsPlayed = false;
        roundPlayCounter = 0;
        phase = GamePhase.Playing;
        StartRoutine(PlayOneTurn());
    }

    public IEnumerator<Wait?> PlayOneTurn()
    {
        leaderMayPlay ??= () => playerEating!.playTime;
        secondTurn ??= () => playerEating!.nextPlayer.myTurn;
        thirdTurn ??= () => playerEating!.nextPlayer.nextPlayer.myTurn;
        fourthTurn ??= () => playerEating!.nextPlayer.nextPlayer.nextPlayer.myTurn;
        yield return Wait.Until(leaderMayPlay);
        var p = playerEating!;
        trickLeader = p.seat;
        p.StartRoutine(p.Play());
        yield return Wait.Until(secondTurn);
        p = playerEating!.nextPlayer;
        p.StartRoutine(p.Play());
        yield return Wait.Until(thirdTurn);
        p = playerEating!.nextPlayer.nextPlayer;
        p.StartRoutine(p.Play());
        yield return Wait.Until(fourthTurn);
        p = playerEating!.nextPlayer.nextPlayer.nextPlayer;
        p.StartRoutine(p.Play());
    }

    // The check's first step decides at once whether four cards lie on the table; only then does
    // it become a routine that waits, so the frames in between allocate nothing.
    void StartTurnCheck()
    {
        if (TableIsFull())
            StartRoutine(TurnCheck());
    }

    bool TableIsFull()
    {
        if (!tableSlotS.SceneObject.ActiveInHierarchy)
            return false;
        foreach (var slot in tableSlots)
            if (slot.cardList.Count == 0)
                return false;
        return true;
    }

    public IEnumerator<Wait?> TurnCheck()
    {
        if (!TableIsFull())
            yield break;
        roundIsPlayed = true;
        yield return Wait.Seconds(0.85f);
        CheckWhoIsEating(suitInPlay);
        RemoveCardsFromTable();
        roundIsPlayed = false;
        roundPlayCounter++;
        CheckIfRoundIsOver(roundPlayCounter);
    }

    // ---- Trick resolution and scoring ----

    public void CheckWhoIsEating(int suitPlayed)
    {
        var table = Table;
        // With no card of the suit led (which cannot happen in play) the leader keeps the lead.
        playerEating = players[(int)table.Taker((Suit)suitPlayed, playerEating?.seat ?? Seat.South)];
        int points = RoundCalculation(playerEating!);
        events.RaiseTrickTaken(new TakenTrick(roundPlayCounter + 1, trickLeader, playerEating!.seat, points, table));
        SetTurns(false);
        SetFirstPlay(false);
        playerEating.myTurn = true;
        playerEating.firstPlay = true;
        if (roundPlayCounter < 12)
            StartRoutine(PlayOneTurn());
    }

    /// <summary>Adds the trick's points to the seat's score and passes on the queen-of-spades mark; returns the points.</summary>
    public int RoundCalculation(Player pr)
    {
        int points = 0;
        foreach (var slot in tableSlots)
            points += GetPoints(slot);
        pr.myScore += points;
        if (qnOfSpades)
        {
            pr.queenOfSpades = true;
            qnOfSpades = false;
        }
        return points;
    }

    public int GetPoints(CardSlot t)
    {
        var c = t.cardList[0].Value;
        if (c.IsQueenOfSpades)
            qnOfSpades = true;
        return c.Points;
    }

    public void RemoveCardsFromTable()
    {
        waitPause = true;
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        playerEating!.eatSlot.CollectCardsFromTable();
        waitPause = false;
    }

    public void CheckIfRoundIsOver(int count)
    {
        if (count < 13)
            return;
        var points = new SeatScores();
        var standing = new SeatScores();
        for (int s = 0; s < Seats.Count; s++)
        {
            points[(Seat)s] = players[s].myScore - handStart[s];
            standing[(Seat)s] = players[s].myScore;
        }
        events.RaiseHandEnded(new HandResult(handNumber, points, standing));
        CheckScore();
        if (endGame)
        {
            endGamePanel.SetActive(true);
            roundPlayCounter = 0;
            endGame = false;
            phase = GamePhase.GameOver;
            events.RaiseGameOver(standing);
        }
        else
            ResetRound();
    }

    public void CheckScore()
    {
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = players[s].myScore;
        maxScore = GameEnd.RaiseMaximum(maxScore, scores);
        if (!GameEnd.Reached(maxScore, gameEndScore))
            return;
        minScore = GameEnd.Lowest(scores);
        endGame = true;
    }
}
