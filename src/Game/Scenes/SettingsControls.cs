/*
 * Lays out the speed and volume controls in one column and connects them to the two components
 * that act on them. Build makes the sliders and labels first, because the components take them as
 * fields, and subscribes the handlers afterwards, because those call the components. Positions are
 * offsets from x and y, so a caller can place the block in any panel with about 370 by 340 to
 * spare. The returned pair lets the caller reach both components.
 */
using Quorix.Game.Direction;
using Quorix.Game.Menu;
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// The settings controls both scenes share: the computer speed slider with its two marks and reset,
/// and the two volume sliders with their reset. The components go on <paramref name="host"/>, an
/// object that stays active, so the stored speed reaches the table's pace from the first trick.
/// </summary>
public static class SettingsControls
{
    /// <summary>
    /// The pace may be null, for a scene that has no table to drive.
    /// </summary>
    public static (GameSpeedSettings speed, SoundSettings sound) Build(Scene scene, SceneObject host, SceneObject panel, float x, float y, TablePace? pace)
    {
        UiKit.Label(scene, panel, "Computer speed", x, y, 210, 30, 24f, TextAlign.Left, UiKit.Gold);
        UiKit.Label(scene, panel, "plays per second", x + 210, y + 4, 150, 26, 18f, TextAlign.Right, UiKit.Soft);
        // The limits come from GameSettings, so the slider cannot drift from the setting's own
        // range; whole numbers keep the speed in full steps.
        var speedSlider = UiKit.Slider(scene, panel, "SpeedSlider", x, y + 40, 300, GameSettings.GameSpeed.Min, GameSettings.GameSpeed.Max, whole: true);
        speedSlider.ShowValue = true;
        // The marks stand just past the slider's right end at x + 300, 30 apart for images 28
        // wide.
        var mark1 = Mark(scene, panel, x + 310, y + 40);
        var mark2 = Mark(scene, panel, x + 340, y + 40);
        var speed = host.AddComponent(new GameSpeedSettings { slider = speedSlider, pace = pace, image1 = mark1, image2 = mark2 });
        // The speed is set first, so the marks are adjusted to the new value and not the previous
        // one.
        speedSlider.Changed += v =>
        {
            speed.SetGameSpeed(v);
            speed.AdjustImages();
        };
        UiKit.Label(scene, panel, "The sparks mark the suggested speeds, 4 and 5.", x, y + 80, 236, 48, 16f, TextAlign.Left, UiKit.Soft);
        // Adjusts the marks itself, so they do not depend on the reset moving the slider.
        UiKit.Button(scene, panel, "SpeedReset", "Reset", x + 250, y + 80, 110, 38, () =>
        {
            speed.ResetGameSpeedToDefault();
            speed.AdjustImages();
        }, 20f);

        // The volume block hangs from this one offset, so it can be moved as a whole.
        float v0 = y + 140;
        UiKit.Label(scene, panel, "Card sounds", x, v0, 260, 30, 24f, TextAlign.Left, UiKit.Gold);

        // Slider zero drives category 0 and slider one category 1, the numbers SoundCatalogue
        // gives its sounds. Swapping them would put the wrong heading over a volume.
        var zero = UiKit.Slider(scene, panel, "VolumeCards", x, v0 + 38, 300, GameSettings.CardVolume.Min, GameSettings.CardVolume.Max);
        var zeroValue = UiKit.Label(scene, panel, "", x + 300, v0 + 38, 60, 28, 18f, TextAlign.Right, UiKit.Soft);
        UiKit.Label(scene, panel, "Button and Quorix sounds", x, v0 + 80, 320, 30, 24f, TextAlign.Left, UiKit.Gold);
        var one = UiKit.Slider(scene, panel, "VolumeEffects", x, v0 + 118, 300, GameSettings.EffectsVolume.Min, GameSettings.EffectsVolume.Max);
        var oneValue = UiKit.Label(scene, panel, "", x + 300, v0 + 118, 60, 28, 18f, TextAlign.Right, UiKit.Soft);
        var sound = host.AddComponent(new SoundSettings { sliderZero = zero, sliderOne = one, valueZero = zeroValue, valueOne = oneValue });
        zero.Changed += sound.AdjustCategoryLabelZeroVolume;
        one.Changed += sound.AdjustCategoryLabelOneVolume;
        UiKit.Button(scene, panel, "VolumeReset", "Reset", x + 250, v0 + 158, 110, 38, sound.ResetSoundToDefault, 20f);
        return (speed, sound);
    }

    static SceneObject Mark(Scene scene, SceneObject panel, float x, float y)
    {
        var image = scene.Engine.Assets.LoadImage("Sprites/FX/Spark");
        var mark = scene.CreateObject("SpeedMark", panel).AddComponent(new UiImage { Sprite = Sprite.Whole(image, 32f), Color = UiKit.Gold });
        mark.SetRect(x, y, 28, 28);
        return mark.SceneObject;
    }
}
