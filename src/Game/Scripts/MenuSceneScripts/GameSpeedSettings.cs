using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The computer seats' playing speed (plays per second): stored, shown, and pushed into the seats wired to it.</summary>
public sealed class GameSpeedSettings : Component
{
    public const float DEFAULT_SPEED = 4f;

    public Slider slider = null!;
    public float gameSpeed;
    public Player? east, north, west;
    public SceneObject image1 = null!, image2 = null!;

    public override void Start() => RefreshGameSpeedPrefs();

    public void SetGameSpeed(float gs)
    {
        Prefs.SetFloat(Constants.Prefs.GAME_SPEED, gs);
        gameSpeed = gs;
        slider.Value = gs;
        if (east != null) east.playingSpeed = gs;
        if (north != null) north.playingSpeed = gs;
        if (west != null) west.playingSpeed = gs;
    }

    public void AdjustImages()
    {
        image1.SetActive(gameSpeed == 4f || gameSpeed == 5f);
        image2.SetActive(gameSpeed == 5f);
    }

    public void ResetGameSpeedToDefault() => SetGameSpeed(DEFAULT_SPEED);

    public void RefreshGameSpeedPrefs()
    {
        SetGameSpeed(AsShown(GameSettings.GameSpeed.Read(Prefs)));
        AdjustImages();
    }

    // The seats play at the speed the slider can show: a stored 0.01 would make a trick last
    // minutes. A speed of 0 or below, or not a number, is left to the seats' own mend.
    float AsShown(float stored) => stored > 0f ? Math.Clamp(stored, slider.Min, slider.Max) : stored;
}
