using System.Numerics;
using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Game.Drivers;

/// <summary>
/// Changes settings through the pointer as fast as the frames allow, and never stops: on the
/// consent panel it ticks and unticks its three boxes; without it, it opens the settings panel and
/// clicks whichever of its toggles would change a setting. Each click is a press and a release in
/// the next frame, and each changes one stored value, so the settings file is written every other
/// frame. Before its first click it reports, once, the stored values it found. Call
/// <see cref="Advance"/> once before each frame; <see cref="Pointer"/> is the pointer that frame sees.
/// </summary>
public sealed class SettingsAutoplay
{
    static readonly string[] Keys =
    [
        Constants.Prefs.USER_PRIVACY_POLICY_KEY, Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, Constants.Prefs.USER_CONSENT_KEY,
        Constants.Prefs.GAME_ENDING_SCORE, Constants.Prefs.TA2REE3_QUORIX, Constants.Prefs.FORCED_QUORIX,
    ];

    readonly Engine engine;
    readonly Action<string> report;
    readonly List<Toggle> choices = new();
    bool reported;
    bool releaseNext;
    int next;

    public SettingsAutoplay(Engine engine, Action<string> report)
    {
        this.engine = engine;
        this.report = report;
    }

    public PointerState Pointer { get; private set; }

    public void Advance()
    {
        if (!reported)
        {
            reported = true;
            report("autoplay: settings read " + string.Join(' ', Array.ConvertAll(Keys, k => $"{k}={(engine.Prefs.HasInt(k) ? engine.Prefs.GetInt(k, 0) : "-")}")));
        }
        if (releaseNext)
        {
            releaseNext = false;
            Pointer = Pointer with { Down = false };
            return;
        }
        if (engine.ActiveScene?.Refs is not MenuSceneRefs m)
            return;
        choices.Clear();
        if (m.Policy.policyPanel.ActiveSelf)
        {
            choices.Add(m.Policy.privacyPolicyToggle);
            choices.Add(m.Policy.termsAndConditionsToggle);
            choices.Add(m.Policy.consentToggle);
        }
        else if (m.SettingsPanel.ActiveSelf)
        {
            AddIfOff(m.Score.toggle51);
            AddIfOff(m.Score.toggle101);
            AddIfOff(m.Score.toggle151);
            AddIfOff(m.Taaree.toggleON);
            AddIfOff(m.Taaree.toggleOFF);
            AddIfOff(m.Forced.toggleON);
            AddIfOff(m.Forced.toggleOFF);
            if (m.Sound.consentToggle != null)
                choices.Add(m.Sound.consentToggle);
        }
        else
        {
            Tap(m.SettingsButton);
            return;
        }
        if (choices.Count > 0)
            Tap(choices[next++ % choices.Count]);
    }

    // Of a group, only a member that is off changes anything when clicked.
    void AddIfOff(Toggle t)
    {
        if (!t.IsOn)
            choices.Add(t);
    }

    void Tap(UiElement control)
    {
        var tl = control.CanvasTopLeft;
        Pointer = new PointerState(new Vector2(tl.X + 16f, tl.Y + control.Height * 0.5f), true);
        releaseNext = true;
    }
}
