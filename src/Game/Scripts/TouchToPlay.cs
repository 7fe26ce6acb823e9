using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The tap area: a touch on it plays the selected card.</summary>
public sealed class TouchToPlay : Component
{
    public Card? card;

    public override void OnTouchBegin()
    {
        if (card != null && card.isClicked)
            card.PlayCard();
    }
}
