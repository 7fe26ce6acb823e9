using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Menu;
using Quorix.Game.Services;
using Quorix.Game.Settings;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// The table as the player sees it. It seats the player and the three computer players at a
/// <see cref="TableDirector"/>, which plays the game, and shows what the director announces: it deals
/// the record's hands out card by card, lays the passes out and hands them on, puts each card played
/// on its seat's place and gathers each trick to its taker, shows and hides the passing area, the
/// pass button, the table places and the end panel as the table's state changes, and lays every card
/// where the record has it when a game is taken up anew. The player's choices come back to the
/// director through <see cref="Choices"/>. Nothing here is a fact of the game: those are the record's.
/// </summary>
public sealed class TableView : Component
{
    public AudioManager? audioManager;
    public AdManager? adManager;
    public Deck deck = null!;
    public PassingArea passingArea = null!;
    public SceneObject endGamePanel = null!;
    public SceneObject passButton = null!;
    public bool showCards;

    /// <summary>How long the table's moments last: made with the scene, so the speed setting reaches it from the first frame.</summary>
    public TablePace pace = new();

    /// <summary>The seats, their hands and their table slots by seat (South, East, North, West).</summary>
    public Player[] players = null!;
    public Hand[] hands = null!;
    public CardSlot[] tableSlots = null!;

    /// <summary>What the scene is to start with: a game to take up where it stands, or the deal of a new game's first hand. Set before the scene's first frame.</summary>
    public GameStart? start;

    readonly Card?[] cardsByIndex = new Card?[52];
    readonly PlayingCard[] dealOrder = new PlayingCard[52];
    readonly ComputerSeat[] computers = new ComputerSeat[Seats.Count - 1];

    /// <summary>Plays the game at this table.</summary>
    public TableDirector Table { get; private set; } = null!;

    public PlayerChoices Choices { get; private set; } = null!;

    public GameEvents Events => Table.Events;

    public GameRecord Record => Table.Record;

    /// <summary>The player's hand.</summary>
    public Hand PlayerHand => hands[(int)Table.Player];

