using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// Escape closes the menu's panels, the one on top first, as it closes the pause menu's panels in a
/// game; F1 opens how to play and Control+Q quits.
/// </summary>
public sealed class MenuKey : Component
{
    public SceneObject settingsPanel = null!;
    public SceneObject rulesPanel = null!;
    public SceneObject statisticsPanel = null!;
    public SceneObject resetPanel = null!;
    public SceneObject dealPanel = null!;
    public SceneObject confirmPanel = null!;
    public MainMenu mainMenu = null!;

    public override void Update()
    {
        if (Engine.TakeKey(Key.Quit))
            mainMenu.QuitGame();
        if (Engine.TakeKey(Key.F1))
            rulesPanel.SetActive(true);
        var top = confirmPanel.ActiveSelf ? confirmPanel
            : dealPanel.ActiveSelf ? dealPanel
            : resetPanel.ActiveSelf ? resetPanel
            : statisticsPanel.ActiveSelf ? statisticsPanel
            : rulesPanel.ActiveSelf ? rulesPanel
            : settingsPanel.ActiveSelf ? settingsPanel
            : null;
        if (top != null && Engine.TakeKey(Key.Escape))
            top.SetActive(false);
    }
}
