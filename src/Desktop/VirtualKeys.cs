using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>The Windows virtual-key codes of the keys the game listens for, as Raylib's key codes.</summary>
public static class VirtualKeys
{
    const uint Back = 0x08, Tab = 0x09, Return = 0x0D, Escape = 0x1B, Space = 0x20;
    const uint Prior = 0x21, Next = 0x22, End = 0x23, Home = 0x24, Left = 0x25, Up = 0x26, Right = 0x27, Down = 0x28;
    const uint Digit0 = 0x30, Digit9 = 0x39, LetterA = 0x41, LetterZ = 0x5A, Numpad0 = 0x60, Numpad9 = 0x69;
    const uint F1 = 0x70, F11 = 0x7A, F12 = 0x7B;
    public const int ShiftKey = 0x10, ControlKey = 0x11;

    // A key message's lParam: bit 24 marks the keypad's Enter among the two.
    const nint Extended = 1 << 24;

    /// <summary>Raylib's code for the key of a key-down message, or null for a key the game has no use for.</summary>
    public static KeyboardKey? ToRaylib(nuint virtualKey, nint lParam) => (uint)virtualKey switch
    {
        Back => KeyboardKey.Backspace,
        Tab => KeyboardKey.Tab,
        Return => (lParam & Extended) != 0 ? KeyboardKey.KpEnter : KeyboardKey.Enter,
        Escape => KeyboardKey.Escape,
        Space => KeyboardKey.Space,
        Prior => KeyboardKey.PageUp,
        Next => KeyboardKey.PageDown,
        End => KeyboardKey.End,
        Home => KeyboardKey.Home,
        Left => KeyboardKey.Left,
        Up => KeyboardKey.Up,
        Right => KeyboardKey.Right,
        Down => KeyboardKey.Down,
        // Digits and letters share their codes with Raylib's.
        >= Digit0 and <= Digit9 or >= LetterA and <= LetterZ => (KeyboardKey)(int)virtualKey,
        >= Numpad0 and <= Numpad9 => KeyboardKey.Kp0 + (int)(virtualKey - Numpad0),
        F1 => KeyboardKey.F1,
        F11 => KeyboardKey.F11,
        F12 => KeyboardKey.F12,
        _ => null,
    };
}
