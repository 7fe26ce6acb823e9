using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Screen;

/// <summary>Moves the object once, at the end of its first frame, to a fixed point of the view.</summary>
public sealed class AnchorToCamera : Component
{
    public Vector2 v;

    public override void Start() => StartRoutine(LatePositionUpdate());

    IEnumerator<Wait?> LatePositionUpdate()
    {
        yield return Wait.EndOfFrame;
        Transform.Position = Camera.ViewportToWorld(v);
    }
}
