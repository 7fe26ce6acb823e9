namespace Quorix.Desktop;

/// <summary>Where an <see cref="IWindowSystem"/> hands the window's input, each event as it is read.</summary>
public interface IWindowInput
{
    /// <summary>The left button went down (true) or up.</summary>
    void Button(bool down);

    /// <summary>The wheel turned by this many notches, positive away from the player.</summary>
    void Wheel(float notches);

    /// <summary>A key went down: Raylib's code for it, and the modifiers held as it did (<see cref="KeyModifiers"/>).</summary>
    void Key(int code, int modifiers);
}
