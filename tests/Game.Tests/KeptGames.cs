using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Games kept from an earlier run, as the menu finds them in the settings folder, and the tables they come back to.</summary>
public static class KeptGames
{
    public static GameRecord FirstHandDealt(uint deal = 7, RuleOptions? rules = null)
    {
        var game = new GameRecord(rules ?? new RuleOptions(true, true), SeatSet.Of(Seat.South), 101, Seat.South);
        game.Deal(deal);
        return game;
    }

    public static TextStore Store(GameRecord game, ComputerLevel level = ComputerLevel.Standard, bool undoUsed = false, ulong? seatSeed = null)
    {
        var store = new TextStore();
        store.Set(new SavedGame(game, level, undoUsed, seatSeed).Write());
        return store;
    }

    public static PreferenceStore Prefs(bool ta2ree3, bool forced, ComputerLevel level) => TableFixture.Prefs(
        (Constants.Prefs.GAME_ENDING_SCORE, 101), (Constants.Prefs.TA2REE3_QUORIX, ta2ree3 ? 1 : 0),
        (Constants.Prefs.FORCED_QUORIX, forced ? 1 : 0), (Constants.Prefs.COMPUTER_LEVEL, (int)level));

    /// <summary>The table at the player's decision: their turn with nothing of theirs yet in the passing area or on the table.</summary>
    public static bool AtDecision(GameSceneRefs g) =>
        g.Choices.MayPlay || g.Choices.MayPass && g.Choices.Drafted.Count == 0;

    /// <summary>A new scene, with the settings at their defaults, continuing the game kept in the text; run to the player's decision.</summary>
    public static GameFixture Continued(string kept, ulong seed = 77)
    {
        var f = new GameFixture(seed, start: GameStart.Continue(SavedGame.Read(kept)), savedGame: new TextStore());
        f.RunUntil(() => AtDecision(f.Game), 600, "the player's decision in the game continued");
        // Taken up at a frame's end: the labels show it from the next frame.
        f.Step();
        return f;
    }

    public static void AssertSameTable(GameFixture expected, GameFixture actual)
    {
        Assert.Equal(expected.Table.Record, actual.Table.Record);
        var was = TablePlaces.Of(expected.Game);
        var now = TablePlaces.Of(actual.Game);
        Assert.Empty(was.Where(p => now[p.Key] != p.Value).Select(p => $"{p.Key}: {p.Value}, now {now[p.Key]}"));
        Assert.Equal(expected.Table.Stage, actual.Table.Stage);
        Assert.Equal(expected.Game.Ui.Scores.Select(l => l.Text), actual.Game.Ui.Scores.Select(l => l.Text));
        Assert.Equal(expected.Game.Ui.Prompt.Text, actual.Game.Ui.Prompt.Text);
        var rows = expected.Game.Ui.Sheet;
        Assert.Equal(rows.RowCount, actual.Game.Ui.Sheet.RowCount);
        for (int r = 0; r < rows.RowCount; r++)
            Assert.Equal(rows.Row(r), actual.Game.Ui.Sheet.Row(r));
    }
}
