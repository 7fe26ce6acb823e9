namespace Quorix.Game;

/// <summary>The game's fixed names and codes: preference keys, sound names, web links, advert unit, card codes.</summary>
public static class Constants
{
    public static class Prefs
    {
        public const string USER_CONSENT_KEY = "Consent";
        public const string USER_PRIVACY_POLICY_KEY = "PrivacyPolicy";
        public const string USER_TERMS_AND_CONDINTIONS_KEY = "TermsAndConditions";
        public const string CATEGORY_ZERO_VOLUME_KEY = "categoryZeroVolume";
        public const string CATEGORY_ONE_VOLUME_KEY = "categoryOneVolume";
        public const string GAME_ENDING_SCORE = "gameEndingScore";
        public const string TA2REE3_QUORIX = "ta2ree3Quorix";
        public const string FORCED_QUORIX = "forcedQuorix";
        public const string GAME_SPEED = "gameSpeed";

        /// <summary>1 draws clubs green and diamonds blue; a file without it keeps the classic faces.</summary>
        public const string FOUR_COLOUR_DECK = "fourColourDeck";
        public const string COMPUTER_LEVEL = "computerLevel";
        public const string COACH = "coach";

        /// <summary>1 holds each full trick on the table until the player clicks; a file without it goes on by itself.</summary>
        public const string WAIT_AFTER_TRICK = "waitAfterTrick";
    }

    public static class AudioTracks
    {
        public const string BUTTON_CLICK = "ButtonClick";
        public const string DEAL_CARDS = "DealCards";
        public const string GIFTING_CARDS = "GiftingCards";
        public const string RECEIVING_GIFT = "ReceivingGift";
        public const string PLAY_CARD = "PlayCard";
        public const string SLAP = "Slap";
        public const string WHIP_CRACK = "WhipCrack";
    }

    public static class WebLinks
    {
        /// <summary>The maker's web site; the two policy pages live under it.</summary>
        public const string HOST = "https://www.quorix.games";
        public const string PRIVACY_POLICY = HOST + "/privacy_policy.html";
        public const string TERMS_AND_CONDITIONS = HOST + "/terms_and_conditions.html";
    }

    public static class Ads
    {
        /// <summary>The interstitial advert unit this build asks the advert network for.</summary>
        public const string AD_UNIT_ID = "quorix-house/interstitial/1";
    }

    public static class Cards
    {
        public const int CLUBS = (int)Quorix.Rules.Suit.Clubs;
        public const int DIAMONDS = (int)Quorix.Rules.Suit.Diamonds;
        public const int SPADES = (int)Quorix.Rules.Suit.Spades;
        public const int HEARTS = (int)Quorix.Rules.Suit.Hearts;
    }
}
