using Quorix.Game.Direction;
using Quorix.Game.Menu;
using Quorix.Game.Panels;
using Quorix.Game.Scenes;
using Quorix.Game.Settings;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Interrupts a simulated game as a restless player would, between frames: pauses it (the pause
/// button's operation or Escape), changes settings while paused (the speed and volume sliders),
/// resumes (Resume or Escape), and now and then flips the show-cards toggle.
/// </summary>
public sealed class Disturber
{
    /// <summary>Mean game seconds between pauses, and between flips of the show-cards toggle.</summary>
    const double SECONDS_BETWEEN_PAUSES = 8;
    const double SECONDS_BETWEEN_TOGGLES = 60;

    /// <summary>A pause lasts up to this many seconds.</summary>
    const float LONGEST_PAUSE = 2f;

    readonly HeadlessHost host;
    readonly GameSceneRefs game;
    readonly SoundSettings sound;
    readonly Random random;
    readonly float frameTime;
    int hold;

    public Disturber(HeadlessHost host, GameSceneRefs game, float frameTime, int seed)
    {
        this.host = host;
        this.game = game;
        this.frameTime = frameTime;
        sound = game.Ui.PauseMenu.GetComponent<SoundSettings>()!;
        random = new Random(seed);
    }

    public int Pauses { get; private set; }
    public int SettingsChanged { get; private set; }

    public void BeforeFrame()
    {
        if (game.Table.Stage == TableState.GameOver)
            return;
        var menu = game.Ui.PauseMenu;
        if (!menu.IsPaused)
        {
            if (random.NextDouble() < frameTime / SECONDS_BETWEEN_PAUSES)
            {
                Pauses++;
                hold = random.Next(1, Math.Max(2, (int)(LONGEST_PAUSE / frameTime)));
                if (random.Next(2) == 0)
                    menu.Pause();
                else
                    host.PressKey(Key.Escape);
            }
            else if (random.NextDouble() < frameTime / SECONDS_BETWEEN_TOGGLES)
                game.Ui.ShowCardsToggle.Click();
            return;
        }
        if (hold-- > 0)
        {
            if (random.Next(4) == 0)
                ChangeSetting(menu);
            return;
        }
        // Escape closes the settings panel first; Resume is only within reach once it is closed.
        if (random.Next(2) == 0 || menu.settingsMenu.ActiveSelf)
            host.PressKey(Key.Escape);
        else
            menu.Resume();
    }

    void ChangeSetting(PauseMenu menu)
    {
        if (!menu.settingsMenu.ActiveSelf)
        {
            menu.Settings();
            return;
        }
        SettingsChanged++;
        switch (random.Next(4))
        {
            case 0:
            case 1:
                game.Ui.Speed.slider.Drag(random.Next((int)GameSettings.GameSpeed.Min, (int)GameSettings.GameSpeed.Max + 1));
                break;
            case 2:
                sound.sliderZero.Drag((float)random.NextDouble());
                break;
            default:
                sound.sliderOne.Drag((float)random.NextDouble());
                break;
        }
    }
}
