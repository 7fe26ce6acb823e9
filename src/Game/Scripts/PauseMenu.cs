using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Pauses the game (freezing game time once no trick is being gathered), resumes it, opens settings, and quits to the menu.</summary>
public sealed class PauseMenu : Component
{
    public GameManager? gameManager;
    public SceneObject pauseMenu = null!;
    public SceneObject settingsMenu = null!;
    public SceneObject quitMenu = null!;

    /// <summary>The score sheet and the how-to-play panels, opened from the pause panel.</summary>
    public SceneObject? sheetMenu, rulesMenu;

    Func<bool>? notGathering;

    public override void Start() => gameManager = Scene.FindOne<GameManager>();

    public void Pause()
    {
        pauseMenu.SetActive(true);
        StartRoutine(Freeze());
    }

    IEnumerator<Wait?> Freeze()
    {
        notGathering ??= () => gameManager == null || !gameManager.waitPause;
        yield return Wait.Until(notGathering);
        // The last trick of the game may be gathered in the very frame of the press: the end panel
        // then covers this one, and this one would outlast it into the next game, so it closes.
        if (gameManager != null && gameManager.endGamePanel.ActiveSelf)
            pauseMenu.SetActive(false);
        // Resumed before the freeze came due: freezing now would hold the game with no panel to leave it.
        if (pauseMenu.ActiveSelf)
            Time.TimeScale = 0f;
    }

    public void Resume()
    {
        pauseMenu.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void Settings() => settingsMenu.SetActive(true);

    public void PromptQuit() => quitMenu.SetActive(true);

    public void Quit()
    {
        Time.TimeScale = 1f;
        Director.Load(Director.ActiveIndex - 1);
    }

    public void PlayButtonClickSound() => Scene.FindOne<AudioManager>()?.Play(Constants.AudioTracks.BUTTON_CLICK);
}
