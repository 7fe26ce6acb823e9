using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Takes a released card that lies over this slot and carries this slot's tag.</summary>
public sealed class CardSlotTrigger : Component
{
    public CardSlot cardSlot = null!;

    public override void Awake() => cardSlot = GetComponent<CardSlot>()!;

    public override void Start() => cardSlot = GetComponent<CardSlot>()!;

    public override void OnTriggerStay(BoxCollider other)
    {
        var card = other.GetComponent<Card>();
        if (card == null || card.Tag != Tag || !card.mouseIsUp)
            return;
        card.mouseIsUp = false;
        cardSlot.AddCard(card);
    }
}
