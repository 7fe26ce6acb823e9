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
}
