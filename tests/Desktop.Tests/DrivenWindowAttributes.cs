using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// A test that drives the real window with xdotool on a private Xvfb server; skipped, with a note,
/// where either is missing, unless QUORIX_REQUIRE_WINDOW=1 makes that a failure.
/// </summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (XServer.MissingForDriving is string missing && !Display.Required)
            Skip = missing;
    }
}

/// <inheritdoc cref="DrivenWindowFactAttribute"/>
public sealed class DrivenWindowTheoryAttribute : TheoryAttribute
{
    public DrivenWindowTheoryAttribute()
    {
        if (XServer.MissingForDriving is string missing && !Display.Required)
            Skip = missing;
    }
}

/// <summary>
/// A driven window test that also reads the window's properties with xprop; skipped, with a note,
/// where a tool is missing, unless QUORIX_REQUIRE_WINDOW=1 makes that a failure.
/// </summary>
public sealed class WindowPropertiesFactAttribute : FactAttribute
{
    public WindowPropertiesFactAttribute()
    {
        if (XServer.MissingForProperties is string missing && !Display.Required)
            Skip = missing;
    }
}
