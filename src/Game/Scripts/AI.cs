using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A computer seat's hands on the table: what it knows (its hand, the trick on the table, the
/// completed tricks and the cards not yet played) gathered into the view the rules decide from,
/// and the rules' choice of three cards to pass and of the card to play carried out. At the expert
/// level the choices come from the seat's <see cref="ExpertSeat"/> instead.
/// </summary>
public sealed class AI : Component
{
    public GameManager gameManger = null!;
    public Player myPlayer = null!;
    public Card? cardToPlay;
    public CardSlot myBoardSlot = null!;
    public CardSlot leftSlot = null!;
    public CardSlot frontSlot = null!;
    public CardSlot rightSlot = null!;
    public EatSlotManger deck = null!;
    public Hand myHand = null!;
    public List<CardSlot> mySlots = new();
    public bool blackQuorix;
    public bool redQuorix;
    public int clubs = 100;
    public int diamonds = 200;
    public int spades = 300;
    public int hearts = 400;

    /// <summary>How this seat decides in the current hand: the stored level, read as each hand is dealt.</summary>
    public ComputerLevel level;

    /// <summary>The seat's expert mind; it keeps what the seat knows at either level.</summary>
    public ExpertSeat expert = null!;

    /// <summary>Whether the expert's decision asked for last is ready; true at once for the standard level.</summary>
    public Func<bool> choiceReady = null!;

    readonly PlayingCard[] handCards = new PlayingCard[13];
    IRandomRange random = null!;
    ComputerLevel? pinned;

    // Made as the scene is loaded, so that it hears the first deal and others can listen to it from the start.
    public override void Awake()
    {
        var events = Scene.FindOne<GameManager>()!.events;
        expert = new ExpertSeat(events, GetComponent<Player>()!.seat, GetComponent<Hand>()!, Engine.Seed, inline: !Engine.Draws);
        choiceReady = () => level != ComputerLevel.Expert || expert.Ready;
        // Decided on a worker thread, the answer is waited for in frames: a resting window runs one.
        var engine = Engine;
        expert.Decided += (_, _) => engine.Wake();
        events.HandDealt += Dealt;
    }

    public override void Start()
    {
        myPlayer = GetComponent<Player>()!;
        gameManger = Scene.FindOne<GameManager>()!;
        myBoardSlot = myPlayer.mySlot;
        myHand = GetComponent<Hand>()!;
        blackQuorix = false;
        redQuorix = false;
        mySlots = myHand.slotList;
        random = new EngineRandom(Random);
    }

    /// <summary>Seats this seat at one level for good, whatever the settings say: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel pinnedLevel) => pinned = pinnedLevel;

    // A level changed in the pause menu applies from the next hand: it is read here, once a hand.
    void Dealt()
    {
        level = pinned ?? ComputerLevelSettings.Stored(Prefs);
        if (level == ComputerLevel.Expert)
            expert.AskPass(keepSuits: false);
    }

    /// <summary>What this seat sees now: the trick is read from the slots wired to its left, front and right.</summary>
    public SeatView View()
    {
        var seat = myPlayer.seat;
        var table = new TrickTable();
        table[seat] = First(myBoardSlot);
        table[seat.Previous()] = First(leftSlot);
        table[seat.Opposite()] = First(frontSlot);
        table[seat.Next()] = First(rightSlot);
        return gameManger.ViewFor(myPlayer, handCards, gameManger.rules, withHistory: true) with { Table = table };
    }

    static PlayingCard First(CardSlot t) => t.cardList.Count > 0 ? t.cardList[0].Value : PlayingCard.None;

    public bool CheckIfSlotContainsCard(CardSlot t) => t.cardList.Count > 0;

    public Card? GetCardFromHand(int suit, int number)
    {
        foreach (var slot in mySlots)
        {
            if (!CheckIfSlotContainsCard(slot))
                continue;
            var c = slot.cardList[0];
            if (c.CardSuit == suit && c.CardNumber == number)
                return c;
        }
        return null;
    }

    Card? Held(PlayingCard c) => c.IsNone ? null : GetCardFromHand((int)c.Suit, c.Number);

