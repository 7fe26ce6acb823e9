/*
 * Carries the volume and consent choices between the menu's controls, the stored preferences and
 * the audio manager. Start reads the stored values and passes each volume through the same Adjust
 * method that takes a new one, so loading also applies it, labels it and writes it back. The
 * sliders are then set from the fields those methods fill, so the Adjust calls come first. Consent
 * is stored separately, through ConsentCheck.
 */
using Quorix.Game.Services;
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The two volume sliders with their values, their reset, and the consent to data collection, ticked as on the consent panel; volumes apply at once and are stored.</summary>
public sealed class SoundSettings : Component
{
    public AudioManager? audioManager;
    public Slider sliderZero = null!;
    public Slider sliderOne = null!;
    public float categoryZeroVolume;
    public float categoryOneVolume;
    public Toggle? consentToggle;
    public TextLabel? valueZero, valueOne;
    public bool userConsentedToDataCollection;

    public override void Start() => RefreshSoundPrefs();

    public void AdjustCategoryLabelZeroVolume(float volume)
    {
        // Looked up afresh at each call; when the scene has none, the method ends before the
        // field, label or stored value changes.
        audioManager = Scene.FindOne<AudioManager>();
        if (audioManager == null)
            return;
        categoryZeroVolume = volume;
        Show(valueZero, volume);
        GameSettings.CardVolume.Write(Prefs, volume);
        audioManager.SetSoundVolume(0, categoryZeroVolume);
    }

    public void AdjustCategoryLabelOneVolume(float volume)
    {
        audioManager = Scene.FindOne<AudioManager>();
        if (audioManager == null)
            return;
        categoryOneVolume = volume;
        Show(valueOne, volume);
        GameSettings.EffectsVolume.Write(Prefs, volume);
        audioManager.SetSoundVolume(1, categoryOneVolume);
    }

    public void RefreshSoundPrefs()
    {
        AdjustCategoryLabelZeroVolume(GameSettings.CardVolume.Read(Prefs));
        AdjustCategoryLabelOneVolume(GameSettings.EffectsVolume.Read(Prefs));
        userConsentedToDataCollection = GameSettings.Consent.Read(Prefs);
        sliderZero.Value = categoryZeroVolume;
        sliderOne.Value = categoryOneVolume;
        if (consentToggle != null)
            consentToggle.IsOn = userConsentedToDataCollection;
    }

    /// <summary>
    /// Returns only the two volumes to their defaults; the consent choice stays as it is.
    /// </summary>
    public void ResetSoundToDefault()
    {
        AdjustCategoryLabelZeroVolume(GameSettings.CardVolume.Default);
        AdjustCategoryLabelOneVolume(GameSettings.EffectsVolume.Default);
        sliderZero.Value = categoryZeroVolume;
        sliderOne.Value = categoryOneVolume;
    }

    public void ConsentCheck()
    {
        if (consentToggle == null)
            return;
        userConsentedToDataCollection = consentToggle.IsOn;
        GameSettings.Consent.Write(Prefs, consentToggle.IsOn);
    }

    /// <summary>
    /// Skips a missing label. Rounding takes halves to the even number: 0.125 becomes 12.5 and
    /// shows "12%", while 0.756 shows "76%".
    /// </summary>
    static void Show(TextLabel? value, float volume)
    {
        if (value != null)
            value.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f)}%");
    }
}
