using System.Numerics;

namespace Quorix.Platform;

/// <summary>Draws a sprite at its object's placement, sorted by layer, then order, then nearness.</summary>
public sealed class SpriteRenderer : Component
{
    string? resolvedLayerName;
    int layerIndex;

    public Sprite? Sprite;
    public Colour Color = Colour.White;
    public int SortingOrder;
    public string SortingLayerName = "Default";

    /// <summary>When set, the sprite is stretched to this size in world units (before the object's scale).</summary>
    public Vector2? DrawSize;

    /// <summary>Position of <see cref="SortingLayerName"/> in the engine's layer order (back to front).</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(resolvedLayerName, SortingLayerName))
            {
                layerIndex = Engine.Layers.IndexOf(SortingLayerName);
                resolvedLayerName = SortingLayerName;
            }
            return layerIndex;
        }
    }

    /// <summary>Size in world units before scale.</summary>
    public Vector2 Size => DrawSize ?? Sprite?.WorldSize ?? Vector2.Zero;
}
