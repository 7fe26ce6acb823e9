using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// A place that holds cards in arrival order: a hand slot, a table slot, a trick pile, the deck, a
/// passing place. <see cref="AddCard"/> is the one way a card changes place.
/// </summary>
public sealed class CardSlot : Component
{
    public readonly List<Card> cardList = new();
    public LayoutEntry? layoutEntry;

    /// <summary>Cards lying here show their faces (the table places), whoever holds them.</summary>
    public bool showsFaces;

    public override void Start() => layoutEntry = GetComponent<LayoutEntry>();

    public void AddCard(Card? card)
    {
        if (card == null)
            return;
        card.parentTableSlot?.RemoveCard(card);
        card.parentTableSlot = this;
        cardList.Add(card);
        card.spriteRenderer.SortingOrder = cardList.Count;
        ChangeCardTransform(card);
        SetCardLayer(card);
    }

    public void RemoveCard(Card card)
    {
        card.parentTableSlot = null;
        cardList.Remove(card);
    }

    /// <summary>Makes the card a child of this slot (keeping where it is drawn) and starts its glide here.</summary>
    public void ChangeCardTransform(Card card) => card.MoveCard();

    /// <summary>Chooses the card's drawing layer from the kind of slot.</summary>
    public void SetCardLayer(Card card)
    {
        string layer;
        if (card.moving)
            layer = Layers.DRAGGED_CARD;
        else if (GetComponent<TrickPile>() != null)
            layer = Layers.TABLE_CARD;
        else if (GetComponentInParent<PassingArea>() != null)
            layer = Layers.TABLE_CARD;
        else if (GetComponentInParent<Hand>() != null)
            layer = Layers.HAND_CARD;
        else
            layer = Layers.TABLE_CARD;
        card.spriteRenderer.SortingLayerName = layer;
    }

    /// <summary>Turns the slot, which lies at <paramref name="slot"/>, so that its bottom edge faces the hand's centre: this fans the hand.</summary>
    public void AlignRotation(Vector3 slot, Vector3 centre)
    {
        float rotation = Transform.Rotation;
        // Facing the centre already, from the same place: the turn would again be nothing.
        if (aligned && slot == alignedAt && centre == alignedTo && rotation == alignedRotation)
            return;
        aligned = false;
        // The slot faces the way its own rotation says, not the world rotation last worked out:
        // turns below the placement's hair leave that one behind, and measured from it the slot
        // would turn by the same sliver frame after frame, overshoot, and turn back, for ever.
        float facing = Transform.LocalRotation + (Transform.Parent?.Rotation ?? 0f);
        float radians = facing * MathF.PI / 180f;
        var down = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var toHand = new Vector2(centre.X - slot.X, centre.Y - slot.Y);
        if (toHand.LengthSquared() < 1e-12f)
            return;
        float turn = MathF.Atan2(down.X * toHand.Y - down.Y * toHand.X, Vector2.Dot(down, toHand)) * 180f / MathF.PI;
        if (MathF.Abs(turn) < Facing)
        {
            (aligned, alignedAt, alignedTo, alignedRotation) = (true, slot, centre, rotation);
            return;
        }
        Transform.LocalRotation = turn + Transform.LocalRotation;
    }

    // Closer than this to facing the hand's centre, in degrees, a slot counts as facing it.
    const float Facing = 1e-5f;

    bool aligned;
    Vector3 alignedAt, alignedTo;
    float alignedRotation;

    /// <summary>The fan height of the slot at <paramref name="sp"/> in the hand at <paramref name="hp"/>: outer slots hang lower; a selected card's slot is 5 shorter, so it rises.</summary>
    public void PreferredHeight(Hand h, Vector3 sp, Vector3 hp)
    {
        float m = h.multiplier;
        float s = h.step;
        float d = h.fansAcross ? hp.X - sp.X : hp.Y - sp.Y;
        float a = MathF.Abs(d);
        float height;
        if (a > 7 * m) height = 22 * s + 5;
        else if (a > 6 * m) height = 16 * s + 5;
        else if (a > 5 * m) height = 12 * s + 5;
        else if (a > 4 * m) height = 8 * s + 5;
        else if (a > 3 * m) height = 6.5f * s + 5;
        else if (a > 2 * m) height = 4.5f * s + 5;
        else if (a > m) height = 2 * s + 5;
        else if (d == 0) height = 5;
        else height = s + 5;
        if (cardList.Count > 0 && cardList[0].StandsOut)
            height -= 5;
        if (layoutEntry != null)
            layoutEntry.PreferredHeight = height;
    }
}
