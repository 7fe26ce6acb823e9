using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// The pointer as a single touch. A press goes first to the topmost visible UI control under it;
/// otherwise the touch begins on the topmost touchable collider under it (by sorting layer, then
/// order, then nearness), is held every later frame until release, and ends on release wherever
/// the pointer is.
/// </summary>
public sealed class TouchInput
{
    readonly Engine engine;
    bool wasDown;
    UiElement? capturedUi;
    SceneObject? touched;

    internal TouchInput(Engine engine) => this.engine = engine;

    /// <summary>This frame's pointer in canvas pixels.</summary>
    public Vector2 CanvasPosition { get; private set; }

    /// <summary>This frame's pointer in world units.</summary>
    public Vector2 WorldPosition => engine.Camera.CanvasToWorld(CanvasPosition);

    public bool Down { get; private set; }

    /// <summary>How far the wheel turned since the last frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The object the current touch began on, if any.</summary>
    public SceneObject? Touched => touched;

    internal void Process(PointerState pointer)
    {
        CanvasPosition = pointer.Position;
        Down = pointer.Down;
        Wheel = pointer.Wheel;
        bool pressed = pointer.Down && !wasDown;
        PressedThisFrame = pressed;
        bool released = !pointer.Down && wasDown;
        wasDown = pointer.Down;

        var hovered = Hover(pointer.Position);

        if (pressed)
        {
            engine.Trace?.Write($"press {MathF.Round(pointer.Position.X)} {MathF.Round(pointer.Position.Y)}");
            if (hovered != null)
            {
                // A control that was not on screen when the press was made (a panel that came up
                // with a scene, or in this very frame) was not aimed at: it blocks the press and no more.
                if (hovered.shownInFrame < engine.Time.FrameCount - 1)
                    return;
                capturedUi = hovered;
                hovered.Pressed = true;
                hovered.PointerDown(pointer.Position);
            }
            else
            {
                touched = TopColliderAt(engine.Camera.CanvasToWorld(pointer.Position))?.SceneObject;
                if (touched != null)
                    Tell(touched, TouchPhase.Begin);
            }
        }
        else if (pointer.Down)
        {
            if (capturedUi != null)
                capturedUi.PointerDrag(pointer.Position);
            else if (touched != null && !touched.IsDestroyed)
                Tell(touched, TouchPhase.Held);
        }
        if (released)
        {
            engine.Trace?.Write($"release {MathF.Round(pointer.Position.X)} {MathF.Round(pointer.Position.Y)}");
            if (capturedUi != null)
            {
                var ended = capturedUi;
                capturedUi = null;
                ended.Pressed = false;
                ended.PointerUp(pointer.Position, ended.IsActiveAndEnabled && ended.ContainsCanvasPoint(pointer.Position));
            }
            if (touched != null)
            {
                var ended = touched;
                touched = null;
                if (!ended.IsDestroyed)
                    Tell(ended, TouchPhase.End);
            }
        }
    }

    UiElement? hovered;
    Vector2 hoveredAt = new(float.NaN);
    int hoveredActivity = -1;

    // What lies under the pointer changes only when it moves or something is shown or hidden.
    UiElement? Hover(Vector2 at)
    {
        if (at == hoveredAt && engine.ActivityVersion == hoveredActivity && (hovered == null || hovered.IsActiveAndEnabled))
            return hovered;
        hoveredAt = at;
        hoveredActivity = engine.ActivityVersion;
        var now = TopUiAt(at);
        if (now != hovered)
        {
            if (hovered != null)
                hovered.Hovered = false;
            if (now != null)
                now.Hovered = true;
            hovered = now;
        }
        return now;
    }

    enum TouchPhase { Begin, Held, End }

    static void Tell(SceneObject o, TouchPhase phase)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (phase)
            {
                case TouchPhase.Begin: c.OnTouchBegin(); break;
                case TouchPhase.Held: c.OnTouchHeld(); break;
                default: c.OnTouchEnd(); break;
            }
        }
    }

    /// <summary>The topmost visible control under a canvas point that takes presses.</summary>
    public UiElement? TopUiAt(Vector2 canvas)
    {
        var ui = engine.UiElements;
        UiElement? best = null;
        for (int i = ui.Count - 1; i >= 0; i--)
        {
            var e = ui[i];
            if ((best == null || e.Layer > best.Layer) && e.BlocksTouch && e.IsActiveAndEnabled && e.ContainsCanvasPoint(canvas))
                best = e;
        }
        return best;
    }

    /// <summary>The topmost touchable collider under a world point.</summary>
    public BoxCollider? TopColliderAt(Vector2 world)
    {
        BoxCollider? best = null;
        int bestLayer = 0, bestOrder = 0;
        float bestDepth = 0f;
        var colliders = engine.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Touchable || !c.IsActiveAndEnabled || !c.Contains(world))
                continue;
            var r = c.SceneObject.GetComponent<SpriteRenderer>();
            int layer = r == null ? -1 : r.SortingLayerIndex;
            int order = r?.SortingOrder ?? 0;
            float depth = c.Transform.Position.Z;
            if (best == null || layer > bestLayer || (layer == bestLayer && (order > bestOrder || (order == bestOrder && depth < bestDepth))))
            {
                best = c;
                bestLayer = layer;
                bestOrder = order;
                bestDepth = depth;
            }
        }
        return best;
    }
}
