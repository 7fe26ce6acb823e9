using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// A user-interface control on the canvas. Its rectangle is in canvas pixels, relative to the
/// nearest UI ancestor's top-left corner (or the canvas). Controls draw over the table in creation
/// order, and a visible control that blocks touches takes a press before the table does.
/// </summary>
public abstract class UiElement : Component
{
    public float X, Y, Width, Height;

    /// <summary>Controls of a higher layer draw over, and take touches before, those of a lower one.</summary>
    public int Layer;

    /// <summary>Presses on this control never reach the table or the controls under it.</summary>
    public virtual bool BlocksTouch => true;

    /// <summary>The keyboard can move to this control and press it.</summary>
    public virtual bool Focusable => false;

    /// <summary>The keyboard's focus is here: a ring is drawn around it.</summary>
    public bool HasFocus { get; internal set; }

    public Vector2 CanvasTopLeft
    {
        get
        {
            var parent = SceneObject.Parent?.GetComponentInParent<UiElement>();
            var origin = parent?.CanvasTopLeft ?? Vector2.Zero;
            return origin + new Vector2(X, Y);
        }
    }

    public bool ContainsCanvasPoint(Vector2 p)
    {
        var tl = CanvasTopLeft;
        return p.X >= tl.X && p.X < tl.X + Width && p.Y >= tl.Y && p.Y < tl.Y + Height;
    }

    public void SetRect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>A press began on this control.</summary>
    internal virtual void PointerDown(Vector2 canvas) { }

    /// <summary>Each later frame of the press, wherever the pointer is.</summary>
    internal virtual void PointerDrag(Vector2 canvas) { }

    /// <summary>The press ended; <paramref name="inside"/> tells whether it ended over the control.</summary>
    internal virtual void PointerUp(Vector2 canvas, bool inside) { }

    /// <summary>Whether the pointer is over this control and it would react: drawn highlighted.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>Pressed and not yet released.</summary>
    public bool Pressed { get; internal set; }

    readonly record struct Place(Vector2 At, float Width, float Height, bool Focus, bool Hovered, bool Pressed);

    Place drawnPlace;

    /// <summary>
    /// Whether the control would be drawn otherwise than when this was last asked, and from now on
    /// remembers how it is drawn: where, how large, its focus, hover and press, and its own look.
    /// </summary>
    internal bool Restyled()
    {
        bool moved = Remember(ref drawnPlace, new Place(CanvasTopLeft, Width, Height, HasFocus, Hovered, Pressed));
        return LookChanged() | moved;
    }

    /// <summary>As <see cref="Restyled"/>, for what only this kind of control draws: its colours, text, pictures and state.</summary>
    private protected abstract bool LookChanged();

    /// <summary>Keeps <paramref name="now"/> in <paramref name="drawn"/>; true when it differs from what was kept.</summary>
    private protected static bool Remember<T>(ref T drawn, T now) where T : struct, IEquatable<T>
    {
        if (drawn.Equals(now))
            return false;
        drawn = now;
        return true;
    }
}
