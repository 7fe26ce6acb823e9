namespace Quorix.Platform;

/// <summary>A child's part in its parent's <see cref="HandLayout"/>: whether it is skipped, and its preferred height.</summary>
public sealed class LayoutEntry : Component
{
    public bool IgnoreLayout;
    public float PreferredHeight;
}
