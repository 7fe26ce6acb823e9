using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Escape closes the menu's settings and how-to-play panels, as it closes the pause menu's panels in a game.</summary>
public sealed class MenuKey : Component
{
    public SceneObject settingsPanel = null!;
    public SceneObject rulesPanel = null!;

    public override void Update()
    {
        if (rulesPanel.ActiveSelf && Engine.TakeKey(Key.Escape))
            rulesPanel.SetActive(false);
        else if (settingsPanel.ActiveSelf && Engine.TakeKey(Key.Escape))
            settingsPanel.SetActive(false);
    }
}
