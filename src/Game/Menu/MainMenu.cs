using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The main menu: applies the stored volumes when the menu starts, starts a game and quits.</summary>
public sealed class MainMenu : Component
{
    public SoundSettings soundSettings = null!;

    public override void Start() => RefreshPrefs();

    public void RefreshPrefs() => soundSettings.RefreshSoundPrefs();

    public void PlaySinglePlayer()
    {
        PlayButtonClick();
        Director.Load(Director.ActiveIndex + 1);
    }

    public void QuitGame()
    {
        PlayButtonClick();
        Director.Quit();
    }

    public void PlayButtonClick() => Scene.FindOne<AudioManager>()!.Play(Constants.AudioTracks.BUTTON_CLICK);
}
