/*
 * Paints the back of a card in layers, each covering part of the one before: white card and edge,
 * shaded red field, lattice, cream frame, central rosette and four corner knots. Everything is
 * placed from the card's centre or the field's edges, which keeps the design symmetric. The
 * lattice is drawn far too large and relies on the clip set by its caller, while the rosette and
 * knots first lay a plain disc to hide the threads under them.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The card back: a white margin round a deep red field with a fine lattice and a central rosette.</summary>
public static class BackPainter
{
    private const float Margin = 16f;
    private const float LatticeStep = 15f;
    private static readonly SKColor Field = new(0x8C, 0x12, 0x23);
    private static readonly SKColor FieldDeep = new(0x6A, 0x0B, 0x19);
    private static readonly SKColor Thread = new(0xC2, 0x3A, 0x4C);
    private static readonly SKColor Cream = new(0xFB, 0xF1, 0xE2);

    public static void Paint(SKCanvas canvas)
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(CardGeometry.Outline(), white);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Palette.Edge };
        canvas.DrawRoundRect(CardGeometry.Outline(1f), edge);

        var field = new SKRoundRect(new SKRect(Margin, Margin, CardGeometry.Width - Margin, CardGeometry.Height - Margin), 12f);
        var centre = new SKPoint(CardGeometry.Width / 2f, CardGeometry.Height / 2f);
        // The gradient runs from the centre outwards, and Clamp holds the deeper red for anything
        // beyond 0.62 of the card's height.
        using (var shader = SKShader.CreateRadialGradient(centre, CardGeometry.Height * 0.62f, [Field, FieldDeep], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(field, fill);
        }

        // Only the lattice needs the clip; the restore lifts it again before the frame and
        // ornaments are drawn.
        canvas.Save();
        canvas.ClipRoundRect(field, antialias: true);
        Lattice(canvas, centre);
        canvas.Restore();

        Frame(canvas, field);
        Rosette(canvas, centre);
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // Each knot's centre lies 38 units inside the field's edges. With its radius of 16 it
            // comes within 22 of the edge, clear of the inner frame line at 12.
            CornerKnot(canvas, new SKPoint(centre.X + dx * (centre.X - Margin - 38), centre.Y + dy * (centre.Y - Margin - 38)));
        }
    }

    private static void Lattice(SKCanvas canvas, SKPoint centre)
    {
        using var thread = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.1f, Color = Thread };
        var reach = CardGeometry.Height;
        // Lines through the centre so the weave is symmetric both ways.
        for (var k = -40; k <= 40; k++)
        {
            var offset = k * LatticeStep;
            // The first line of each pair keeps x - y equal to the offset and the second keeps x +
            // y equal to it, both measured from the centre, so the threads run at 45 degrees.
            canvas.DrawLine(centre.X + offset - reach, centre.Y - reach, centre.X + offset + reach, centre.Y + reach, thread);
            canvas.DrawLine(centre.X + offset - reach, centre.Y + reach, centre.X + offset + reach, centre.Y - reach, thread);
        }
        // A small bead where every other pair of threads crosses.
        using var bead = new SKPaint { IsAntialias = true, Color = Thread };
        var half = LatticeStep / 2;
        // Beads reach 30 half steps (225 units) sideways and 40 (300 units) up and down from the
        // centre; a larger field would need wider loops.
        for (var i = -30; i <= 30; i++)
        {
            for (var j = -40; j <= 40; j++)
            {
                // Threads with offsets k and m cross at half steps (k + m, m - k), whose sum 2m is
                // even, so odd sums fall between crossings. Comparing with 0 matters because the
                // remainder of a negative odd sum is -1, not 1.
                if ((i + j) % 2 != 0)
                {
                    continue;
                }
                canvas.DrawCircle(centre.X + i * half, centre.Y + j * half, 1.8f, bead);
            }
        }
    }

    private static void Frame(SKCanvas canvas, SKRoundRect field)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Cream };
        line.StrokeWidth = 2f;
        // One paint serves both lines, so the width must be set before each draw. The corner
        // radius shrinks with the inset, from 12 on the field to 8 and then 6, to keep the curves
        // nested.
        var outer = new SKRoundRect(Inset(field.Rect, 7), 8f);
        canvas.DrawRoundRect(outer, line);
        line.StrokeWidth = 1f;
        var inner = new SKRoundRect(Inset(field.Rect, 12), 6f);
        canvas.DrawRoundRect(inner, line);
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

    private static void Rosette(SKCanvas canvas, SKPoint c)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Field };
        canvas.DrawCircle(c, 78, fill);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Cream, StrokeWidth = 2f };
        canvas.DrawCircle(c, 78, line);
        line.StrokeWidth = 1f;
        canvas.DrawCircle(c, 72, line);

        // Twelve-petal rose curve, then a smaller one turned half a petal, for a woven look.
        DrawRose(canvas, c, 66, 6, 0, Cream, 1.6f);
        DrawRose(canvas, c, 46, 6, MathF.PI / 12, Thread, 1.4f);
        using var dots = new SKPaint { IsAntialias = true, Color = Cream };
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI / 12;
            // Radius 75 puts the dots midway between the rings at 78 and 72, one every 15 degrees.
            canvas.DrawCircle(c.X + 75 * MathF.Cos(a), c.Y + 75 * MathF.Sin(a), i % 2 == 0 ? 1.8f : 1.1f, dots);
        }
        // Drawn last, this disc covers the point where the petals of both roses meet.
        canvas.DrawCircle(c, 14, fill);
        canvas.DrawCircle(c, 14, line);
        canvas.DrawCircle(c, 6, dots);
    }

    private static void DrawRose(SKCanvas canvas, SKPoint c, float radius, int k, float turn, SKColor color, float width)
    {
        Ink.Stroke(canvas, p =>
        {
            const int steps = 720;
            for (var i = 0; i <= steps; i++)
            {
                var t = i * 2 * MathF.PI / steps;
                // The absolute value gives 2k petals for any whole k from 1 up: k = 6 makes
                // twelve, 30 degrees apart, so a turn of pi/12 is half a petal. With 720 steps of
                // half a degree, the curve returns to the centre exactly at step 30 for k = 6.
                var r = radius * MathF.Abs(MathF.Cos(k * t));
                var x = c.X + r * MathF.Cos(t + turn);
                var y = c.Y + r * MathF.Sin(t + turn);
                if (i == 0)
                {
                    p.MoveTo(x, y);
                }
                else
                {
                    p.LineTo(x, y);
                }
            }
            p.Close();
        }, color, width);
    }

    private static void CornerKnot(SKCanvas canvas, SKPoint c)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Field };
        canvas.DrawCircle(c, 16, fill);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Cream, StrokeWidth = 1.4f };
        canvas.DrawCircle(c, 16, line);
        DrawRose(canvas, c, 12, 2, MathF.PI / 4, Cream, 1.2f);
    }
}
