/*
 * Decides where a card goes from its current parents, looked up afresh on every call. A card
 * outside any hand is left alone.
 */
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Routes a played card: back from the passing area, into it, or onto the seat's table slot.</summary>
public sealed class TargetManager : Component
{
    public Card card = null!;
    public Hand? hand;
    public Gift? gift;

    public override void Awake() => card = GetComponent<Card>()!;

    public override void Start() => card = GetComponent<Card>()!;

    public void PlayCard()
    {
        hand = GetComponentInParent<Hand>();
        if (hand == null)
            return;
        // Tested before the active passing area below, so a card already in it goes back to the
        // hand instead of being added again.
        gift = GetComponentInParent<Gift>();
        if (gift != null)
        {
            gift.hand.ReceiveCardAndAdjustFlagValues(card);
            return;
        }
        gift = hand.gift;
        if (gift != null && gift.IsActiveAndEnabled)
        {
            gift.CheckCardAndAdd(card);
            return;
        }
        // The receiving seat is found through the card's table slot; without a slot or a seat,
        // nothing moves.
        var seat = card.parentTableSlot?.GetComponentInParent<Player>();
        seat?.mySlot.AddCard(card);
    }
}
