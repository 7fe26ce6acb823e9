/*
 * Polls for Escape each frame and passes it to the PauseMenu on the same object, which must exist
 * before the first Update.
 */
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Escape pauses the game; pressed again it closes the open panel or resumes.</summary>
public sealed class PauseKey : Component
{
    PauseMenu menu = null!;
    GameManager? gameManager;

    public override void Start()
    {
        menu = GetComponent<PauseMenu>()!;
        gameManager = Scene.FindOne<GameManager>();
    }

    public override void Update()
    {
        // The end panel is tested first, so while it shows TakeKey isn't called.
        if ((gameManager != null && gameManager.endGamePanel.ActiveSelf) || !Engine.TakeKey(Key.Escape))
            return;
        // One press closes one layer: with quit open over pause, the first press closes quit, the
        // second resumes.
        if (menu.quitMenu.ActiveSelf)
            menu.quitMenu.SetActive(false);
        else if (menu.settingsMenu.ActiveSelf)
            menu.settingsMenu.SetActive(false);
        else if (menu.pauseMenu.ActiveSelf)
            menu.Resume();
        else
            menu.Pause();
    }
}
