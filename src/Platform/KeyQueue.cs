namespace Quorix.Platform;

/// <summary>
/// Key presses in the order they came, handed to the engine one a frame, so two presses between
/// two frames are two frames of a pressed key and none is lost.
/// </summary>
public sealed class KeyQueue
{
    readonly Queue<Key> waiting = new(16);

    public void Press(Key key) => waiting.Enqueue(key);

    /// <summary>Whether a press waits for a frame.</summary>
    public bool Waiting => waiting.Count > 0;

    /// <summary>The key pressed in the coming frame, if any.</summary>
    public Key? NextFrame() => waiting.TryDequeue(out var key) ? key : null;
}
