using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>Plays a released card of the player's that lies over the player's table place, if the game takes it now.</summary>
public sealed class TableDrop : Component
{
    BoxCollider area = null!;
    TableView view = null!;

    public override void Awake() => area = GetComponent<BoxCollider>()!;

    public override void Start()
    {
        view = Scene.FindOne<TableView>()!;
        Scene.FindOne<TapArea>()?.AddDropArea(area);
    }

    public override void OnTriggerStay(BoxCollider other)
    {
        var card = other.GetComponent<Card>();
        // Only a card the player carried here lands: its centre follows the pointer, while its
        // edges reach in from the hand when a card pressed near its top jumps under the pointer.
        // A tap releases a card too, so one touched while it flies past must not land here.
        if (card == null || !view.IsPlayers(card) || !card.mouseIsUp || !card.moving || view.Choices.Paused || !card.IsOver(area) || !card.MayTouch())
            return;
        card.mouseIsUp = false;
        view.Choices.Play(card.Value);
    }
}
