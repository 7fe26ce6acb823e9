using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>Draws the cards of the player's hand large, a selected card in the player's passing area medium, all others small.</summary>
public sealed class CardScaleManager : Component
{
    public Hand? hand;
    public PassingArea? passingArea;
    public Card card = null!;
    public Vector2 big = new(0.65f, 0.65f);
    public Vector2 medium = new(0.5f, 0.5f);
    public Vector2 small = new(0.45f, 0.45f);
    public float speed = 5f;

    public override void Start()
    {
        hand = Scene.FindOne<TableView>()?.PlayerHand;
        passingArea = hand?.passingArea;
        card = GetComponent<Card>()!;
    }

    /// <summary>One easing step toward the size for where the card lies: the passing area and hand holding it, if any.</summary>
    public void ScaleCard(PassingArea? holdingArea, Hand? holdingHand)
    {
        if (holdingArea != null && holdingArea == passingArea)
        {
            MediumScaleCard(card.IsRaised);
            return;
        }
        UpScaleCard(hand != null && holdingHand == hand);
    }

    public void UpScaleCard(bool upscale) => EaseTo(upscale ? big : small);

    public void MediumScaleCard(bool upscale) => EaseTo(upscale ? medium : small);

    const float SETTLED = 1e-5f;

    void EaseTo(Vector2 goal)
    {
        var now = Transform.LocalScale;
        if (now.X == goal.X && now.Y == goal.Y && now.Z == 0f)
            return; // there already: the step would write the same value
        float f = Math.Clamp(speed * card.DeltaTime, 0f, 1f);
        var next = now + (new Vector3(goal, 0f) - now) * f;
        // Each step goes part of the way: this close, the size is reached rather than approached
        // for ever in the last bits.
        if (MathF.Abs(next.X - goal.X) < SETTLED && MathF.Abs(next.Y - goal.Y) < SETTLED && MathF.Abs(next.Z) < SETTLED)
            next = new Vector3(goal, 0f);
        Transform.LocalScale = next;
    }
}
