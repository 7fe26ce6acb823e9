namespace Quorix.Platform;

/// <summary>One line of a plot: a value at each step, drawn in its colour.</summary>
public sealed class PlotSeries
{
    public Colour Colour = Colour.White;
    public readonly List<float> Values = new();
}

/// <summary>
/// A small line chart: each series runs left to right over the steps, from 0 at the bottom to
/// <see cref="Top"/> at the top, with a level line across (an ending score) when one is set.
/// </summary>
public sealed class UiPlot : UiElement
{
    public readonly List<PlotSeries> Series = new();
    public float Top = 1f;

    /// <summary>A value marked by a line across the plot; below 0 for none.</summary>
    public float Level = -1f;
    public Colour LevelColour = Colour.White;

    /// <summary>The caption beside the level line.</summary>
    public string LevelLabel = "";

    public override bool BlocksTouch => false;

    readonly record struct Look(float Top, float Level, Colour LevelColour, string LevelLabel);

    Look drawn;

    // The series as last drawn, one after another: each one's colour and count, then its values.
    readonly List<float> drawnSeries = new();

    private protected override bool LookChanged()
    {
        bool changed = Remember(ref drawn, new Look(Top, Level, LevelColour, LevelLabel));
        int at = 0;
        foreach (var s in Series)
        {
            var c = s.Colour;
            changed |= Keep(ref at, c.R) | Keep(ref at, c.G) | Keep(ref at, c.B) | Keep(ref at, c.A) | Keep(ref at, s.Values.Count);
            foreach (float v in s.Values)
                changed |= Keep(ref at, v);
        }
        changed |= at != drawnSeries.Count;
        drawnSeries.RemoveRange(at, drawnSeries.Count - at);
        return changed;
    }

    bool Keep(ref int at, float value)
    {
        int i = at++;
        if (i == drawnSeries.Count)
        {
            drawnSeries.Add(value);
            return true;
        }
        if (drawnSeries[i].Equals(value))
            return false;
        drawnSeries[i] = value;
        return true;
    }
}
