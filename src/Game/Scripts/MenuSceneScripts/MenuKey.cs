using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Escape closes the menu's panels, the one on top first, as it closes the pause menu's panels in a game.</summary>
public sealed class MenuKey : Component
{
    public SceneObject settingsPanel = null!;
    public SceneObject rulesPanel = null!;
    public SceneObject statisticsPanel = null!;
    public SceneObject resetPanel = null!;

    public override void Update()
    {
        var top = resetPanel.ActiveSelf ? resetPanel
            : statisticsPanel.ActiveSelf ? statisticsPanel
            : rulesPanel.ActiveSelf ? rulesPanel
            : settingsPanel.ActiveSelf ? settingsPanel
            : null;
        if (top != null && Engine.TakeKey(Key.Escape))
            top.SetActive(false);
    }
}
