using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Keeps the player's record, per ending score and rule variant, in the records store beside the
/// settings. A game counts when it ends: played, won (the fewest points, ties shared), its hands
/// and the points taken in them, the best and worst final scores, the hands in which the player
/// took every penalty card, and whether the player took a decision back in it. A game left kept
/// and then replaced by a new one counts as abandoned.
/// </summary>
public sealed class Statistics : Component
{
    public const string PLAYED = "played", WON = "won", HANDS = "hands", POINTS = "points", BEST = "best", WORST = "worst", ALL_TAKEN = "allTaken",
        ABANDONED = "abandoned", UNDONE = "undone";

    public GameManager gameManager = null!;

    readonly int[] scores = new int[Seats.Count];

    public override void Awake() => gameManager.events.GameOver += GameOver;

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

    void GameOver(SeatScores final)
    {
        var game = gameManager.Record;
        var records = Engine.Records;
        Add(records, game, PLAYED, 1);
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = final[(Seat)s];
        if (GameEnd.Wins(scores, Seat.South))
            Add(records, game, WON, 1);
        if (gameManager.UndoUsed)
            Add(records, game, UNDONE, 1);
        foreach (var hand in game.Results)
        {
            int points = hand.Points[Seat.South];
            Add(records, game, HANDS, 1);
            Add(records, game, POINTS, points);
            if (points == 36)
                Add(records, game, ALL_TAKEN, 1);
        }
        int mine = final.South;
        // A reset leaves -1: no game finished yet.
        if (Figure(game, BEST) is { } best && (best.Read(records) < 0 || best.Read(records) > mine))
            best.Write(records, mine);
        if (Figure(game, WORST) is { } worst && worst.Read(records) < mine)
            worst.Write(records, mine);
    }
}
