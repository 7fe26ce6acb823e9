using System.Globalization;
using Quorix.Game.Coaching;
using Quorix.Game.Settings;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// The player's record on the menu's statistics panel: a row for each ending score and rule variant
/// played or left (games, wins, games abandoned, games with a decision taken back, points a hand,
/// best and worst final score, hands with every penalty card taken), and a reset behind a
/// confirmation.
/// </summary>
public sealed class StatisticsView : Component
{
    public const int COLUMNS = 9;

    static readonly bool[] both = { true, false };

    /// <summary>The table's cells, row by row: [row * COLUMNS + column].</summary>
    public TextLabel[] cells = null!;
    public TextLabel empty = null!, coach = null!;
    public SceneObject confirm = null!;

    int Rows => cells.Length / COLUMNS;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        int row = 0;
        foreach (int score in GameSettings.EndingScore.Choices)
            foreach (bool ta2ree3 in both)
                foreach (bool forced in both)
                    if (row < Rows && Get(score, ta2ree3, forced, Statistics.PLAYED) + Get(score, ta2ree3, forced, Statistics.ABANDONED) > 0)
                        Fill(row++, score, ta2ree3, forced);
        empty.Text = row == 0 ? "No games played yet." : "";
        coach.Text = CoachFigures.Line(Engine.Records);
        for (; row < Rows; row++)
            for (int c = 0; c < COLUMNS; c++)
                cells[row * COLUMNS + c].Text = "";
    }

    int Get(int score, bool ta2ree3, bool forced, string figure) => RecordFigures.Of(score, ta2ree3, forced, figure)!.Read(Engine.Records);

    void Fill(int row, int score, bool ta2ree3, bool forced)
    {
        int hands = Get(score, ta2ree3, forced, Statistics.HANDS);
        int points = Get(score, ta2ree3, forced, Statistics.POINTS);
        string Shown(int v) => v < 0 ? "-" : v.ToString(CultureInfo.InvariantCulture);
        var texts = new[]
        {
            string.Create(CultureInfo.InvariantCulture, $"To {score}, ta2ree3 {(ta2ree3 ? "on" : "off")}, forced {(forced ? "on" : "off")}"),
            Shown(Get(score, ta2ree3, forced, Statistics.PLAYED)),
            Shown(Get(score, ta2ree3, forced, Statistics.WON)),
            Shown(Get(score, ta2ree3, forced, Statistics.ABANDONED)),
            Shown(Get(score, ta2ree3, forced, Statistics.UNDONE)),
            hands == 0 ? "-" : ((double)points / hands).ToString("0.0", CultureInfo.InvariantCulture),
            Shown(Get(score, ta2ree3, forced, Statistics.BEST)),
            Shown(Get(score, ta2ree3, forced, Statistics.WORST)),
            Shown(Get(score, ta2ree3, forced, Statistics.ALL_TAKEN)),
        };
        for (int c = 0; c < COLUMNS; c++)
            cells[row * COLUMNS + c].Text = texts[c];
        Engine.Trace?.Write("statistics " + string.Join(" | ", texts));
    }

    public void AskReset() => confirm.SetActive(true);

    public void Reset()
    {
        foreach (var figure in RecordFigures.All)
            figure.Write(Engine.Records, figure.Default);
        confirm.SetActive(false);
        Refresh();
    }
}
