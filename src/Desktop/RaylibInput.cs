using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The mouse's left button and the keys the game listens for: each press and release goes into a
/// queue with the pointer's place at that moment, each key with the modifiers held as it was
/// pressed, and the engine is handed one a frame. Button and key events are heard as the window's
/// events are read (see <see cref="InputEvents"/>); where they cannot be, the button's state is
/// read after every poll, and the keys and the modifiers held then from Raylib.
/// </summary>
public sealed class RaylibInput
{
    readonly CanvasWindow window;
    readonly bool hearsButtons;
    readonly bool hearsKeys;

    /// <param name="glfw">The callbacks' setters, as <see cref="GlfwFunctions"/> found them.</param>
    public RaylibInput(CanvasWindow window, GlfwFunctions glfw)
    {
        this.window = window;
        hearsButtons = InputEvents.ListenToButtons(glfw, OnLeftButton);
        hearsKeys = InputEvents.ListenToKeys(glfw, OnKey);
    }

    public PointerQueue Pointer { get; } = new();
    public KeyQueue Keys { get; } = new();

    /// <summary>
    /// Call right after each poll: Raylib keeps only the button's state of the last two polls and
    /// empties its key queue at every poll.
    /// </summary>
    public void Capture()
    {
        if (!hearsButtons)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                OnLeftButton(down: true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                OnLeftButton(down: false);
        }
        if (!hearsKeys)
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
        if (GameKey((KeyboardKey)code, (modifiers & InputEvents.Shift) != 0, (modifiers & InputEvents.Control) != 0) is Key key)
            Keys.Press(key);
    }

    static int HeldNow() =>
        (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? InputEvents.Shift : 0)
        | (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? InputEvents.Control : 0);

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
        _ => null,
    };
}
