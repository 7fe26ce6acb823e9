using System.Globalization;
using Quorix.Game.Coaching;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// Looks back at a hand of this game, a page at a time: first the passes (what the player passed and
/// received; the other seats' passes only while all cards are shown), then each of the 13 tricks as
/// it lay, with who led it, who took it and its points. Left and Right turn the pages; Escape closes
/// it (through the pause key, which closes the panel on top). It only looks: the game is untouched.
/// </summary>
public sealed class HandReview : Component
{
    public TableView view = null!;
    public TextLabel title = null!, caption = null!, pageNumber = null!;
    public SceneObject passesPage = null!, trickPage = null!;

    /// <summary>The passes page's rows, one per seat passing, South first: its words and its three cards.</summary>
    public TextLabel[] passLines = null!;
    public UiImage[] passCards = null!;

    /// <summary>The trick page's four places, by seat.</summary>
    public UiImage[] trickCards = null!;
    public Panel[] trickPlaces = null!;
    public Button previous = null!, next = null!;
    public CoachMark? coach;

    HandHistory? hand;
    int page;

    int Pages => 1 + (hand?.Tricks.Count ?? 0);

    /// <summary>Opens on the passes of the given hand of this game.</summary>
    public void Open(int handNumber)
    {
        if (handNumber < 1 || handNumber > view.Record.HandNumber)
            return;
        hand = view.Record.History(handNumber);
        page = 0;
        string deal = hand.DealNumber >= 0 ? string.Create(CultureInfo.InvariantCulture, $"  ·  deal {hand.DealNumber}") : "";
        title.Text = string.Create(CultureInfo.InvariantCulture, $"Hand {hand.Number}{deal}");
        SceneObject.SetActive(true);
        Show();
        Engine.Trace?.Write($"review hand {hand.Number}");
    }

    public void Close() => SceneObject.SetActive(false);

    public void Turn(int by)
    {
        int to = Math.Clamp(page + by, 0, Pages - 1);
        if (to == page)
            return;
        page = to;
        Show();
    }

    public override void Update()
    {
        if (Engine.TakeKey(Key.Left))
            Turn(-1);
        else if (Engine.TakeKey(Key.Right))
            Turn(1);
    }

    void Show()
    {
        var h = hand!;
        passesPage.SetActive(page == 0);
        trickPage.SetActive(page > 0);
        previous.Interactable = page > 0;
        next.Interactable = page < Pages - 1;
        pageNumber.Text = string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {Pages}");
        coach?.Show(h.Number, page == 0 ? 0 : h.Tricks[page - 1].Number);
        if (page == 0)
            ShowPasses(h);
        else
            ShowTrick(h.Tricks[page - 1]);
    }

    void ShowPasses(HandHistory h)
    {
        caption.Text = "The passes";
        for (int s = 0; s < Seats.Count; s++)
        {
            var from = (Seat)s;
            var to = from.Next();
            // South's own pass and the one South received are South's to see; the rest only with all cards shown.
            bool seen = from == Seat.South || to == Seat.South || view.showCards;
            passLines[s].Text = $"{Name(from, true)} passed to {Name(to, false)}";
            for (int place = 0; place < 3; place++)
            {
                var card = view.CardFor(h.Passes[from, place]);
                passCards[s * 3 + place].Sprite = card == null ? null : seen ? card.cardRenderer.cardFront : card.cardRenderer.cardBack;
            }
        }
    }

    void ShowTrick(TakenTrick trick)
    {
        caption.Text = string.Create(CultureInfo.InvariantCulture,
            $"Trick {trick.Number} of {GameRecord.TricksInHand}: led by {Name(trick.Leader, false)}, taken by {Name(trick.Taker, false)} (+{trick.Points})");
        for (int s = 0; s < Seats.Count; s++)
        {
            trickCards[s].Sprite = view.CardFor(trick.Cards[(Seat)s])?.cardRenderer.cardFront;
            bool led = (Seat)s == trick.Leader;
            trickPlaces[s].Border = led ? UiKit.Gold : Colour.Clear;
            trickPlaces[s].Glow = led ? UiKit.Gold.WithAlpha(0.8f) : Colour.Clear;
        }
    }

    static string Name(Seat seat, bool start) => seat == Seat.South ? (start ? "You" : "you") : seat.ToString();
}
