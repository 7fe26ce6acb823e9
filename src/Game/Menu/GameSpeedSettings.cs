using Quorix.Game.Direction;
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The computer seats' playing speed (plays per second): stored, shown, and pushed into the table's pace where there is a table.</summary>
public sealed class GameSpeedSettings : Component
{
    public Slider slider = null!;
    public float gameSpeed;
    public TablePace? pace;
    public SceneObject image1 = null!, image2 = null!;

    public override void Start() => RefreshGameSpeedPrefs();

    public void SetGameSpeed(float gs)
    {
        Prefs.SetFloat(Constants.Prefs.GAME_SPEED, gs);
        gameSpeed = gs;
        slider.Value = gs;
        if (pace != null)
            for (int s = 1; s < Rules.Seats.Count; s++)
                pace.SetSpeed((Rules.Seat)s, gs);
    }

    public void AdjustImages()
    {
        image1.SetActive(gameSpeed == 4f || gameSpeed == 5f);
        image2.SetActive(gameSpeed == 5f);
    }

    public void ResetGameSpeedToDefault() => SetGameSpeed(GameSettings.GameSpeed.Default);

    // A stored speed outside the slider's range reads as the default: a stored 0.01 would make a
    // trick last minutes.
    public void RefreshGameSpeedPrefs()
    {
        SetGameSpeed(GameSettings.GameSpeed.Read(Prefs));
        AdjustImages();
    }
}
