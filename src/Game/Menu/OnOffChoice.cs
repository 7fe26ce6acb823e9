using Quorix.Game.Scenes;
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// A setting that is on or off, as a heading over its two choices, the off one first; both settings
/// panels show "After each trick" and "Coach" this way. Read from the store each time its panel opens.
/// </summary>
public sealed class OnOffChoice : Component
{
    public OnOffSetting setting = null!;
    public Toggle toggleOff = null!, toggleOn = null!;

    public override void OnEnable() => OnOffToggles.Show(toggleOn, toggleOff, setting.Read(Prefs));

    /// <param name="split">The share of the width the off choice takes.</param>
    public static OnOffChoice Build(Scene scene, SceneObject panel, OnOffSetting setting, string title,
        (string Name, string Text) off, (string Name, string Text) on, float x, float y, float width, float split)
    {
        UiKit.Label(scene, panel, title, x, y, width, 30, 24f, TextAlign.Left, UiKit.Gold);
        float part = width * split;
        var offToggle = UiKit.Toggle(scene, panel, off.Name, off.Text, x, y + 36, part - 10);
        var onToggle = UiKit.Toggle(scene, panel, on.Name, on.Text, x + part, y + 36, width - part);
        var group = new ToggleGroup();
        group.Add(offToggle);
        group.Add(onToggle);
        var choice = panel.AddComponent(new OnOffChoice { setting = setting, toggleOff = offToggle, toggleOn = onToggle });
        offToggle.Changed += isOn => { if (isOn) setting.Write(choice.Prefs, false); };
        onToggle.Changed += isOn => { if (isOn) setting.Write(choice.Prefs, true); };
        return choice;
    }

    /// <summary>"After each trick: go on / wait for a click".</summary>
    public static OnOffChoice Pace(Scene scene, SceneObject panel, float x, float y, float width) =>
        Build(scene, panel, GameSettings.WaitAfterTrick, "After each trick", ("PaceGoOn", "go on"), ("PaceWait", "wait for a click"), x, y, width, 0.4f);

    /// <summary>"Coach: off / after each hand".</summary>
    public static OnOffChoice Coach(Scene scene, SceneObject panel, float x, float y, float width) =>
        Build(scene, panel, GameSettings.Coach, "Coach", ("CoachOff", "Off"), ("CoachAfterHand", "After each hand"), x, y, width, 1f / 3);
}