    public int MaximumValueOnTable(int suitInPlay) => View().Table.HighestByOthers(myPlayer.seat, (Suit)suitInPlay);

    /// <summary>Whether a card that beats the seat's Quorix card of the suit lies on the table.</summary>
    public bool AboveQuorix(int suit)
    {
        int quorix = suit == spades ? Rank.Queen : suit == diamonds ? Rank.Ten : 0;
        return quorix != 0 && View().Table.HigherByOthers(myPlayer.seat, (Suit)suit, quorix);
    }

    public bool ANDCardsNotPlayedContains(List<Card?> cl) => AllIn(cl, gameManger.cardsNotYetPlayed);

    public bool ORCardsNotPlayedContains(List<Card?> cl) => AnyIn(cl, gameManger.cardsNotYetPlayed);

    public bool ANDDeckContains(List<Card?> cl) => AllIn(cl, deck.cardsplayed);

    public bool ORDeckContains(List<Card?> cl) => AnyIn(cl, deck.cardsplayed);

    static bool AllIn(List<Card?> cl, List<Card> list)
    {
        foreach (var c in cl)
            if (c == null || !list.Contains(c))
                return false;
        return true;
    }

    static bool AnyIn(List<Card?> cl, List<Card> list)
    {
        foreach (var c in cl)
            if (c != null && list.Contains(c))
                return true;
        return false;
    }

    // ---- Passing ----

    public List<CardSlot> ChooseGift()
    {
        var hand = myHand.ReadCards(handCards);
        NoteQuorix(hand);
        if (level == ComputerLevel.Expert)
            return SlotsOf(expert.PassAnswer);
        var (a, b, c) = PassChoice.Choose(hand, random);
        return new List<CardSlot> { mySlots[a], mySlots[b], mySlots[c] };
    }

    List<CardSlot> SlotsOf(CardSet cards)
    {
        var slots = new List<CardSlot>(3);
        foreach (var slot in mySlots)
            if (CheckIfSlotContainsCard(slot) && cards.Contains(slot.cardList[0].Value))
                slots.Add(slot);
        return slots;
    }

    public List<CardSlot> PickThreeSlots(int suit1, int suit2, int suit3)
    {
        var (a, b, c) = PassChoice.PickThree(myHand.ReadCards(handCards), (Suit)suit1, (Suit)suit2, (Suit)suit3, random);
        return new List<CardSlot> { mySlots[a], mySlots[b], mySlots[c] };
    }

    // ---- Playing ----

    public void PlayCard()
    {
        gameManger.PlaySound(Constants.AudioTracks.PLAY_CARD);
        var card = ChooseCard();
        cardToPlay = card;
        if (cardToPlay != null)
            gameManger.cardsNotYetPlayed.Remove(cardToPlay);
        myBoardSlot.AddCard(cardToPlay);
    }

    /// <summary>The seat's turn has begun: an expert starts deciding now, while the seat's play delay runs.</summary>
    public void BeginTurn()
    {
        if (level == ComputerLevel.Expert)
            expert.AskCard(expert.Allowed);
    }

    public Card? ChooseCard()
    {
        var view = View();
        NoteQuorix(view.Hand);
        var choice = level == ComputerLevel.Expert ? expert.CardAnswer : ComputerPlay.Choose(view);
        // The seat's own hand scan of the suit led, as the rules make it, leaves its flags current.
        if (!myPlayer.firstPlay)
            myPlayer.PlayerRanOut(gameManger.suitInPlay);
        return Held(choice);
    }

    public Card? ChooseLowestCard()
    {
        if (!myPlayer.firstPlay)
            myPlayer.PlayerRanOut(gameManger.suitInPlay);
        return Held(ComputerPlay.Lowest(View()));
    }

    void NoteQuorix(ReadOnlySpan<PlayingCard> hand)
    {
        var census = HandCensus.Of(hand);
        blackQuorix = census.BlackQuorix;
        redQuorix = census.RedQuorix;
    }

    /// <summary>The engine's one random source, as the rules take it.</summary>
    sealed class EngineRandom(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
