namespace Quorix.Rules.Tests;

public class PurityTests
{
    // The rules stand on their own: nothing of the engine, the scenes or the window may creep in.
    [Fact]
    public void The_rules_reference_nothing_but_the_runtime()
    {
        var references = typeof(Suit).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.All(references, name => Assert.True(name == "System.Runtime" || name.StartsWith("System.", StringComparison.Ordinal), name));
        Assert.DoesNotContain(references, name => name.StartsWith("Quorix", StringComparison.Ordinal));
    }
}
