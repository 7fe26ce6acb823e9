using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>Pauses the game (freezing game time once no trick is being gathered), resumes it, opens settings, and quits to the menu.</summary>
public sealed class PauseMenu : Component
{
    public GameManager? gameManager;
    public SceneObject pauseMenu = null!;
    public SceneObject settingsMenu = null!;
    public SceneObject quitMenu = null!;

    /// <summary>The score sheet and the how-to-play panels, opened from the pause panel, and the review, opened from the sheet.</summary>
    public SceneObject? sheetMenu, rulesMenu, reviewMenu;

    /// <summary>The hand's number and deal number, shown on the pause panel.</summary>
    public TextLabel? dealLabel;

    public override void Start() => gameManager ??= Scene.FindOne<GameManager>();

    /// <summary>Pauses the game: its time stands still from the next frame on, and the pause panel shows it.</summary>
    public void Pause()
    {
        Show(true);
        StartRoutine(Freeze());
    }

    IEnumerator<Wait?> Freeze()
    {
        yield return null;
        // The last trick of the game may be gathered in the very frame of the press: the end panel
        // then covers this one, and this one would outlast it into the next game, so it closes.
        if (gameManager != null && gameManager.Phase == TablePhase.GameOver)
            Show(false);
        // Resumed before the freeze came due: freezing now would hold the game with no panel to leave it.
        if (IsPaused)
            Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Show(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Whether the game is paused.</summary>
    public bool IsPaused => gameManager!.Paused;

    void Show(bool paused)
    {
        gameManager!.SetPaused(paused);
        pauseMenu.SetActive(paused);
        if (paused && dealLabel != null)
            dealLabel.Text = DealText(gameManager.Record);
    }

    static string DealText(GameRecord game) => game.HandNumber == 0 ? "" : game.DealNumber >= 0
        ? string.Create(CultureInfo.InvariantCulture, $"Hand {game.HandNumber}  ·  deal {game.DealNumber}")
        : string.Create(CultureInfo.InvariantCulture, $"Hand {game.HandNumber}");

    /// <summary>Deals the hand being played again from its start, with the scores as they were before it, and plays on.</summary>
    public void ReplayHand()
    {
        if (gameManager!.Record.HandNumber == 0 || gameManager.Phase == TablePhase.GameOver)
            return;
        Resume();
        gameManager.ReplayHand(gameManager.Record.HandNumber);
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
