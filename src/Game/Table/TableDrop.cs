using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Plays a released card that lies over this slot and carries this slot's tag, if the game takes it now.</summary>
public sealed class TableDrop : Component
{
    BoxCollider area = null!;

    public override void Awake() => area = GetComponent<BoxCollider>()!;

    public override void Start() => Scene.FindOne<TapArea>()?.AddDropArea(area);

    public override void OnTriggerStay(BoxCollider other)
    {
        var card = other.GetComponent<Card>();
        // Only a card the player carried here lands: its centre follows the pointer, while its
        // edges reach in from the hand when a card pressed near its top jumps under the pointer.
        // A tap releases a card too, so one touched while it flies past must not land here.
        if (card == null || card.Tag != Tag || !card.mouseIsUp || !card.moving || !card.IsOver(area) || !card.MayTouch())
            return;
        card.mouseIsUp = false;
        card.gameManager?.PlaySouth(card);
    }
}
