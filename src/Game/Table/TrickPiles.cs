using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>Owns the four trick piles and gives their cards back to the deck before each deal.</summary>
public sealed class TrickPiles : Component
{
    public TrickPile pileSouth = null!, pileNorth = null!, pileWest = null!, pileEast = null!;

    /// <summary>The piles go back in the order North, West, East, South, each oldest card first: the order the shuffle starts from.</summary>
    public void ReturnCardsToDeck()
    {
        pileNorth.SendCardsToDeck();
        pileWest.SendCardsToDeck();
        pileEast.SendCardsToDeck();
        pileSouth.SendCardsToDeck();
    }
}
