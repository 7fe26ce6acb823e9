using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The mouse's left button and the keys the game listens for: each press and release goes into a
/// queue with the pointer's place at that moment, and the engine is handed one a frame. Button
/// events are heard as the window's events are read (see <see cref="ButtonEvents"/>); where they
/// cannot be, the button's state is read after every poll.
/// </summary>
public sealed class RaylibInput
{
    readonly CanvasWindow window;
    readonly bool hearsButtons;

    /// <param name="buttonEvents">The button callback's setter, as <see cref="GlfwFunctions"/> found it.</param>
    public RaylibInput(CanvasWindow window, nint buttonEvents)
    {
        this.window = window;
        hearsButtons = ButtonEvents.Listen(buttonEvents, OnLeftButton);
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
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (GameKey((KeyboardKey)code) is Key key)
                Keys.Press(key);
    }

    // The pointer's place is Raylib's as the events read so far left it: where the button went.
    void OnLeftButton(bool down)
    {
        if (down)
            Pointer.Press(window.MouseOnCanvas());
        else
            Pointer.Release(window.MouseOnCanvas());
    }

    static bool Held(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    // The modifiers are read as the key arrives: they are held across it.
    static Key? GameKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Tab when Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) => Key.TabBack,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Q when Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) => Key.Quit,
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
