using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>Makes the 52 cards once from the face images, shuffles them and deals one card per hand per frame.</summary>
public sealed class Deck : Component
{
    public const string FRONTS_FOLDER = "Sprites/CardFronts/Classic";

    /// <summary>The same faces with green clubs and blue diamonds, for players who cannot tell red from black at a glance.</summary>
    public const string FOUR_COLOUR_FOLDER = "Sprites/CardFronts/FourColour";

    /// <summary>The face folder the player's setting chooses.</summary>
    public static string FrontsFolder(PreferenceStore prefs) =>
        GameSettings.FourColourDeck.Read(prefs) ? FOUR_COLOUR_FOLDER : FRONTS_FOLDER;
    public const string BACK_IMAGE = "Sprites/CardBacks/BackRQ";

    public Template<Card> card = null!;
    public Hand handS = null!, handE = null!, handN = null!, handW = null!;
    public CardSlot myCardSlot = null!;
    public TrickPiles trickPiles = null!;

    /// <summary>Raised when all four hands of a deal hold their cards, sorted.</summary>
    public event Action? Dealt;

    int handsDealt;

    // Each hand's cards of the deal under way, in the order they go out.
    readonly Card[][] dealOrder = { new Card[13], new Card[13], new Card[13], new Card[13] };

    public void CreateDeck()
    {
        var fronts = Assets.LoadAllImages(FrontsFolder(Prefs));
        var back = Assets.LoadImage(BACK_IMAGE);
        foreach (var front in fronts)
            InitializeCard(Scene.Instantiate(card), front, back);
    }

    void InitializeCard(Card c, Image front, Image back)
    {
        c.cardRenderer.cardFrontTexture = front;
        c.cardRenderer.SetCardFront();
        c.cardRenderer.cardBackTexture = back;
        c.cardRenderer.SetCardBack();
        c.cardRenderer.ShowCard(true);
        c.CardNumber = GetCardNumber(c);
        c.CardSuit = GetCardSuit(c);
        c.Tag = Constants.Tags.DECK;
        myCardSlot.AddCard(c);
        c.Transform.Position = Transform.Position;
    }

    static string FaceName(Card? c) => c?.cardRenderer.cardFrontTexture?.Name ?? "";

    int GetCardNumber(Card c) => NumberFromName(FaceName(c));

    int GetCardSuit(Card c) => SuitFromName(FaceName(c));

    /// <summary>The number a face image's name encodes: digits 2 to 10 first, then the court names; 0 when none matches.</summary>
    public static int NumberFromName(string name)
    {
        for (int n = 2; n <= 10; n++)
            if (name.Contains(n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
                return n;
        if (name.Contains("jack", StringComparison.Ordinal)) return 11;
        if (name.Contains("queen", StringComparison.Ordinal)) return 12;
        if (name.Contains("king", StringComparison.Ordinal)) return 13;
        if (name.Contains("ace", StringComparison.Ordinal)) return 14;
        return 0;
    }

    /// <summary>The suit a face image's name encodes, tested clubs, diamonds, hearts, spades; 0 when none matches.</summary>
    public static int SuitFromName(string name)
    {
        if (name.Contains("clubs", StringComparison.Ordinal)) return Constants.Cards.CLUBS;
        if (name.Contains("diamonds", StringComparison.Ordinal)) return Constants.Cards.DIAMONDS;
        if (name.Contains("hearts", StringComparison.Ordinal)) return Constants.Cards.HEARTS;
        if (name.Contains("spades", StringComparison.Ordinal)) return Constants.Cards.SPADES;
        return 0;
    }

    /// <summary>One Fisher–Yates pass; afterwards each card's sorting order is its place in the deck.</summary>
    public void Shuffle()
    {
        var list = myCardSlot.cardList;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Random.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
            list[i].spriteRenderer.SortingOrder = i;
            list[j].spriteRenderer.SortingOrder = j;
        }
    }

    /// <summary>Shuffles 11 to 25 times and deals: returns the four hands, which the deal then lays out a card per hand per frame.</summary>
    public SeatSets ShuffleAndDeal()
    {
        Shuffle();
        int k = Random.Range(10, 25);
        for (int i = 0; i < k; i++)
            Shuffle();
        Scene.FindOne<AudioManager>()?.Play(Constants.AudioTracks.DEAL_CARDS);
        // The four hands take turns a card at a time, South first: the k-th card goes to seat k mod 4.
        var list = myCardSlot.cardList;
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < list.Count; i++)
        {
            dealOrder[i % 4][i / 4] = list[i];
            hands[i % 4] = hands[i % 4].With(list[i].Value);
        }
        Deal();
        return new SeatSets(hands[0], hands[1], hands[2], hands[3]);
    }

    public void Deal()
    {
        handsDealt = 0;
        StartRoutine(AddCardToHand(handS, 0));
        StartRoutine(AddCardToHand(handE, 1));
        StartRoutine(AddCardToHand(handN, 2));
        StartRoutine(AddCardToHand(handW, 3));
    }

    IEnumerator<Wait?> AddCardToHand(Hand h, int seat)
    {
        int i = 0;
        yield return Wait.Until(() => h.handCreated);
        foreach (var slot in h.slotList)
        {
            var c = dealOrder[seat][i];
            c.Tag = h.Tag;
            slot.AddCard(c);
            slot.cardList[0].spriteRenderer.SortingOrder = i;
            i++;
            yield return Wait.EndOfFrame;
        }
        h.QuickSort(h.slotList, 0, h.slotList.Count - 1);
        if (++handsDealt == 4)
            Dealt?.Invoke();
    }
}
