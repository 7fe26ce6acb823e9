/*
 * Edits one stored on/off setting through two grouped toggles. Build makes the toggles and ties
 * them to SetCoach, which writes the choice to the preferences; Start later sets them from the
 * stored value.
 */
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>"Coach: off / after each hand" as a heading over two toggles, in both settings panels; shown from the store as the panel starts.</summary>
public sealed class CoachSettings : Component
{
    public Toggle toggleOff = null!, toggleAfterHand = null!;

    public override void Start() => OnOffToggles.Show(toggleAfterHand, toggleOff, GameSettings.Coach.Read(Prefs));

    public void SetCoach(bool on) => GameSettings.Coach.Write(Prefs, on);

    public static CoachSettings Build(Scene scene, SceneObject panel, float x, float y, float width)
    {
        UiKit.Label(scene, panel, "Coach", x, y, width, 30, 24f, TextAlign.Left, UiKit.Gold);
        // At width 300, "Off" is 90 wide, then a gap of 10, and "After each hand" takes 200.
        float third = width / 3;
        var off = UiKit.Toggle(scene, panel, "CoachOff", "Off", x, y + 36, third - 10);
        var after = UiKit.Toggle(scene, panel, "CoachAfterHand", "After each hand", x + third, y + 36, width - third);
        var group = new ToggleGroup();
        group.Add(off);
        group.Add(after);
        var coach = panel.AddComponent(new CoachSettings { toggleOff = off, toggleAfterHand = after });
        // Only the toggle turned on writes; the one going off is ignored.
        off.Changed += on => { if (on) coach.SetCoach(false); };
        after.Changed += on => { if (on) coach.SetCoach(true); };
        return coach;
    }
}
