/*
 * Places a court picture in the centre of the card and draws it in two halves. Paint fills the
 * background, then has CardGeometry.Mirrored run the same drawing twice, each time clipped to the
 * upper half of the panel as seen by the current rotation. PaintFigure chooses the figure by rank,
 * and the frame goes on last to cover the cut edges.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>
/// The framed picture of a jack, queen or king. The art is drawn once in a 200 x 236 half-panel
/// space and then repeated, turned half a circle, for the lower half as on a double-headed card.
/// </summary>
public static class CourtPainter
{
    public const float ArtWidth = 200f;
    public const float ArtHeight = 236f;
    private const float Scale = 0.96f;
    /// <summary>
    /// The pip values are in half-panel units, so the pip is scaled along with the figure.
    /// </summary>
    private const float PipX = 168f;
    private const float PipY = 100f;
    private const float PipHeight = 32f;

    private static SKRect Panel
    {
        get
        {
            // With a scale of 0.96 the panel is 192 by 453.12, placed at left 84 and top 25.44 on
            // the 360 by 504 card.
            var width = ArtWidth * Scale;
            var height = 2 * ArtHeight * Scale;
            var left = (CardGeometry.Width - width) / 2;
            var top = (CardGeometry.Height - height) / 2;
            return new SKRect(left, top, left + width, top + height);
        }
    }

    public static void Paint(SKCanvas canvas, Suit suit, SKColor ink, CourtColours colours, int rank)
    {
        var panel = Panel;
        using (var back = new SKPaint { Color = CourtColours.Background })
        {
            canvas.DrawRect(panel, back);
        }
        CardGeometry.Mirrored(canvas, () =>
        {
            canvas.Save();
            // The clip is given in card coordinates, so it must come before Translate and Scale.
            // MidY is 252, the centre Mirrored turns about, so the halves meet exactly.
            canvas.ClipRect(new SKRect(panel.Left, panel.Top, panel.Right, panel.MidY));
            canvas.Translate(panel.Left, panel.Top);
            canvas.Scale(Scale);
            PaintFigure(canvas, colours, rank);
            CardFacePainter.DrawPip(canvas, suit, ink, PipX, PipY, PipHeight, false);
            canvas.Restore();
        });
        PaintFrame(canvas, panel, colours);
    }

    private static void PaintFigure(SKCanvas canvas, CourtColours colours, int rank)
    {
        switch (rank)
        {
            case Rank.King:
                CourtKing.Paint(canvas, colours);
                break;
            case Rank.Queen:
                CourtQueen.Paint(canvas, colours);
                break;
            // Ranks other than king and queen end up here, so callers should pass court ranks
            // only.
            default:
                CourtJack.Paint(canvas, colours);
                break;
        }
    }

    private static void PaintFrame(SKCanvas canvas, SKRect panel, CourtColours colours)
    {
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(panel.Left, panel.MidY);
            p.LineTo(panel.Right, panel.MidY);
        }, Palette.Ink, 1.6f);
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = Palette.Ink };
        canvas.DrawRect(panel, frame);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = colours.Trim };
        // SKRect is a value type, so the negative Inflate shrinks this copy and not panel.
        var inset = panel;
        inset.Inflate(-3.5f, -3.5f);
        canvas.DrawRect(inset, inner);
    }
}
