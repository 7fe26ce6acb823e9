using System.Reflection;
using Xunit;
using Xunit.Sdk;

namespace Quorix.Desktop.Tests;

/// <summary>
/// A theory's row for the Windows build: the values given, then <see cref="Build.Windows"/>.
/// Skipped, with a note, where Wine is missing, unless QUORIX_REQUIRE_WINDOW=1 makes that a failure.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class WindowsBuildDataAttribute : DataAttribute
{
    readonly object[] values;

    public WindowsBuildDataAttribute(params object[] values)
    {
        this.values = values;
        if (WindowsBuild.Missing is string missing && !Display.Required)
            Skip = missing;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[.. values, Build.Windows]];
}
