using Quorix.Game.Computers;
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class SettingsSpeedTests
{
    const float Frame = 1f / 200f;

    /// <summary>
    /// Plays on until the seat's next turn and returns the game time from the turn passing to it
    /// until its card lies on the table. The turn sequence may start the seat's routine a frame
    /// after the flag goes up, so the measure runs up to two frames over the seat's wait.
    /// </summary>
    static double NextPlayWait(GameFixture f, RandomSouth south, Player seat)
    {
        double? turnAt = null;
        double waited = 0;
        f.RunUntil(() =>
        {
            south.Act();
            bool empty = seat.tableSlot.cardList.Count == 0;
            if (turnAt == null && f.Table.OnTurn(seat.seat) && empty)
                turnAt = f.Host.Engine.Time.Time;
            if (turnAt == null || empty)
                return false;
            waited = f.Host.Engine.Time.Time - turnAt.Value;
            return true;
        }, 20000, seat.Tag + "'s play");
        return waited;
    }

    static void AssertWait(double expected, double waited) =>
        Assert.InRange(waited, expected - 1e-4, expected + 2 * Frame + 1e-4);

    [Fact]
    public void The_slider_sets_the_computer_seats_speed_at_once_and_reset_brings_back_four()
    {
        var f = new GameFixture(seed: 4, frameTime: Frame);
        var ui = f.Game.Ui;
        f.Step();
        ui.PauseButton.Click();
        f.Step();
        ui.PauseMenu.Settings();
        ui.Speed.slider.Drag(5f);
        ui.PauseMenu.settingsMenu.SetActive(false);
        ui.PauseMenu.Resume();

        Assert.Equal(5f, f.Host.Engine.Prefs.GetFloat(Constants.Prefs.GAME_SPEED, -1f));
        Assert.Equal(0.25f, f.Table.Pace.Delay(Seat.South));
        Assert.True(ui.Speed.image1.ActiveSelf);
        Assert.True(ui.Speed.image2.ActiveSelf);
        var south = new RandomSouth(f.Game, 4);
        foreach (var seat in new[] { f.Game.PlayerE, f.Game.PlayerN, f.Game.PlayerW })
            AssertWait(0.2, NextPlayWait(f, south, seat));

        ui.PauseMenu.Pause();
        ui.PauseMenu.Settings();
        f.Step();
        f.Host.Engine.ActiveScene!.FindByName("SpeedReset")!.GetComponent<Button>()!.Click();
        ui.PauseMenu.settingsMenu.SetActive(false);
        ui.PauseMenu.Resume();

        Assert.Equal(4f, f.Host.Engine.Prefs.GetFloat(Constants.Prefs.GAME_SPEED, -1f));
        Assert.Equal(4f, ui.Speed.slider.Value);
        Assert.All(f.Game.Players, p => Assert.Equal(0.25f, f.Table.Pace.Delay(p.seat)));
        Assert.True(ui.Speed.image1.ActiveSelf);
        Assert.False(ui.Speed.image2.ActiveSelf);
        AssertWait(0.25, NextPlayWait(f, south, f.Game.PlayerN));
    }

    [Fact]
    public void A_stored_speed_reaches_the_seats_from_the_first_trick()
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat(Constants.Prefs.GAME_SPEED, 8f);
        var f = new GameFixture(seed: 2, prefs: prefs, frameTime: Frame);

        AssertWait(0.125, NextPlayWait(f, new RandomSouth(f.Game, 2), f.Game.PlayerW));
        Assert.Equal(0, f.Table.TricksGathered);
    }

    // An expert thinks while the seat waits: the wait stays one over the speed.
    [Theory]
    [InlineData(4f, 0.25)]
    [InlineData(8f, 0.125)]
    public void An_expert_seat_waits_as_a_standard_seat_does(float speed, double wait)
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat(Constants.Prefs.GAME_SPEED, speed);
        prefs.SetInt(Constants.Prefs.COMPUTER_LEVEL, (int)ComputerLevel.Expert);
        var f = new GameFixture(seed: 3, prefs: prefs, frameTime: Frame);
        var south = new RandomSouth(f.Game, 3);

        foreach (var seat in new[] { f.Game.PlayerE, f.Game.PlayerN, f.Game.PlayerW })
            AssertWait(wait, NextPlayWait(f, south, seat));
        Assert.All(new[] { f.Game.PlayerE, f.Game.PlayerN, f.Game.PlayerW }, p => Assert.Equal(ComputerLevel.Expert, f.View.Computer(p.seat).Level));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_damaged_stored_speed_plays_at_the_start_speed_and_the_hand_completes(float stored)
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat(Constants.Prefs.GAME_SPEED, stored);
        var f = new GameFixture(seed: 6, prefs: prefs, frameTime: Frame);
        var south = new RandomSouth(f.Game, 6);

        AssertWait(0.25, NextPlayWait(f, south, f.Game.PlayerE));
        // Every hand hands out 36 points: 13 hearts and the two Quorix cards.
        f.RunUntil(() =>
        {
            south.Act();
            return f.Table.ShownScores.Total == 36;
        }, 40000, "the end of the first hand");
    }

    // A speed outside the slider's range plays at the start speed, as the slider shows it: 0.01
    // once made the first trick take five minutes.
    [Theory]
    [InlineData(0.01f, 4f)]
    [InlineData(0.5f, 4f)]
    [InlineData(3f, 3f)]
    [InlineData(20f, 4f)]
    [InlineData(float.PositiveInfinity, 4f)]
    public void A_stored_speed_outside_the_slider_plays_as_the_slider_shows_it(float stored, float shown)
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat(Constants.Prefs.GAME_SPEED, stored);
        var f = new GameFixture(seed: 6, prefs: prefs, frameTime: Frame);
        f.Step();

        Assert.Equal(shown, f.Game.Ui.Speed.slider.Value);
        Assert.Equal(shown, prefs.GetFloat(Constants.Prefs.GAME_SPEED, -1f));
        AssertWait(1.0 / shown, NextPlayWait(f, new RandomSouth(f.Game, 6), f.Game.PlayerE));
    }
}
