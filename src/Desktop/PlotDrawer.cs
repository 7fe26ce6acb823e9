/*
 * Draws a line chart into a given rectangle, straight to Raylib, with all captions and numbers
 * going through the text drawer. Draw sets the vertical scale once, from 0 at the foot to the
 * plot's top, and uses it for both the level line and the series. Point turns a step and a value
 * into a place in the rectangle. The axis texts lie outside the rectangle, so the caller must
 * leave room left, above and below.
 */
using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Draws a line chart: a faint frame with its axes numbered (0 at the foot of the side, the steps
/// along the bottom) and captioned, the level line dashed, each series as a line with a dot at every step.
/// </summary>
public static class PlotDrawer
{
    public static void Draw(UiPlot plot, Rectangle r, TextDrawer text)
    {
        var frame = Palette.ToRaylib(new Colour(1f, 1f, 1f, 0.25f));
        Raylib.DrawRectangleLinesEx(r, 1.5f, frame);
        // At least 1, so the divisions by it hold and Point's clamp gets a valid range even for an
        // empty or all-zero plot.
        float top = MathF.Max(plot.Top, 1f);
        Axes(plot, r, text);
        if (plot.Level >= 0f && plot.Level <= top)
        {
            float y = r.Y + r.Height * (1f - plot.Level / top);
            var level = Palette.ToRaylib(plot.LevelColour);
            // Dashes of 8 with gaps of 6; the last is cut off at the frame's right edge.
            for (float x = r.X; x < r.X + r.Width; x += 14f)
                Raylib.DrawLineEx(new Vector2(x, y), new Vector2(MathF.Min(x + 8f, r.X + r.Width), y), 2f, level);
            if (plot.LevelLabel.Length > 0)
                text.Draw(plot.LevelLabel, new Rectangle(r.X + 4f, y - 22f, r.Width - 8f, 20f), 16f, TextAlign.Left, plot.LevelColour, false);
        }
        foreach (var series in plot.Series)
        {
            int n = series.Values.Count;
            if (n == 0)
                continue;
            var colour = Palette.ToRaylib(series.Colour);
            // Five values in a width of 400 stand 100 apart, the last on the right edge. A single
            // value gets one centred dot and no line.
            float step = n > 1 ? r.Width / (n - 1) : 0f;
            var previous = Point(r, top, 0, step, series.Values[0], n);
            Raylib.DrawCircleV(previous, 3.5f, colour);
            for (int i = 1; i < n; i++)
            {
                var next = Point(r, top, i, step, series.Values[i], n);
                Raylib.DrawLineEx(previous, next, 3f, colour);
                Raylib.DrawCircleV(next, 3.5f, colour);
                previous = next;
            }
        }
    }

    /// <summary>
    /// Made once, so numbering the axis creates no strings while drawing; steps past 99 get no
    /// number.
    /// </summary>
    static readonly string[] numbers = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    static void Axes(UiPlot plot, Rectangle r, TextDrawer text)
    {
        var soft = new Colour(1f, 1f, 1f, 0.75f);
        text.Draw("0", new Rectangle(r.X - 34f, r.Y + r.Height - 12f, 28f, 20f), 15f, TextAlign.Right, soft, false);
        if (plot.YCaption.Length > 0)
            text.Draw(plot.YCaption, new Rectangle(r.X, r.Y - 24f, r.Width, 20f), 15f, TextAlign.Left, soft, false);
        // The first series alone sets the numbering, which fits the others only where they have as
        // many values.
        int n = plot.Series.Count > 0 ? plot.Series[0].Values.Count : 0;
        if (n > 1)
        {
            // Every step numbered while they fit; a long game every few.
            int every = Math.Max(1, (int)MathF.Ceiling((n - 1) / 10f));
            // With 25 values, 24 / 10 rounds up to 3, numbering 0, 3, 6 up to 24.
            float step = r.Width / (n - 1);
            for (int i = 0; i < n && i < numbers.Length; i += every)
                text.Draw(numbers[i], new Rectangle(r.X + i * step - 16f, r.Y + r.Height + 4f, 32f, 18f), 14f, TextAlign.Center, soft, false);
        }
        if (plot.XCaption.Length > 0)
            text.Draw(plot.XCaption, new Rectangle(r.X, r.Y + r.Height + 22f, r.Width, 20f), 15f, TextAlign.Right, soft, false);
    }

    /// <summary>
    /// Values outside 0 to top are held at the frame's edge; with top 50, a value of 25 lies
    /// halfway up.
    /// </summary>
    static Vector2 Point(Rectangle r, float top, int i, float step, float value, int n) =>
        new(n > 1 ? r.X + i * step : r.X + r.Width * 0.5f, r.Y + r.Height * (1f - Math.Clamp(value, 0f, top) / top));
}
