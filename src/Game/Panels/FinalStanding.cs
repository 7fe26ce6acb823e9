using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// Beside the final scores on the end-of-game panel: who won (the fewest points; ties share it) and
/// a plot of the four running totals hand by hand, with the ending score as a line; each seat's
/// line has its own colour, which a swatch beside the seat's name in the list repeats.
/// </summary>
public sealed class FinalStanding : Component
{
    public static readonly Colour[] SeatColours =
    {
        new(0.98f, 0.8f, 0.3f, 1f),
        new(0.45f, 0.72f, 1f, 1f),
        new(1f, 0.45f, 0.42f, 1f),
        new(0.55f, 0.9f, 0.5f, 1f),
    };

    public ScoreSheet sheet = null!;
    public TextLabel winner = null!;
    public UiPlot plot = null!;

    readonly int[] scores = new int[Seats.Count];

    public override void OnEnable()
    {
        var final = sheet.view.Record.Scores;
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = final[(Seat)s];
        winner.Text = Winners(scores);
        Plot();
    }

    /// <summary>"You win", "West wins", "You and West win", "East, North and West win".</summary>
    public static string Winners(ReadOnlySpan<int> scores)
    {
        var names = new List<string>();
        for (int s = 0; s < Seats.Count; s++)
            if (GameEnd.Wins(scores, (Seat)s))
                names.Add(s == 0 ? "You" : ((Seat)s).ToString());
        string list = names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];
        bool single = names.Count == 1 && names[0] != "You";
        return list + (single ? " wins" : " win");
    }

    void Plot()
    {
        plot.Series.Clear();
        int ending = sheet.view.Record.EndingScore;
        float top = ending;
        for (int s = 0; s < Seats.Count; s++)
        {
            var series = new PlotSeries { Colour = SeatColours[s] };
            series.Values.Add(0f);
            for (int r = 0; r < sheet.RowCount; r++)
                series.Values.Add(sheet.Row(r).Scores[(Seat)s]);
            top = MathF.Max(top, series.Values[^1]);
            plot.Series.Add(series);
        }
        plot.Top = top * 1.08f;
        plot.Level = ending;
        plot.LevelLabel = "ends at " + ending;
        plot.XCaption = "after hand";
        plot.YCaption = "points";
    }
}
