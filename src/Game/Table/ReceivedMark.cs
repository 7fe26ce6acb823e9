using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// A small gold mark on a card passed to the player, shown from the exchange until the player's first
/// card of the hand. It rides on the card, drawn just above it and below the card that overlaps it in
/// the fan.
/// </summary>
public sealed class ReceivedMark : Component
{
    public Card card = null!;
    public SpriteRenderer mark = null!;

    /// <summary>Shows or hides the mark and keeps it just above its card; the card calls this every frame.</summary>
    public void Refresh()
    {
        bool received = card.view?.Received(card.Value) ?? false;
        mark.Enabled = received;
        if (!received)
            return;
        var own = card.spriteRenderer;
        mark.SortingLayerName = own.SortingLayerName;
        mark.SortingOrder = own.SortingOrder;
    }
}
