using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The mouse's left button, its wheel and the keys the game listens for: each press and release
/// goes into a queue with the pointer's place at that moment, each wheel notch into a count, each
/// key with the modifiers held as it was pressed, and the engine is handed one of each a frame.
/// They are heard as the window's events are read (see <see cref="IWindowSystem.Listen"/>); where
/// they cannot be, the button's state and the wheel are read after every poll, and the keys and the
/// modifiers held then from Raylib.
/// </summary>
public sealed class RaylibInput : IWindowInput
{
    readonly CanvasWindow window;
    readonly bool hears;

    public RaylibInput(CanvasWindow window, IWindowSystem system)
    {
        this.window = window;
        hears = system.Listen(this);
    }

    public PointerQueue Pointer { get; } = new();
    public KeyQueue Keys { get; } = new();
    public WheelNotches Wheel { get; } = new();

    /// <summary>
    /// Call right after each poll: Raylib keeps only the button's state of the last two polls and
    /// the wheel of the last, and empties its key queue at every poll.
    /// </summary>
    public void Capture()
    {
        if (hears)
            return;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            OnLeftButton(down: true);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            OnLeftButton(down: false);
        Wheel.Turn(Raylib.GetMouseWheelMove());
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            OnKey(code, HeldNow());
    }

    // The pointer's place is Raylib's as the events read so far left it: where the button went.
    void OnLeftButton(bool down)
    {
        if (down)
            Pointer.Press(window.MouseOnCanvas());
        else
            Pointer.Release(window.MouseOnCanvas());
    }

    void OnKey(int code, int modifiers)
    {
        if (GameKey((KeyboardKey)code, (modifiers & KeyModifiers.Shift) != 0, (modifiers & KeyModifiers.Control) != 0) is Key key)
            Keys.Press(key);
    }

    void IWindowInput.Button(bool down) => OnLeftButton(down);

    void IWindowInput.Wheel(float notches) => Wheel.Turn(notches);

    void IWindowInput.Key(int code, int modifiers) => OnKey(code, modifiers);

    static int HeldNow() =>
        (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyModifiers.Shift : 0)
        | (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyModifiers.Control : 0);

    static bool Held(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    static Key? GameKey(KeyboardKey key, bool shift, bool control) => key switch
    {
        KeyboardKey.Tab when shift => Key.TabBack,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Q when control => Key.Quit,
        KeyboardKey.Z when control => Key.Undo,
        KeyboardKey.Backspace => Key.Backspace,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.F1 => Key.F1,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.F12 => Key.F12,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.L => Key.L,
        KeyboardKey.H => Key.H,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        _ => null,
    };
}
