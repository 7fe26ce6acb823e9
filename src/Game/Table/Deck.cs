using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Settings;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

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

    int handsDealt;

    // Each hand's cards of the deal under way, in the order they go out.
    readonly Card[][] dealOrder = { new Card[13], new Card[13], new Card[13], new Card[13] };

    /// <summary>
    /// Makes the 52 cards, each the card its face names (the faces are checked at start to be exactly
    /// the 52), in the order of the face files, as the table always made them.
    /// </summary>
    public List<Card> CreateDeck()
    {
        string folder = FrontsFolder(Prefs);
        var back = Assets.LoadImage(BACK_IMAGE);
        var names = new List<(string Name, PlayingCard Card)>(52);
        for (int i = 0; i < 52; i++)
        {
            var value = PlayingCard.FromIndex(i);
            names.Add((CardFaces.Name(value), value));
        }
        names.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var cards = new List<Card>(52);
        foreach (var (name, value) in names)
        {
            var c = Scene.Instantiate(card);
            c.Value = value;
            InitializeCard(c, Assets.LoadImage(folder + "/" + name), back);
            cards.Add(c);
        }
        return cards;
    }

    void InitializeCard(Card c, Image front, Image back)
    {
        c.cardRenderer.cardFrontTexture = front;
        c.cardRenderer.SetCardFront();
        c.cardRenderer.cardBackTexture = back;
        c.cardRenderer.SetCardBack();
        c.cardRenderer.ShowCard(true);
        myCardSlot.AddCard(c);
        c.Transform.Position = Transform.Position;
    }

    /// <summary>
    /// Lays out a deal: the k-th card of <paramref name="order"/> goes to seat k mod 4, South first, a
    /// card per hand per frame, and each hand sorts itself when full; then the table is told it is
    /// laid out. It runs among the routines of the table's deal, and stops where it is if the table
    /// leaves it (a game taken up, a hand replayed).
    /// </summary>
    public void Deal(ReadOnlySpan<PlayingCard> order, TableView view)
    {
        for (int k = 0; k < order.Length; k++)
        {
            var c = view.CardFor(order[k])!;
            dealOrder[k % Seats.Count][k / Seats.Count] = c;
            // The deck shows the card to go out next on top.
            c.spriteRenderer.SortingOrder = order.Length - k;
        }
        view.PlaySound(Constants.AudioTracks.DEAL_CARDS);
        handsDealt = 0;
        var steps = view.Table.Scope;
        steps.Start(AddCardToHand(handS, 0, view.Table));
        steps.Start(AddCardToHand(handE, 1, view.Table));
        steps.Start(AddCardToHand(handN, 2, view.Table));
        steps.Start(AddCardToHand(handW, 3, view.Table));
    }

    IEnumerator<Wait?> AddCardToHand(Hand h, int seat, TableDirector table)
    {
        int i = 0;
        yield return Wait.Until(() => h.handCreated);
        foreach (var slot in h.slotList)
        {
            var c = dealOrder[seat][i];
            slot.AddCard(c);
            slot.cardList[0].spriteRenderer.SortingOrder = i;
            i++;
            yield return Wait.EndOfFrame;
        }
        h.QuickSort(h.slotList, 0, h.slotList.Count - 1);
        if (++handsDealt == 4)
            table.DealLaidOut();
    }
}
