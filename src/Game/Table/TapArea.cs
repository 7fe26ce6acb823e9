using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>The tap area: a touch on it plays the card the player raised.</summary>
public sealed class TapArea : Component
{
    TableView view = null!;

    /// <summary>
    /// How many cards are carried by the pointer or let go and not yet landed. The drop areas'
    /// boxes are switched on only while this is not 0: a dozen cards lie over them, each heard
    /// every physics step, and an area has something to do only with a carried card.
    /// </summary>
    public int Carried { get; private set; }

    readonly List<BoxCollider> dropAreas = new();

    public override void Start() => view = Scene.FindOne<TableView>()!;

    /// <summary>A drop area's box, from now on switched on only while a card is carried.</summary>
    public void AddDropArea(BoxCollider area)
    {
        dropAreas.Add(area);
        area.Enabled = Carried != 0;
    }

    /// <summary>A card taken up by the pointer (true), or landed or let go for good (false).</summary>
    public void Carry(bool taken)
    {
        Carried += taken ? 1 : -1;
        for (int i = 0; i < dropAreas.Count; i++)
            dropAreas[i].Enabled = Carried != 0;
    }

    public override void OnTouchBegin()
    {
        if (view.CardFor(view.Choices.Raised) is Card card)
            card.PlayCard();
    }
}
