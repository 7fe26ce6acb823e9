using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Takes a released card that lies over this slot, carries this slot's tag and may be played now.</summary>
public sealed class CardSlotTrigger : Component
{
    public CardSlot cardSlot = null!;

    public override void Awake() => cardSlot = GetComponent<CardSlot>()!;

    public override void Start() => cardSlot = GetComponent<CardSlot>()!;

    public override void OnTriggerStay(BoxCollider other)
    {
        var card = other.GetComponent<Card>();
        // A tap also releases a card: one touched while it flies past (dealt, sorted, handed back)
        // must not land here out of turn.
        if (card == null || card.Tag != Tag || !card.mouseIsUp || !card.CardPlayableCheck())
            return;
        card.mouseIsUp = false;
        cardSlot.AddCard(card);
    }
}
