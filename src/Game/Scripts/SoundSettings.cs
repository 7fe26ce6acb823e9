/*
 * Moves two volumes between the settings, the sliders and the AudioManager, and keeps a consent
 * flag under the same key the consent panel uses. Start runs RefreshSoundPrefs, which sends the
 * stored values through the two adjust methods before the sliders are set from the fields.
 */
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The two volume sliders, their reset, and the data-collection opt-out; volumes apply at once and are stored.</summary>
public sealed class SoundSettings : Component
{
    /// <summary>
    /// Serves both as the fallback when no volume is stored and as the reset value.
    /// </summary>
    public const float DEFAULT_ZERO = 0.75f;
    public const float DEFAULT_ONE = 0.7f;

    public AudioManager? audioManager;
    public Slider sliderZero = null!;
    public Slider sliderOne = null!;
    public float categoryZeroVolume;
    public float categoryOneVolume;
    public Toggle? consentOptOutToggle;
    public bool userConsentedToDataCollection;

    public override void Start() => RefreshSoundPrefs();

    public void AdjustCategoryLabelZeroVolume(float volume)
    {
        audioManager = Scene.FindOne<AudioManager>();
        // Without an AudioManager nothing changes: the field keeps its old value and nothing is
        // stored.
        if (audioManager == null)
            return;
        categoryZeroVolume = volume;
        Prefs.SetFloat(Constants.Prefs.CATEGORY_ZERO_VOLUME_KEY, volume);
        audioManager.SetSoundVolume(0, categoryZeroVolume);
    }

    public void AdjustCategoryLabelOneVolume(float volume)
    {
        audioManager = Scene.FindOne<AudioManager>();
        if (audioManager == null)
            return;
        categoryOneVolume = volume;
        Prefs.SetFloat(Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, volume);
        audioManager.SetSoundVolume(1, categoryOneVolume);
    }

    public void RefreshSoundPrefs()
    {
        // The adjust call also writes the value back, so a first run stores 0.75 and 0.7. It must
        // precede the slider lines, which read the fields it fills.
        AdjustCategoryLabelZeroVolume(Prefs.GetFloat(Constants.Prefs.CATEGORY_ZERO_VOLUME_KEY, DEFAULT_ZERO));
        AdjustCategoryLabelOneVolume(Prefs.GetFloat(Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, DEFAULT_ONE));
        userConsentedToDataCollection = Prefs.GetInt(Constants.Prefs.USER_CONSENT_KEY, 0) != 0;
        sliderZero.Value = categoryZeroVolume;
        sliderOne.Value = categoryOneVolume;
        // The toggle means opting out, so it shows the flag inverted: with nothing stored, consent
        // is false and the toggle is on.
        if (consentOptOutToggle != null)
            consentOptOutToggle.IsOn = !userConsentedToDataCollection;
    }

    public void ResetSoundToDefault()
    {
        AdjustCategoryLabelZeroVolume(DEFAULT_ZERO);
        AdjustCategoryLabelOneVolume(DEFAULT_ONE);
        sliderZero.Value = categoryZeroVolume;
        sliderOne.Value = categoryOneVolume;
    }

    public void ConsentOptOutCheck()
    {
        if (consentOptOutToggle == null)
            return;
        userConsentedToDataCollection = !consentOptOutToggle.IsOn;
        // Toggle on stores 0, off stores 1, matching the flag set just above.
        Prefs.SetInt(Constants.Prefs.USER_CONSENT_KEY, consentOptOutToggle.IsOn ? 0 : 1);
    }
}
