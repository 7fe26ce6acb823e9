using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>The mouse as the engine's touch, in canvas pixels, and the keys the game listens for.</summary>
public static class Input
{
    /// <summary>Read once per frame, after the window's events were polled.</summary>
    public static PointerState Read(Letterbox box)
    {
        var canvas = box.WindowToCanvas(Raylib.GetMousePosition());
        // A press seen this frame counts even if the button is already up again.
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        return new PointerState(canvas, down);
    }

    public static bool KeyPressed(Key key) => key switch
    {
        Key.Escape => Raylib.IsKeyPressed(KeyboardKey.Escape),
        Key.F11 => Raylib.IsKeyPressed(KeyboardKey.F11),
        Key.Enter => Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
        Key.Space => Raylib.IsKeyPressed(KeyboardKey.Space),
        Key.L => Raylib.IsKeyPressed(KeyboardKey.L),
        Key.H => Raylib.IsKeyPressed(KeyboardKey.H),
        _ => false,
    };
}
