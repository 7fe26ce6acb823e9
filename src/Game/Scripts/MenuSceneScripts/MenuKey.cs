using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Escape closes the menu's settings panel, as it closes the pause menu's panels in a game.</summary>
public sealed class MenuKey : Component
{
    public SceneObject settingsPanel = null!;

    public override void Update()
    {
        if (settingsPanel.ActiveSelf && Engine.TakeKey(Key.Escape))
            settingsPanel.SetActive(false);
    }
}
