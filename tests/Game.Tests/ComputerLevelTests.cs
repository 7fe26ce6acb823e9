/*
 * Follows the computer level from the settings toggles through the stored preference to the three
 * computer seats. Menu tests click the toggles and start a game, while fixture tests store a value
 * first or change it in the middle of a hand, and the seats are then asked for their level. The
 * last test is about timing instead: it seats a player that withholds its answer and checks that
 * the table waits while the engine's frames go on.
 */
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class ComputerLevelTests
{
    /// <summary>
    /// Looks the toggle up in the active scene at each call, so it also works after a scene change;
    /// a wrong name fails at once with a null reference.
    /// </summary>
    static Toggle ToggleNamed(Engine engine, string name) => engine.ActiveScene!.FindByName(name)!.GetComponent<Toggle>()!;

    /// <summary>
    /// The query is lazy: each enumeration asks the view again, so the levels read are those of
    /// that moment. South is left out, being the player's seat.
    /// </summary>
    static IEnumerable<ComputerSeat> Seats(GameSceneRefs game) => new[] { Seat.East, Seat.North, Seat.West }.Select(game.View.Computer);

    /// <summary>
    /// This is the order of the expected arrays, not of the stored numbers: Standard is stored as
    /// 0, Expert as 1, Beginner as 2 and Master as 3.
    /// </summary>
    static readonly string[] LevelToggles = { "LevelBeginner", "LevelStandard", "LevelExpert", "LevelMaster" };

    [Theory]
    [InlineData("LevelBeginner", ComputerLevel.Beginner, 2)]
    [InlineData("LevelExpert", ComputerLevel.Expert, 1)]
    [InlineData("LevelMaster", ComputerLevel.Master, 3)]
    public void The_menu_shows_standard_at_first_and_a_level_once_chosen_reaches_the_next_game(string name, ComputerLevel level, int stored)
    {
        var f = new MenuFixture();
        Assert.False(f.Prefs.HasInt(Constants.Prefs.COMPUTER_LEVEL));
        f.Menu.SettingsButton.Click();
        f.Step();
        Assert.Equal(new[] { false, true, false, false }, LevelToggles.Select(n => ToggleNamed(f.Engine, n).IsOn));
        // The fallback of -1 tells a missing entry from a stored 0. The key was absent at the
        // start, so by now the default has been written.
        Assert.Equal(0, f.Prefs.GetInt(Constants.Prefs.COMPUTER_LEVEL, -1));

        ToggleNamed(f.Engine, name).Click();
        // Compares all four toggles, so the one that was on before must have gone off.
        Assert.Equal(LevelToggles.Select(n => n == name), LevelToggles.Select(n => ToggleNamed(f.Engine, n).IsOn));
        Assert.Equal(stored, f.Prefs.GetInt(Constants.Prefs.COMPUTER_LEVEL, -1));

        f.Menu.SettingsBack.Click();
        f.StartGame();
        f.RunUntil(() => f.Choices.MayPass, 600, "the passing phase");
        Assert.All(Seats(f.Game), ai => Assert.Equal(level, ai.Level));
    }

    // A settings file from before the level existed, or with a value no control writes, plays as it always did.
    [Theory]
    [InlineData(null, ComputerLevel.Standard)]
    [InlineData(0, ComputerLevel.Standard)]
    [InlineData(1, ComputerLevel.Expert)]
    [InlineData(2, ComputerLevel.Beginner)]
    [InlineData(3, ComputerLevel.Master)]
    [InlineData(4, ComputerLevel.Standard)]
    [InlineData(7, ComputerLevel.Standard)]
    [InlineData(-1, ComputerLevel.Standard)]
    public void The_stored_level_reaches_the_seats_as_the_hand_is_dealt(int? stored, ComputerLevel level)
    {
        // With null the key stays unset, which is a different case from a stored 0, though both
        // end as Standard.
        var prefs = new PreferenceStore();
        if (stored is int value)
            prefs.SetInt(Constants.Prefs.COMPUTER_LEVEL, value);
        var f = new GameFixture(seed: 2, prefs: prefs);
        f.RunToPassing();

        Assert.Equal(level, f.Table.Level);
        Assert.All(Seats(f.Game), ai => Assert.Equal(level, ai.Level));
        // Every seat has laid out three cards, whichever way it chose them.
        Assert.All(f.Game.PassingAreas.Skip(1), g => Assert.Equal(3, g.Held.Count));
    }

    [Fact]
    public void A_change_in_the_pause_menu_applies_from_the_next_hand()
    {
        var f = new GameFixture(seed: 4);
        var south = new RandomSouth(f.Game, 4);
        // The condition has a side effect: it lets South act each time it is evaluated, without
        // which the hand would stop at South's first decision.
        f.RunUntil(() =>
        {
            south.Act();
            return f.Table.Stage == TableState.Playing && f.Table.TricksGathered == 2;
        }, 20000, "the third trick");
        var ui = f.Game.Ui;
        ui.PauseMenu.Pause();
        ui.PauseMenu.Settings();
        f.Step();
        var expert = ToggleNamed(f.Host.Engine, "LevelExpert");
        // Makes sure that Standard was in force, so that the click on Expert is a real change.
        Assert.True(ToggleNamed(f.Host.Engine, "LevelStandard").IsOn);
        expert.Click();
        ui.PauseMenu.settingsMenu.SetActive(false);
        ui.PauseMenu.Resume();
        Assert.Equal(1, f.Host.Engine.Prefs.GetInt(Constants.Prefs.COMPUTER_LEVEL, -1));

        f.RunUntil(() =>
        {
            south.Act();
            // Checked at every evaluation while the first hand lasts; once the hand number passes
            // 1, the left side lets any level through.
            Assert.True(f.Table.Record.HandNumber > 1 || Seats(f.Game).All(ai => ai.Level == ComputerLevel.Standard), "the level changed within the hand");
            return f.Table.Record.HandNumber == 2 && f.Choices.MayPass;
        }, 40000, "the second hand's passing");
        Assert.All(Seats(f.Game), ai => Assert.Equal(ComputerLevel.Expert, ai.Level));
    }

    // With a window a thinking seat decides on a worker; until it has answered, the card waits and the frames go on.
    [Fact]
    public void A_seat_still_deciding_holds_its_card_while_the_frames_go_on()
    {
        var f = new GameFixture(seed: 5);
        var east = new HeldSeat();
        // The seat is replaced before the hand gets under way, so East's decisions come from the
        // held seat.
        f.Table.Sit(Seat.East, east, person: false);
        var south = new RandomSouth(f.Game, 5);
        f.RunUntil(() =>
        {
            south.Act();
            return f.Table.OnTurn(Seat.East);
        }, 20000, "East's turn");

        long before = f.Host.Engine.Time.FrameCount;
        f.Step(120);
        // The frame count shows that the engine ran on; the checks after it show that neither the
        // table nor the record moved past East.
        Assert.Equal(before + 120, f.Host.Engine.Time.FrameCount);
        Assert.True(f.Table.OnTurn(Seat.East));
        Assert.Empty(f.Game.TableSlotE.cardList);
        Assert.True(f.Table.Record.IsTurn(Seat.East));

        east.LetGo();
        // The limit of 3 frames is part of the test: once the answer is given, the card must
        // follow almost at once.
        f.RunUntil(() => !f.Table.OnTurn(Seat.East), 3, "East's card");
        Assert.Single(f.Game.TableSlotE.cardList);
    }
}
