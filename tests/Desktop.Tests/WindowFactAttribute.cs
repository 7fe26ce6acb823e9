using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>A test that opens the real window; skipped, with a note on how to enable it, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.SkipReason is string reason)
            Skip = reason;
    }
}

/// <inheritdoc cref="WindowFactAttribute"/>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.SkipReason is string reason)
            Skip = reason;
    }
}
