using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Owns the four trick piles and gives their cards back to the deck before each deal.</summary>
public sealed class EatSlotManger : Component
{
    public EatSlot eatSlotSouth = null!, eatSlotNorth = null!, eatSlotWest = null!, eatSlotEast = null!;

    /// <summary>The piles go back in the order North, West, East, South, each oldest card first: the order the shuffle starts from.</summary>
    public void ReturnCardsToDeck()
    {
        eatSlotNorth.SendCardsToDeck();
        eatSlotWest.SendCardsToDeck();
        eatSlotEast.SendCardsToDeck();
        eatSlotSouth.SendCardsToDeck();
    }
}
