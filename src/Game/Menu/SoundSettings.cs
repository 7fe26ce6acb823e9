using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The two volume sliders, their reset, and the data-collection opt-out; volumes apply at once and are stored.</summary>
public sealed class SoundSettings : Component
{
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
        if (audioManager == null)
            return;
        categoryZeroVolume = volume;
        GameSettings.CardVolume.Write(Prefs, volume);
        audioManager.SetSoundVolume(0, categoryZeroVolume);
    }

    public void AdjustCategoryLabelOneVolume(float volume)
    {
        audioManager = Scene.FindOne<AudioManager>();
        if (audioManager == null)
            return;
        categoryOneVolume = volume;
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
        if (consentOptOutToggle != null)
            consentOptOutToggle.IsOn = !userConsentedToDataCollection;
    }

    public void ResetSoundToDefault()
    {
        AdjustCategoryLabelZeroVolume(GameSettings.CardVolume.Default);
        AdjustCategoryLabelOneVolume(GameSettings.EffectsVolume.Default);
        sliderZero.Value = categoryZeroVolume;
        sliderOne.Value = categoryOneVolume;
    }

    public void ConsentOptOutCheck()
    {
        if (consentOptOutToggle == null)
            return;
        userConsentedToDataCollection = !consentOptOutToggle.IsOn;
        GameSettings.Consent.Write(Prefs, !consentOptOutToggle.IsOn);
    }
}
