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

    // Filed under the game's own ending score and rules; a game with an ending score no setting may
    // hold (a short game of the tests) is not filed at all.
    IntSetting? Figure(string figure)
    {
        var game = gameManager.Record;
        return RecordFigures.Of(game.EndingScore, game.Rules.Ta2ree3, game.Rules.ForcedQuorix, figure);
    }

    void HandDealt()
    {
        if (gameManager.Record.HandNumber == 1)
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
        if (Figure(BEST) is { } best && (best.Read(records) < 0 || best.Read(records) > mine))
            best.Write(records, mine);
        if (Figure(WORST) is { } worst && worst.Read(records) < mine)
            worst.Write(records, mine);
    }

    void Add(string figure, int by) => Figure(figure)?.Add(Engine.Records, by);
}