    /// <summary>The computer player in a seat other than the player's.</summary>
    public ComputerSeat Computer(Seat seat) => computers[(int)seat - 1];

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
        var engine = Engine;
        Table = new TableDirector(engine.Routines, new Clock(engine.Time), Random, pace, engine.SeatSeed)
        {
            StoredLevel = () => ComputerLevelSettings.Stored(Prefs),
            Wake = engine.Wake,
        };
        Table.Pace.WaitsForPlayer = () => GameSettings.WaitAfterTrick.Read(Prefs);
        var person = new PersonSeat();
        Table.Sit(Seat.South, person, person: true);
        for (int s = 1; s < Seats.Count; s++)
            Table.Sit((Seat)s, computers[s - 1] = new ComputerSeat((Seat)s, inline: !engine.Draws), person: false);
        Table.Keeper = new TableKeeper(engine, Table.Player);
        Choices = new PlayerChoices(Table, person);
        Choices.CardDrafted += card => passingArea.AddCard(CardFor(card)!);
        Choices.CardUndrafted += card => PlayerHand.ReturnToSlot(CardFor(card)!, Record.Hand(Table.Player));
        var events = Table.Events;
        events.Restored += LayOut;
        events.HandDealt += DealOut;
        events.StateChanged += ShowState;
        events.PassingBegan += _ => LayOutComputerPasses();
        events.CardsPassed += HandOn;
        events.CardPlayed += (seat, card, _) => OntoTable(seat, card);
        events.TrickTaken += Gather;
    }

    public override void Start()
    {
        var rules = new RuleOptions(GameSettings.Ta2ree3.Read(Prefs), GameSettings.ForcedQuorix.Read(Prefs));
        int endingScore = GameSettings.EndingScore.Read(Prefs);
        foreach (var card in deck.CreateDeck())
            cardsByIndex[card.Value.Index] = card;
        start ??= Director.Handoff as GameStart;
        Director.Handoff = null;
        if (start?.Game == null)
        {
            adManager?.ShowInterstitial();
            showCards = false;
        }
        Table.Open(start, rules, endingScore);
    }

    public override void Update() => Table.Update();

    // The table is going: no seat thinks on for it, and nothing it started goes on.
    public override void OnDestroy() => Table.Close();

    /// <summary>The card object of a card value.</summary>
    public Card? CardFor(PlayingCard value) => value.IsNone ? null : cardsByIndex[value.Index];

    public void ToggleShowCard() => showCards = !showCards;

    public void PlaySound(string s) => audioManager?.Play(s);

    public void ShowTableSlots(bool b)
    {
        foreach (var slot in tableSlots)
            slot.SceneObject.SetActive(b);
    }

    /// <summary>Whether the card was passed to the player in this hand, and the player has not played a card of it yet.</summary>
    public bool Received(PlayingCard card)
    {
        var game = Record;
        var player = Table.Player;
        return game.Phase == GamePhase.Playing && game.Hand(player).Count == GameRecord.TricksInHand
            && game.Passes[player.Previous()].Set.Contains(card);
    }

    /// <summary>Whether the card lies in the player's hand or passing area.</summary>
    public bool IsPlayers(Card card) => card.HoldingHand == PlayerHand;

    void ShowState(TableState from, TableState to)
    {
        if (to == TableState.Dealing)
        {
            passButton.SetActive(false);
            passingArea.SceneObject.SetActive(false);
        }
        else if (to == TableState.Passing)
        {
            ShowTableSlots(false);
            passingArea.SceneObject.SetActive(true);
            passButton.SetActive(true);
        }
        else if (to == TableState.Exchanging)
            Table.Scope.Start(TableComesBack());
        if (to == TableState.GameOver)
            endGamePanel.SetActive(true);
        else if (from == TableState.GameOver)
            endGamePanel.SetActive(false);
    }

    // ---- The hand's cards ----

    // The piles go back to the deck, and the hand's cards go out one per hand per frame in the deal's order.
    void DealOut()
    {
        deck.trickPiles.ReturnCardsToDeck();
        DealOrder(Record, dealOrder);
        deck.Deal(dealOrder, this);
    }

    // The order the cards go out in: the number's shuffled deck, or a deal laid out card by card round the table.
    static void DealOrder(GameRecord game, Span<PlayingCard> order)
    {
        if (game.DealNumber >= 0)
        {
            DealNumber.Order((uint)game.DealNumber, order);
            return;
        }
        Span<PlayingCard> hand = stackalloc PlayingCard[GameRecord.TricksInHand];
        for (int s = 0; s < Seats.Count; s++)
        {
            var cards = game.Dealt[(Seat)s].CopyTo(hand);
            for (int i = 0; i < cards.Length; i++)
                order[i * Seats.Count + s] = cards[i];
        }
    }

    /// <summary>East, North and West lay out their passes, in that order, each with its sound; those already out stay.</summary>
    void LayOutComputerPasses()
    {
        for (int s = 1; s < Seats.Count; s++)
        {
            var area = hands[s].passingArea;
            if (!Record.HasPassed((Seat)s) || area.Shows(Record.Passes[(Seat)s], this))
                continue;
            area.LayIn(Record.Passes[(Seat)s], this);
            PlaySound(Constants.AudioTracks.GIFTING_CARDS);
        }
    }

    // Every seat's three go to the next seat, into the slots the next seat's own three left.
    void HandOn(PassedCards passed)
    {
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        // East takes South's cards, North East's, West North's, and South West's.
        for (int s = 1; s <= Seats.Count; s++)
        {
            var giver = (Seat)(s - 1);
            hands[s % Seats.Count].TakePassed(CardFor(passed[giver, 0])!, CardFor(passed[giver, 1])!, CardFor(passed[giver, 2])!);
        }
        passingArea.SceneObject.SetActive(false);
        passButton.SetActive(false);
    }

    // The cards have changed hands: a moment later the table places come back, and at that frame's
    // end the hands are sorted, before the first trick.
    IEnumerator<Wait?> TableComesBack()
    {
        yield return Wait.Seconds(Table.Pace.AfterExchange);
        ShowTableSlots(true);
        yield return Wait.EndOfFrame;
        SortHands();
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

    // A computer seat's card comes with its sound; the player's made its own as the player let it go.
    void OntoTable(Seat seat, PlayingCard card)
    {
        if (!Table.People.Contains(seat))
            PlaySound(Constants.AudioTracks.PLAY_CARD);
        tableSlots[(int)seat].AddCard(CardFor(card));
    }

    void Gather(TakenTrick trick)
    {
        PlaySound(Constants.AudioTracks.RECEIVING_GIFT);
        players[(int)trick.Taker].pile.Lay(trick.Cards, this);
    }

    // ---- A game taken up anew ----

    // Every card from the deck to where the game has it: the hands sorted, the computer seats' passed
    // cards in their areas, the trick on the table and the hand's completed tricks in their takers'
    // piles; a carried card is let go, and the table's places, the passing area and its button are as
    // at the start of a hand.
    void LayOut()
    {
        var game = Record;
        foreach (var card in cardsByIndex)
            card!.LetGo();
        passButton.SetActive(false);
        passingArea.SceneObject.SetActive(false);
        ShowTableSlots(true);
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
                hands[s].slotList[slot].AddCard(card);
                card.spriteRenderer.SortingOrder = slot++;
            }
            if (passed.Set.Count > 0)
                hands[s].passingArea.LayIn(passed, this);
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
}
