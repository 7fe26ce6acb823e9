using Quorix.Game.Computers;
using Quorix.Platform;

namespace Quorix.Game.Settings;

/// <summary>
/// Every setting of settings.json the game keeps: its key, its default and the values it may
/// hold. Whoever shows or uses a setting reads it here; a value stored out of range reads as the
/// default, and the start of a run names it in one warning.
/// </summary>
public static class GameSettings
{
    public static readonly OnOffSetting PrivacyPolicy = new(Constants.Prefs.USER_PRIVACY_POLICY_KEY, false);
    public static readonly OnOffSetting TermsAndConditions = new(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, false);
    public static readonly OnOffSetting Consent = new(Constants.Prefs.USER_CONSENT_KEY, false);

    /// <summary>The table's sounds (cards moving).</summary>
    public static readonly FloatSetting CardVolume = new(Constants.Prefs.CATEGORY_ZERO_VOLUME_KEY, 0.75f, 0f, 1f);

    /// <summary>The accents: buttons and the two Quorix cards.</summary>
    public static readonly FloatSetting EffectsVolume = new(Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, 0.7f, 0f, 1f);

    public static readonly IntSetting EndingScore = IntSetting.OneOf(Constants.Prefs.GAME_ENDING_SCORE, 51, 51, 101, 151);
    public static readonly OnOffSetting Ta2ree3 = new(Constants.Prefs.TA2REE3_QUORIX, true);
    public static readonly OnOffSetting ForcedQuorix = new(Constants.Prefs.FORCED_QUORIX, true);

    /// <summary>The computer seats' plays per second, as the speed slider runs.</summary>
    public static readonly FloatSetting GameSpeed = new(Constants.Prefs.GAME_SPEED, 4f, 1f, 8f);

    public static readonly OnOffSetting FourColourDeck = new(Constants.Prefs.FOUR_COLOUR_DECK, false);
    public static readonly IntSetting ComputerLevel = IntSetting.OneOf(Constants.Prefs.COMPUTER_LEVEL,
        (int)Computers.ComputerLevel.Standard, (int)Computers.ComputerLevel.Standard, (int)Computers.ComputerLevel.Expert,
        (int)Computers.ComputerLevel.Beginner, (int)Computers.ComputerLevel.Master);

    /// <summary>The coach: off, or after each hand (on, the default).</summary>
    public static readonly OnOffSetting Coach = new(Constants.Prefs.COACH, true);
    /// <summary>After each trick the table waits for a click (on), or gathers it by itself (off).</summary>
    public static readonly OnOffSetting WaitAfterTrick = new(Constants.Prefs.WAIT_AFTER_TRICK, false);

    public static readonly Setting[] All =
    [
        PrivacyPolicy, TermsAndConditions, Consent, CardVolume, EffectsVolume, EndingScore, Ta2ree3, ForcedQuorix, GameSpeed,
        FourColourDeck, ComputerLevel, Coach, WaitAfterTrick,
    ];
}
