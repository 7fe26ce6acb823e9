namespace Quorix.Platform;

public enum Key
{
    Escape,
    F11,
    Enter,
    Space,
    L,
    H,
    Tab,

    /// <summary>Shift and Tab together: the focus moves back.</summary>
    TabBack,
    Left,
    Right,
    Up,
    Down,
    F1,

    /// <summary>Control and Q together.</summary>
    Quit,

    /// <summary>Saves a picture of the table.</summary>
    F12,

    /// <summary>Control and Z together: the player's last decision is taken back.</summary>
    Undo,

    Backspace,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}

/// <summary>The pointer this frame, in canvas pixels, and whether it is pressed.</summary>
public readonly record struct PointerState(System.Numerics.Vector2 Position, bool Down);

/// <summary>What a host supplies to the engine: the canvas, input, pictures and sound, drawing, the outside world.</summary>
public interface IBackend
{
    int CanvasWidth { get; }
    int CanvasHeight { get; }
    PointerState Pointer { get; }
    bool KeyPressed(Key key);
    IAudioDevice Audio { get; }
    void LoadImage(Image image, string file);

    /// <summary>Says that the file will be loaded soon, so a host may start decoding it in the background.</summary>
    void PrepareImage(string file) { }
    void LoadClip(AudioClip clip, string file);

    /// <summary>Whether the engine should gather a drawing each frame (a window does; the headless host does not).</summary>
    bool Draws { get; }

    void Draw(FrameDrawing frame);

    /// <summary>Opens a web address in the desktop's browser; the answer tells, maybe later, whether one opened.</summary>
    AddressOpening OpenAddress(string address);

    /// <summary>From any thread: ends a wait between frames, so the next frame runs at once (see <see cref="Engine.Wake"/>).</summary>
    void Wake() { }
}
