using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// The one controller of the game scene: the shared state of the game, the start of a game and of
/// each hand, the passing phase, the trick loop and the scoring.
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

    Func<bool>? leaderMayPlay, secondTurn, thirdTurn, fourthTurn, giftButtonActive, dealDone;

    public override void Awake()
    {
        audioManager = Scene.FindOne<AudioManager>();
        adManager = Scene.FindOne<AdManager>();
    }

    public override void Start()
    {
        deck.CreateDeck();
        deck.Shuffle();
        StartNewGame();
    }

    public override void Update()
    {
        if (!roundIsPlayed)
            StartTurnCheck();
    }

    public void StartNewGame()
    {
        adManager?.ShowInterstitial();
        showCards = false;
        waitPause = false;
        giftButton.SetActive(false);
        gift.SceneObject.SetActive(false);
        endGame = false;
        gameEndScore = Prefs.GetInt(Constants.Prefs.GAME_ENDING_SCORE, 51);
        maxScore = 0;
        suitInPlay = 0;
        RandomPlayerTurn();
        ResetRound();
    }

    public void ResetRound()
    {
        SetPlayTime(false);
        deck.eatSlotManager.ReturnCardsToDeck();
        ResetCardsNotPlayed();
        deck.ShuffleAndDeal();
        StartRoutine(PromptGift());
    }

    public void RandomPlayerTurn()
    {
        switch (Random.Range(1, 5))
        {
            case 1: playerS.queenOfSpades = true; break;
            case 2: playerE.queenOfSpades = true; break;
            case 3: playerN.queenOfSpades = true; break;
            default: playerW.queenOfSpades = true; break;
        }
    }

    /// <summary>The seat that leads the hand: the one after the first flagged seat, tested East, South, North, West.</summary>
    public Player? CheckQueenOfSpades()
    {
        if (playerE.queenOfSpades) return playerN;
        if (playerS.queenOfSpades) return playerE;
        if (playerN.queenOfSpades) return playerW;
        if (playerW.queenOfSpades) return playerS;
        return null;
    }

    public void ResetQueenOfSpades()
    {
        qnOfSpades = false;
        playerS.ResetQueenOfSpades();
        playerE.ResetQueenOfSpades();
        playerN.ResetQueenOfSpades();
        playerW.ResetQueenOfSpades();
    }

    public void ResetCardsNotPlayed()
    {
        if (deck == null || deck.myCardSlot.cardList.Count == 0)
            return;
        foreach (var card in deck.myCardSlot.cardList)
        {
            AssignCards(card);
            cardsNotYetPlayed.Add(card);
        }
    }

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

    public void SetPlayTime(bool b) => playerS.playTime = playerE.playTime = playerN.playTime = playerW.playTime = b;

    public void SetTurns(bool b) => playerS.myTurn = playerE.myTurn = playerN.myTurn = playerW.myTurn = b;

    public void SetFirstPlay(bool b) => playerS.firstPlay = playerE.firstPlay = playerN.firstPlay = playerW.firstPlay = b;

    public void SetBoardSlots(bool b)
    {
        tableSlotS.SceneObject.SetActive(b);
        tableSlotE.SceneObject.SetActive(b);
        tableSlotN.SceneObject.SetActive(b);
        tableSlotW.SceneObject.SetActive(b);
    }

    public void ToggleShowCard() => showCards = !showCards;

    public void PlaySound(string s) => audioManager?.Play(s);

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
        CreateGiftForAI();
        giftButtonActive ??= () => !giftButton.ActiveSelf;
        yield return Wait.Until(giftButtonActive);
        yield return Wait.Seconds(1f);
        SetBoardSlots(true);
        yield return Wait.EndOfFrame;
        QuickSortAllPlayers();
        yield return Wait.EndOfFrame;
        SetPlay();
    }

    public void CreateGiftForAI()
    {
        handE.CreateGift();
        PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        handN.CreateGift();
        PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        handW.CreateGift();
        PlaySound(Constants.AudioTracks.GIFTING_CARDS);
    }

    /// <summary>Hands all four passing areas on; bound to the pass button.</summary>
    public void GiveGift()
    {
        // The computer seats lay out their cards one frame after the button appears; a press
        // before then would hand on empty areas, so it waits for them like a short area does.
        if (!gift.GiftIsReady() || !handE.gift.GiftIsReady() || !handN.gift.GiftIsReady() || !handW.gift.GiftIsReady())
            return;
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        handE.ReceiveGift(handS.gift.GiveCardsToNextPlayer());
        handN.ReceiveGift(handE.gift.GiveCardsToNextPlayer());
        handW.ReceiveGift(handN.gift.GiveCardsToNextPlayer());
        handS.ReceiveGift(handW.gift.GiveCardsToNextPlayer());
        SetPlayTime(true);
        // South's passing turn ends here. Left raised, it would let the player put a card on the
        // hidden table before play starts, and the hand sort would then meet an empty slot.
        playerS.myTurn = false;
        gift.SceneObject.SetActive(false);
        giftButton.SetActive(false);
    }

    public void QuickSortAllPlayers()
    {
        handS.QuickSort(handS.slotList, 0, handS.slotList.Count - 1);
        handW.QuickSort(handW.slotList, 0, handW.slotList.Count - 1);
        handN.QuickSort(handN.slotList, 0, handN.slotList.Count - 1);
        handE.QuickSort(handE.slotList, 0, handE.slotList.Count - 1);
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

    bool TableIsFull() =>
        tableSlotS.SceneObject.ActiveInHierarchy
        && tableSlotS.cardList.Count > 0 && tableSlotE.cardList.Count > 0
        && tableSlotN.cardList.Count > 0 && tableSlotW.cardList.Count > 0;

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
        int best = 0;
        var s = tableSlotS.cardList[0];
        if (s.CardSuit == suitPlayed && s.CardNumber > 0)
        {
            best = s.CardNumber;
            playerEating = playerS;
        }
        Consider(tableSlotE, playerE, suitPlayed, ref best);
        Consider(tableSlotN, playerN, suitPlayed, ref best);
        Consider(tableSlotW, playerW, suitPlayed, ref best);
        RoundCalculation(playerEating!);
        SetTurns(false);
        SetFirstPlay(false);
        playerEating!.myTurn = true;
        playerEating.firstPlay = true;
        if (roundPlayCounter < 12)
            StartRoutine(PlayOneTurn());
    }

    void Consider(CardSlot slot, Player p, int suitPlayed, ref int best)
    {
        var c = slot.cardList[0];
        if (c.CardSuit == suitPlayed && c.CardNumber > best)
        {
            best = c.CardNumber;
            playerEating = p;
        }
    }

    public void RoundCalculation(Player pr)
    {
        int points = GetPoints(tableSlotS) + GetPoints(tableSlotE) + GetPoints(tableSlotN) + GetPoints(tableSlotW);
        pr.myScore += points;
        if (qnOfSpades)
        {
            pr.queenOfSpades = true;
            qnOfSpades = false;
        }
    }

    public int GetPoints(CardSlot t)
    {
        var c = t.cardList[0];
        int points = c.CardSuit == Constants.Cards.HEARTS ? 1 : 0;
        if (c.IsQueenOfSpades)
        {
            qnOfSpades = true;
            points += 13;
        }
        if (c.IsTenOfDiamonds)
            points += 10;
        return points;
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
        CheckScore();
        if (endGame)
        {
            endGamePanel.SetActive(true);
            roundPlayCounter = 0;
            endGame = false;
        }
        else
            ResetRound();
    }

    public void CheckScore()
    {
        if (playerS.myScore >= maxScore) maxScore = playerS.myScore;
        if (playerE.myScore >= maxScore) maxScore = playerE.myScore;
        if (playerW.myScore >= maxScore) maxScore = playerW.myScore;
        if (playerN.myScore >= maxScore) maxScore = playerN.myScore;
        if (maxScore < gameEndScore)
            return;
        minScore = Math.Min(Math.Min(playerS.myScore, playerE.myScore), Math.Min(playerN.myScore, playerW.myScore));
        endGame = true;
    }
}
