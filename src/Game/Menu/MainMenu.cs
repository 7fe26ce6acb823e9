using Quorix.Game.Direction;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// The main menu: applies the stored volumes when the menu starts; continues the game kept from
/// before, when there is one; starts a new game (asking first when that gives up a kept game, which
/// then counts as abandoned), or one whose first hand is a deal chosen by its number; quits.
/// </summary>
public sealed class MainMenu : Component
{
    public SoundSettings soundSettings = null!;
    public LoadingScreen loading = null!;

    /// <summary>The menu's buttons top to bottom; <see cref="continueButton"/>, the first, shows only while a game is kept.</summary>
    public Button[] buttons = null!;
    public Button continueButton = null!;
    public Panel panel = null!;
    public SceneObject confirmPanel = null!;

    /// <summary>The game kept from before, if there is one that can be continued.</summary>
    public SavedGame? Kept { get; private set; }

    GameStart? pending;

    public override void Start()
    {
        RefreshPrefs();
        Kept = SavedGame.From(Engine.SavedGame);
        Arrange();
    }

    public void RefreshPrefs() => soundSettings.RefreshSoundPrefs();

    // The buttons stack from the panel's top; Continue takes the first place only while a game is
    // kept, and otherwise folds, hidden, into the place of the button after it.
    void Arrange()
    {
        continueButton.SceneObject.SetActive(Kept != null);
        float y = 24;
        foreach (var b in buttons)
        {
            b.SetRect(40, y, 220, 52);
            if (b != continueButton || Kept != null)
                y += 62;
        }
        panel.SetRect(panel.X, panel.Y, panel.Width, y + 14);
    }

    public void ContinueGame()
    {
        if (Kept == null)
            return;
        PlayButtonClick();
        Director.Handoff = GameStart.Continue(Kept);
        Director.Load(Director.ActiveIndex + 1);
    }

    /// <summary>A new game, or one whose first hand is the given deal; asked first while a game is kept.</summary>
    public void NewGame(uint? firstDeal = null)
    {
        pending = GameStart.NewGame(firstDeal);
        if (Kept != null)
        {
            confirmPanel.SetActive(true);
            return;
        }
        loading.StartLoadingScreen();
    }

    /// <summary>The kept game is given up, and counted as abandoned; the new game starts.</summary>
    public void ConfirmNewGame()
    {
        PlayButtonClick();
        confirmPanel.SetActive(false);
        if (Kept != null)
            Statistics.Abandoned(Engine.Records, Kept.Game);
        Engine.SavedGame.Set(null);
        Kept = null;
        Arrange();
        loading.StartLoadingScreen();
    }

    /// <summary>Loads the game scene with the game asked for; the loading screen calls it when the advert has had its time.</summary>
    public void PlaySinglePlayer()
    {
        PlayButtonClick();
        Director.Handoff = pending ?? GameStart.NewGame();
        pending = null;
        Director.Load(Director.ActiveIndex + 1);
    }

    public void QuitGame()
    {
        PlayButtonClick();
        Director.Quit();
    }

    public void PlayButtonClick() => Scene.FindOne<AudioManager>()!.Play(Constants.AudioTracks.BUTTON_CLICK);
}
