using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>Draws a line chart: a faint frame, the level line dashed, each series as a line with a dot at every step.</summary>
public static class PlotDrawer
{
    public static void Draw(UiPlot plot, Rectangle r, TextDrawer text)
    {
        var frame = Palette.ToRaylib(new Colour(1f, 1f, 1f, 0.25f));
        Raylib.DrawRectangleLinesEx(r, 1.5f, frame);
        float top = MathF.Max(plot.Top, 1f);
        if (plot.Level >= 0f && plot.Level <= top)
        {
            float y = r.Y + r.Height * (1f - plot.Level / top);
            var level = Palette.ToRaylib(plot.LevelColour);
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

    static Vector2 Point(Rectangle r, float top, int i, float step, float value, int n) =>
        new(n > 1 ? r.X + i * step : r.X + r.Width * 0.5f, r.Y + r.Height * (1f - Math.Clamp(value, 0f, top) / top));
}
