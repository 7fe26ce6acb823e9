namespace Quorix.Desktop;

/// <summary>The desktop could not give the game what it needs (a window, a graphics driver, a file to write).</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message) : base(message) { }
}
