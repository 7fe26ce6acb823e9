namespace Quorix.Platform;

/// <summary>
/// Arranges the object's children that carry a <see cref="LayoutEntry"/> in a row along the local
/// x axis, centred on the object, in child order. Entries whose ignore flag is set are skipped, so
/// the others close up. Each entry hangs from the row's top line: a preferred height h lowers its
/// centre to <see cref="Top"/> − h·<see cref="HeightUnit"/>/2, so a taller entry sits lower.
/// Runs in the layout phase of every frame.
/// </summary>
public sealed class HandLayout : Component
{
    /// <summary>Distance between neighbouring entries, local units.</summary>
    public float Spacing = 1f;

    /// <summary>The row's top line, local y.</summary>
    public float Top;

    /// <summary>Local units per unit of preferred height.</summary>
    public float HeightUnit = 0.01f;

    internal void Arrange()
    {
        var children = SceneObject.ChildList;
        FindEntries(children);
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (Entry(i) is { IgnoreLayout: false })
                count++;
        float x = -(count - 1) * 0.5f * Spacing;
        for (int i = 0; i < children.Count; i++)
        {
            var entry = Entry(i);
            if (entry == null || entry.IgnoreLayout)
                continue;
            var t = children[i].Transform;
            t.LocalPosition = new System.Numerics.Vector3(x, Top - entry.PreferredHeight * HeightUnit * 0.5f, t.LocalPosition.Z);
            x += Spacing;
        }
    }

    // Each child's entry, looked up again only when children come or go or gain components.
    LayoutEntry?[] entries = [];
    (int Children, int Components) entriesFor = (-1, -1);

    void FindEntries(List<SceneObject> children)
    {
        var now = (SceneObject.ChildrenVersion, Engine.ComponentsVersion);
        if (now == entriesFor && entries.Length == children.Count)
            return;
        entriesFor = now;
        if (entries.Length != children.Count)
            entries = new LayoutEntry?[children.Count];
        for (int i = 0; i < children.Count; i++)
            entries[i] = children[i].GetComponent<LayoutEntry>();
    }

    LayoutEntry? Entry(int i)
    {
        var o = SceneObject.ChildList[i];
        return o.IsDestroyed || !o.ActiveSelf ? null : entries[i];
    }
}
