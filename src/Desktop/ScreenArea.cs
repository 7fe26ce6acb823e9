namespace Quorix.Desktop;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, as Raylib reports it.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(long x, long y) => x >= X && x < (long)X + Width && y >= Y && y < (long)Y + Height;
}
