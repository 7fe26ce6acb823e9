namespace Quorix.Desktop;

/// <summary>The modifier bits a key press carries to <see cref="IWindowInput.Key"/>, the windowing library's own.</summary>
public static class KeyModifiers
{
    public const int Shift = 1, Control = 2;
}
