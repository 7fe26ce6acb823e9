using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The tap area: a touch on it plays the selected card.</summary>
public sealed class TouchToPlay : Component
{
    public Card? card;

    /// <summary>
    /// How many cards are carried by the pointer or let go and not yet landed. The drop areas hear
    /// every card over them every physics step, and have something to do only while this is not 0.
    /// </summary>
    public int carried;

    public override void OnTouchBegin()
    {
        if (card != null && card.isClicked)
            card.PlayCard();
    }
}
