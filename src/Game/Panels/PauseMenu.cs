using System.Globalization;
using Quorix.Game.Direction;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>Pauses the game (freezing game time once no trick is being gathered), resumes it, opens settings, and quits to the menu.</summary>
public sealed class PauseMenu : Component
{
    public TableView view = null!;
    public SceneObject pauseMenu = null!;
    public SceneObject settingsMenu = null!;
    public SceneObject quitMenu = null!;

    /// <summary>The score sheet and the how-to-play panels, opened from the pause panel, and the review, opened from the sheet.</summary>
    public SceneObject? sheetMenu, rulesMenu, reviewMenu;

    /// <summary>The hand's number and deal number, shown on the pause panel.</summary>
    public TextLabel? dealLabel;

    // The panel shows while the table is paused, however the pause came and went.
    public override void Awake() => view.Events.StateChanged += (from, to) =>
    {
        if (to == TableState.Paused)
        {
            pauseMenu.SetActive(true);
            if (dealLabel != null)
                dealLabel.Text = DealText(view.Record);
        }
        else if (from == TableState.Paused)
            pauseMenu.SetActive(false);
    };

    /// <summary>Pauses the game: the table's time stands still, and the pause panel shows it. A game that is over has nothing to hold.</summary>
    public void Pause() => view.Table.Pause();

    public void Resume() => view.Table.Resume();

    /// <summary>Whether the game is paused.</summary>
    public bool IsPaused => view.Table.Paused;

    static string DealText(GameRecord game) => game.HandNumber == 0 ? "" : game.DealNumber >= 0
        ? string.Create(CultureInfo.InvariantCulture, $"Hand {game.HandNumber}  ·  deal {game.DealNumber}")
        : string.Create(CultureInfo.InvariantCulture, $"Hand {game.HandNumber}");

    /// <summary>Deals the hand being played again from its start, with the scores as they were before it, and plays on.</summary>
    public void ReplayHand()
    {
        if (view.Record.HandNumber == 0 || view.Table.Stage == TableState.GameOver)
            return;
        Resume();
        view.Table.ReplayHand(view.Record.HandNumber);
    }

    public void Settings() => settingsMenu.SetActive(true);

    public void PromptQuit() => quitMenu.SetActive(true);

    public void Quit() => Director.Load(Director.ActiveIndex - 1);

    public void PlayButtonClickSound() => Scene.FindOne<AudioManager>()?.Play(Constants.AudioTracks.BUTTON_CLICK);
}
