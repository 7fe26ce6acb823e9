using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// Greys the player's cards that may not be played, or passed, right now, and dims the player's
/// whole hand a little while it waits for the others, so that its turn shows at a glance.
/// </summary>
public sealed class CardColourManager : Component
{
    static readonly Colour grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Colour resting = new(0.8f, 0.8f, 0.8f, 1f);

    public Card c = null!;

    public override void Start() => c = GetComponent<Card>()!;

    /// <summary>Shades the card for where it lies: the passing area and hand holding it, if any.</summary>
    public void SetColour(PassingArea? holdingArea, Hand? holdingHand)
    {
        var view = c.view;
        if (view == null || holdingArea != null || holdingHand != view.PlayerHand)
        {
            c.spriteRenderer.Color = Colour.White;
            return;
        }
        var choices = view.Choices;
        if (choices.ChoosingPass)
            c.spriteRenderer.Color = choices.WhyNotPass(c.Value).IsNone ? Colour.White : grey;
        else if (!choices.MayPlay)
            c.spriteRenderer.Color = resting;
        else
            c.spriteRenderer.Color = choices.WhyNotPlay(c.Value).IsNone ? Colour.White : grey;
    }
}
