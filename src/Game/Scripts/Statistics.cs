using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Keeps the player's record, per ending score and rule variant, in the records store beside the
/// settings: games played (counted when a game begins, so a game quit before its end still
/// counts), games won (the fewest points, ties shared), the points taken and hands played, the best
/// and worst final scores, and the hands in which the player took every penalty card.
/// </summary>
public sealed class Statistics : Component
{
    public const string PLAYED = "played", WON = "won", HANDS = "hands", POINTS = "points", BEST = "best", WORST = "worst", ALL_TAKEN = "allTaken";

    public GameManager gameManager = null!;

    readonly int[] scores = new int[Seats.Count];
    string bucket = "";

    public override void Awake()
    {
        var events = gameManager.events;
        events.HandDealt += HandDealt;
        events.HandEnded += HandEnded;
        events.GameOver += GameOver;
    }

    /// <summary>The store's key for one figure of one ending score and variant.</summary>
    public static string Key(int score, bool ta2ree3, bool forced, string figure) =>
        string.Create(CultureInfo.InvariantCulture, $"{score}.{(ta2ree3 ? "ta2ree3" : "keepSuits")}.{(forced ? "forced" : "free")}.{figure}");

    string KeyOf(string figure) => bucket + figure;

    void HandDealt()
    {
        var game = gameManager.Record;
        if (game.HandNumber != 1)
            return;
        bucket = Key(game.EndingScore, game.Rules.Ta2ree3, game.Rules.ForcedQuorix, "");
        Add(PLAYED, 1);
    }

    void HandEnded(HandResult result)
    {
        int points = result.Points[Seat.South];
        Add(HANDS, 1);
        Add(POINTS, points);
        if (points == 36)
            Add(ALL_TAKEN, 1);
    }

    void GameOver(SeatScores final)
    {
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = final[(Seat)s];
        if (GameEnd.Wins(scores, Seat.South))
            Add(WON, 1);
        int mine = final.South;
        var records = Engine.Records;
        // A reset leaves -1: no game finished yet.
        int best = records.GetInt(KeyOf(BEST), -1);
        if (best < 0 || best > mine)
            records.SetInt(KeyOf(BEST), mine);
        if (records.GetInt(KeyOf(WORST), -1) < mine)
            records.SetInt(KeyOf(WORST), mine);
    }

    void Add(string figure, int by) => Engine.Records.SetInt(KeyOf(figure), Engine.Records.GetInt(KeyOf(figure), 0) + by);
}
