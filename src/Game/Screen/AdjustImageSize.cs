using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Screen;

/// <summary>Stretches the object's sprite once, at start, over a span of the view given in viewport points.</summary>
public sealed class AdjustImageSize : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public float width;
    public float height;
    public Vector2 vBottomLeft;
    public Vector2 vRight = new(1f, 0f);
    public Vector2 vUp = new(0f, 1f);
    public Vector2 size;

    public override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        vBottomLeft = Vector2.Zero;
        width = Camera.ViewportToWorld(vRight).X - Camera.ViewportToWorld(vBottomLeft).X;
        height = Camera.ViewportToWorld(vUp).Y - Camera.ViewportToWorld(vBottomLeft).Y;
        size = new Vector2(width, height);
        spriteRenderer.DrawSize = size;
    }
}
