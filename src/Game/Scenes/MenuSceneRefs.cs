using Quorix.Game.Menu;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>The menu scene's main references, for tests, tools and drivers.</summary>
public sealed record MenuSceneRefs(
    MainMenu MainMenu,
    LoadingScreen LoadingScreen,
    Policy Policy,
    LinkToPolicies Links,
    SceneObject MenuPanel,
    Button PlayButton, Button RulesButton, SceneObject RulesPanel, Button StatisticsButton, SceneObject StatisticsPanel, StatisticsView Statistics,
    Button SettingsButton, Button QuitButton,
    SceneObject SettingsPanel,
    ScoreSettings Score,
    TaareeSettings Taaree,
    ForcedQuorixSettings Forced,
    GameSpeedSettings Speed,
    SoundSettings Sound,
    Button SettingsBack,
    SceneObject LoadingPanel,
    Button ContinueButton,
    Button PrivacyLink, Button TermsLink,
    Button ContinueGameButton, Button PlayDealButton, SceneObject DealPanel, DealEntry DealEntry, SceneObject NewGamePanel) : SceneRefs;
