using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Screen;

/// <summary>Sizes the object's layout rectangle once, at start, to a span of the view given in viewport points.</summary>
public sealed class AdjustObjectSize : Component
{
    public float width;
    public float height;
    public Vector2 vBottomLeft;
    public Vector2 vRight = new(1f, 0f);
    public Vector2 vUp = new(0f, 1f);
    LayoutRect? rect;

    public override void Start()
    {
        rect = GetComponent<LayoutRect>();
        vBottomLeft = Vector2.Zero;
        width = Camera.ViewportToWorld(vRight).X - Camera.ViewportToWorld(vBottomLeft).X;
        height = Camera.ViewportToWorld(vUp).Y - Camera.ViewportToWorld(vBottomLeft).Y;
        rect?.SetSize(Axis.Horizontal, width);
        rect?.SetSize(Axis.Vertical, height);
    }
}
