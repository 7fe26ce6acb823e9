namespace Quorix.Platform;

/// <summary>The named drawing layers, back to front. Unknown names draw with the first layer.</summary>
public sealed class SortingLayers
{
    readonly List<string> names = new() { "Default" };

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layer order (back to front); "Default" stays first unless named.</summary>
    public void Define(params string[] backToFront)
    {
        names.Clear();
        if (Array.IndexOf(backToFront, "Default") < 0)
            names.Add("Default");
        names.AddRange(backToFront);
    }

    public int IndexOf(string name)
    {
        int i = names.IndexOf(name);
        return i < 0 ? 0 : i;
    }
}
