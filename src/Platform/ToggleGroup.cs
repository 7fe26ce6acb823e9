namespace Quorix.Platform;

/// <summary>A set of toggles of which the player turns on one at a time.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> members = new();

    public void Add(Toggle toggle)
    {
        members.Add(toggle);
        toggle.Group = this;
    }

    internal void TurnOffOthers(Toggle on)
    {
        foreach (var t in members)
            if (t != on)
                t.TurnOffByGroup();
    }
}
