using System.Globalization;
using Quorix.Game.Scenes;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// Shows the last trick taken as it lay on the table, its leader marked, until the button or the
/// key is pressed again. It only looks: the game goes on underneath and nothing in it changes.
/// </summary>
public sealed class LastTrickView : Component
{
    public ScoreSheet sheet = null!;
    public SceneObject view = null!;
    public Button button = null!;
    public UiImage[] cards = null!;
    public Panel[] places = null!;
    public TextLabel caption = null!;

    TakenTrick? shown;

    public override void Update()
    {
        button.Interactable = sheet.LastTrick != null;
        if (Engine.TakeKey(Key.L))
            Toggle();
        if (!view.ActiveSelf)
            return;
        // The pause menu takes the table's place: the view does not wait under it for the game to go on.
        if (sheet.view.Table.Paused)
            view.SetActive(false);
        else if (sheet.LastTrick is not TakenTrick trick)
            view.SetActive(false);
        else if (trick != shown)
            Show(trick);
    }

    public void Toggle()
    {
        if (view.ActiveSelf || sheet.LastTrick is not TakenTrick trick)
            view.SetActive(false);
        else
            Show(trick);
    }

    // A trick taken while the view is open takes its place: it always shows the last one.
    void Show(TakenTrick trick)
    {
        shown = trick;
        for (int s = 0; s < Seats.Count; s++)
        {
            var card = sheet.view.CardFor(trick.Cards[(Seat)s]);
            cards[s].Sprite = card?.cardRenderer.cardFront;
            bool led = (Seat)s == trick.Leader;
            places[s].Border = led ? UiKit.Gold : Colour.Clear;
            places[s].Glow = led ? UiKit.Gold.WithAlpha(0.8f) : Colour.Clear;
        }
        string taker = trick.Taker == Seat.South ? "you" : trick.Taker.ToString();
        caption.Text = string.Create(CultureInfo.InvariantCulture, $"Trick {trick.Number}: led by {Name(trick.Leader)}, taken by {taker} (+{trick.Points})");
        view.SetActive(true);
    }

    static string Name(Seat seat) => seat == Seat.South ? "you" : seat.ToString();
}
