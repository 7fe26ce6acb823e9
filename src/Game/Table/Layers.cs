namespace Quorix.Game.Table;

/// <summary>The three card drawing layers, back to front as the scene defines them.</summary>
public static class Layers
{
    public const string TABLE_CARD = "Table Card";
    public const string HAND_CARD = "Hand Card";
    public const string DRAGGED_CARD = "Dragged Card";
}
