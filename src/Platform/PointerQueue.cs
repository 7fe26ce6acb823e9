using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// Presses and releases of the pointer in the order they came, each with its own position, handed
/// to the engine one a frame: a press and its release that came between two frames arrive as a
/// press and, the frame after, a release, so no quick click is lost. A host adds every transition
/// as it sees it and asks for <see cref="NextFrame"/> once before each frame.
/// </summary>
public sealed class PointerQueue
{
    readonly Queue<PointerState> waiting = new(16);
    bool down;

    public void Press(Vector2 canvas) => waiting.Enqueue(new PointerState(canvas, true));

    public void Release(Vector2 canvas) => waiting.Enqueue(new PointerState(canvas, false));

    /// <summary>Whether a transition waits for a frame.</summary>
    public bool Waiting => waiting.Count > 0;

    /// <summary>
    /// The pointer the coming frame sees: the oldest waiting transition, or, with none waiting,
    /// the pointer where it is now, held or not as the last transition left it.
    /// </summary>
    public PointerState NextFrame(Vector2 now)
    {
        if (waiting.TryDequeue(out var transition))
        {
            down = transition.Down;
            return transition;
        }
        return new PointerState(now, down);
    }
}
