/*
 * Puts values outside a setting's range into a preference store, starts the game or menu on it,
 * and checks that the default is used, shown and named in a single warning. The ending-score test
 * goes furthest: it plays a game out, looks at where it was filed and then opens the settings. The
 * other settings share one test, driven by a table of bad values with a check for each. The last
 * test does the same for the statistics, whose counts must stop at int.MaxValue and start again
 * when negative.
 */
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Menu;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// A stored value that its setting may not hold (a file edited by hand, a counter of an older
/// build that wrapped round) reads as the setting's default wherever it is shown or used, and the
/// start of the run names it in one warning. Counts stop at the largest whole number.
/// </summary>
public class StoredRangeTests
{
    /// <summary>
    /// Every other key is left unset and so reads as its default, which leaves this one value as
    /// the only cause for a warning.
    /// </summary>
    static PreferenceStore Stored(string key, int value)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// Demands that the whole log is one line, so any unrelated message fails it too. For a stored
    /// 77 the line must contain "is 77, not" and end with "; 51 is used."
    /// </summary>
    static void AssertOneWarning(Log log, string key, string stored, string used)
    {
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"{key} is {stored}, not", line.Text);
        Assert.EndsWith($"; {used} is used.", line.Text);
    }

    /// <summary>Plays South at random until the game is over; the game's number of hands.</summary>
    static int PlayToTheEnd(HeadlessHost host, GameSceneRefs game)
    {
        var south = new RandomSouth(game, 3);
        host.RunUntil(() =>
        {
            // South acts inside the condition, so each check made while the host runs also gives
            // South a chance to move.
            south.Act();
            return game.Table.Stage == TableState.GameOver;
        }, 100_000, "the end of the game");
        return game.Record.HandNumber;
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(77)]
    [InlineData(int.MaxValue)]
    public void A_stored_ending_score_outside_the_choices_plays_to_51_and_files_the_game_under_51(int stored)
    {
        var host = new HeadlessHost(seed: 3, frameTime: 1f / 30f, prefs: Stored(Constants.Prefs.GAME_ENDING_SCORE, stored));
        var game = QuorixScenes.StartGame(host.Engine);
        // Checked before the first step: starting the game is enough to give the warning.
        AssertOneWarning(host.Log, Constants.Prefs.GAME_ENDING_SCORE, stored.ToString(), "51");
        host.Step();
        Assert.Equal(51, game.Record.EndingScore);

        int hands = PlayToTheEnd(host, game);

        int highest = game.Record.Scores.Highest;
        // Nobody had 51 before the last hand, so the highest is at most 50 + 36 = 86. One hand
        // cannot reach 51, so a single hand would mean that a stored 0 or -5 had been used.
        Assert.True(hands > 1 && highest >= 51 && highest < 51 + 36, $"{hands} hands, the highest score {highest}");
        Assert.Equal(1, host.Engine.Records.GetInt(Statistics.Key(51, true, true, Statistics.PLAYED), 0));
        // HasInt rather than GetInt, as even a zero filed under the bad score would be wrong.
        Assert.False(host.Engine.Records.HasInt(Statistics.Key(stored, true, true, Statistics.PLAYED)));

        host.Engine.Director.LoadNow(MenuScene.BuildIndex);
        host.Step();
        var menu = host.Engine.ActiveScene!.RefsAs<MenuSceneRefs>();
        menu.SettingsButton.Click();
        host.Step();
        Assert.Equal((true, false, false), (menu.Score.toggle51.IsOn, menu.Score.toggle101.IsOn, menu.Score.toggle151.IsOn));
        // Loading the menu and opening the settings read the value again, but must not repeat the
        // warning.
        Assert.Single(host.Log.Lines);
    }

    /// <summary>
    /// Each row gives the key, the bad value, the default as the warning prints it, and a check on
    /// the menu. Where a setting has both a control and an effect, the check covers both, such as
    /// the slider and the volume a track plays at.
    /// </summary>
    public static TheoryData<string, object, string, Func<MenuFixture, bool>> OtherSettings => new()
    {
        { Constants.Prefs.FOUR_COLOUR_DECK, 2, "0", f => !f.Engine.FindOne<DeckSettings>()!.fourColour.IsOn && Deck.FrontsFolder(f.Prefs) == Deck.FRONTS_FOLDER },
        { Constants.Prefs.COMPUTER_LEVEL, 5, "0", f => ComputerLevelSettings.Stored(f.Prefs) == ComputerLevel.Standard && f.Engine.FindOne<ComputerLevelSettings>()!.ToggleFor(ComputerLevel.Standard).IsOn },
        { Constants.Prefs.USER_CONSENT_KEY, 7, "0", f => !f.Menu.Policy.consentToggle.IsOn && !f.Menu.Sound.consentToggle!.IsOn && f.Host.Mediation.Consent == false },
        { Constants.Prefs.CATEGORY_ZERO_VOLUME_KEY, 3.5f, "0.75", f => f.Menu.Sound.sliderZero.Value == 0.75f && f.Volume(Constants.AudioTracks.PLAY_CARD) == 0.75f },
        { Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, float.NaN, "0.7", f => f.Menu.Sound.sliderOne.Value == 0.7f && f.Volume(Constants.AudioTracks.BUTTON_CLICK) == 0.7f },
        { Constants.Prefs.GAME_SPEED, 20f, "4", f => f.Menu.Speed.slider.Value == 4f },
    };

    [Theory]
    [MemberData(nameof(OtherSettings))]
    public void A_stored_value_a_menu_setting_may_not_hold_shows_and_plays_as_its_default(string key, object stored, string used, Func<MenuFixture, bool> showsDefault)
    {
        var prefs = new PreferenceStore();
        // The boxed type picks the setter. The cast below unboxes, so a row's fraction must be a
        // float: a double such as 3.5 without the f would throw.
        if (stored is int i)
            prefs.SetInt(key, i);
        else
            prefs.SetFloat(key, (float)stored);

        var f = new MenuFixture(prefs);
        f.Menu.SettingsButton.Click();
        f.Step();

        // Formatted with the invariant culture so that 3.5 does not become "3,5" on some machines.
        AssertOneWarning(f.Host.Log, key, stored is float v ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : stored.ToString()!, used);
        Assert.True(showsDefault(f), $"{key} {stored} did not show as its default");
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    // A file from a build whose count had wrapped round: set aside as out of range, the count starts again.
    [InlineData(int.MinValue + 5, 1)]
    public void A_count_stops_at_the_largest_number_and_the_panel_still_lists_the_row(int stored, int afterAGame)
    {
        var records = new PreferenceStore();
        string Key(string figure) => Statistics.Key(51, true, true, figure);
        // All three counts get the same value, so a negative one gives three warnings, one for
        // each key.
        records.SetInt(Key(Statistics.PLAYED), stored);
        records.SetInt(Key(Statistics.HANDS), stored);
        records.SetInt(Key(Statistics.POINTS), stored);
        var host = new HeadlessHost(seed: 3, frameTime: 1f / 30f, records: records);
        var game = QuorixScenes.StartGame(host.Engine);
        Assert.Equal(stored < 0 ? 3 : 0, host.Log.Lines.Count);

        int hands = PlayToTheEnd(host, game);

        Assert.Equal(afterAGame, records.GetInt(Key(Statistics.PLAYED), 0));
        // Any number of hands added to int.MaxValue - 1 reaches the cap; a negative start is
        // dropped, leaving just this game's hands.
        Assert.Equal(stored < 0 ? hands : int.MaxValue, records.GetInt(Key(Statistics.HANDS), 0));
        // South's points are not followed here, so this asks only that the sum did not wrap; the
        // fallback of -1 makes a missing figure fail as well.
        Assert.True(records.GetInt(Key(Statistics.POINTS), -1) >= 0);
        host.Engine.Director.LoadNow(MenuScene.BuildIndex);
        host.Step();
        var menu = host.Engine.ActiveScene!.RefsAs<MenuSceneRefs>();
        menu.StatisticsButton.Click();
        host.Step();
        Assert.Equal("", menu.Statistics.empty.Text);
        // The first row's cell 0 names the variant and cell 1 holds the games played.
        Assert.Equal(afterAGame.ToString(), menu.Statistics.cells[1].Text);
    }
}
