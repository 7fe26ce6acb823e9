using System.Globalization;
using Quorix.Game.Direction;
using Quorix.Game.Settings;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// Keeps the player's record, per ending score and rule variant, in the records store beside the
/// settings. A game counts when it ends: played, won (the fewest points, ties shared), its hands
/// and the points taken in them, the best and worst final scores, the hands in which the player
/// took every penalty card, and whether the player took a decision back in it. A game left kept
/// and then replaced by a new one counts as abandoned.
/// </summary>
public static class Statistics
{
    public const string PLAYED = "played", WON = "won", HANDS = "hands", POINTS = "points", BEST = "best", WORST = "worst", ALL_TAKEN = "allTaken",
        ABANDONED = "abandoned", UNDONE = "undone";

    /// <summary>The store's key for one figure of one ending score and variant.</summary>
    public static string Key(int score, bool ta2ree3, bool forced, string figure) =>
        string.Create(CultureInfo.InvariantCulture, $"{score}.{(ta2ree3 ? "ta2ree3" : "keepSuits")}.{(forced ? "forced" : "free")}.{figure}");

    // Filed under the game's own ending score and rules; a game with an ending score no setting may
    // hold (a short game of the tests) is not filed at all.
    static IntSetting? Figure(GameRecord game, string figure) =>
        RecordFigures.Of(game.EndingScore, game.Rules.Ta2ree3, game.Rules.ForcedQuorix, figure);

    static void Add(PreferenceStore records, GameRecord game, string figure, int by) => Figure(game, figure)?.Add(records, by);

    /// <summary>A kept game given up for a new one.</summary>
    public static void Abandoned(PreferenceStore records, GameRecord kept) => Add(records, kept, ABANDONED, 1);

    /// <summary>A game decided by its last card, counted once, for the player in the seat given.</summary>
    public static void Count(PreferenceStore records, SavedGame ended, Seat player)
    {
        var game = ended.Game;
        var final = game.Scores;
        Add(records, game, PLAYED, 1);
        var scores = new int[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = final[(Seat)s];
        if (GameEnd.Wins(scores, player))
            Add(records, game, WON, 1);
        if (ended.UndoUsed)
            Add(records, game, UNDONE, 1);
        foreach (var hand in game.Results)
        {
            int points = hand.Points[player];
            Add(records, game, HANDS, 1);
            Add(records, game, POINTS, points);
            if (points == 36)
                Add(records, game, ALL_TAKEN, 1);
        }
        int mine = final[player];
        // A reset leaves -1: no game finished yet.
        if (Figure(game, BEST) is { } best && (best.Read(records) < 0 || best.Read(records) > mine))
            best.Write(records, mine);
        if (Figure(game, WORST) is { } worst && worst.Read(records) < mine)
            worst.Write(records, mine);
    }
}
