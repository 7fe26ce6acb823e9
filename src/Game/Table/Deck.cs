using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>Makes the 52 cards once from the face images and lays each deal out, one card per hand per frame, in the deal's order.</summary>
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

    /// <summary>
    /// Lays out a deal: the k-th card of <paramref name="order"/> goes to seat k mod 4, South first, a
    /// card per hand per frame, and each hand sorts itself when full. A deal the table has since put
    /// aside (a game taken up, a hand replayed) stops where it is.
    /// </summary>
    public void Deal(ReadOnlySpan<PlayingCard> order, GameManager game)
    {
        for (int k = 0; k < order.Length; k++)
        {
            var c = game.CardFor(order[k])!;
            dealOrder[k % Seats.Count][k / Seats.Count] = c;
            // The deck shows the card to go out next on top.
            c.spriteRenderer.SortingOrder = order.Length - k;
        }
        Scene.FindOne<AudioManager>()?.Play(Constants.AudioTracks.DEAL_CARDS);
        handsDealt = 0;
        int generation = game.Generation;
        StartRoutine(AddCardToHand(handS, 0, game, generation));
        StartRoutine(AddCardToHand(handE, 1, game, generation));
        StartRoutine(AddCardToHand(handN, 2, game, generation));
        StartRoutine(AddCardToHand(handW, 3, game, generation));
    }

    IEnumerator<Wait?> AddCardToHand(Hand h, int seat, GameManager game, int generation)
    {
        int i = 0;
        yield return Wait.Until(() => h.handCreated);
        foreach (var slot in h.slotList)
        {
            if (game.Generation != generation)
                yield break;
            var c = dealOrder[seat][i];
            c.Tag = h.Tag;
            slot.AddCard(c);
            slot.cardList[0].spriteRenderer.SortingOrder = i;
            i++;
            yield return Wait.EndOfFrame;
        }
        if (game.Generation != generation)
            yield break;
        h.QuickSort(h.slotList, 0, h.slotList.Count - 1);
        if (++handsDealt == 4)
            Dealt?.Invoke();
    }
}
