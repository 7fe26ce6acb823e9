using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>South's fanned hand in pictures of the table: which of its cards sit raised, and when it is at rest.</summary>
public static class HandPicture
{
    // A card's width across the canvas where the hand fans out.
    const int CardWidth = 108;

    /// <summary>
    /// Between the two pictures the cards at these places of South's fanned hand of <paramref name="count"/>
    /// cards rose, and nothing else in the hand moved.
    /// </summary>
    public static void CheckRaised(PngImage before, PngImage after, int count, int[] places)
    {
        var (x0, x1) = HandExtent(before);
        foreach (int i in places)
        {
            int x = StripOf(before, count, i);
            Assert.True(Top(after, x) < Top(before, x) - 10,
                string.Create(CultureInfo.InvariantCulture, $"card {i + 1} of {count} in the hand {x0}..{x1} did not rise: at x {x} its top was at {Top(before, x)}, then {Top(after, x)}"));
        }
        float step = (x1 - x0 - CardWidth) / (float)(count - 1);
        var centres = places.Select(i => (int)(x0 + i * step + CardWidth / 2f)).ToArray();
        for (int x = 250; x < 1030; x++)
            Assert.True(!Changed(before, after, x) || centres.Any(c => Math.Abs(x - c) < CardWidth * 3 / 4),
                string.Create(CultureInfo.InvariantCulture, $"the hand changed at x {x}, away from the raised cards at {string.Join(' ', centres)}"));
    }

    /// <summary>A canvas point on the card at a place of South's fanned hand of <paramref name="count"/> cards, a little below its top.</summary>
    public static (int X, int Y) PointOn(PngImage png, int count, int place)
    {
        int x = StripOf(png, count, place);
        return (x, Top(png, x) + 30);
    }

    // The middle of the strip of a card that the next one leaves uncovered.
    static int StripOf(PngImage png, int count, int place)
    {
        var (x0, x1) = HandExtent(png);
        float step = (x1 - x0 - CardWidth) / (float)(count - 1);
        return (int)(x0 + (place + 0.5f) * step);
    }

    /// <summary>A picture of the table once the hand is at rest: the last of two in a row alike below the table.</summary>
    public static PngImage Settled(KeyPlayer player)
    {
        var last = player.Picture();
        for (int i = 0; i < 10; i++)
        {
            var next = player.Picture();
            bool moved = false;
            for (int x = 250; x < 1030 && !moved; x++)
                moved = Changed(last, next, x);
            if (!moved)
                return next;
            last = next;
        }
        Assert.Fail("the hand never came to rest");
        return last;
    }

    // Whether a column of the hand, from just above its raised cards down, differs between two pictures.
    static bool Changed(PngImage a, PngImage b, int x)
    {
        int changed = 0;
        for (int y = 560; y < 800; y++)
            if (Differs(a[x, y], b[x, y]))
                changed++;
        return changed >= 8;
    }

    static bool IsFace((byte R, byte G, byte B, byte A) p) => Pixels.IsCardWhite(p) || Pixels.IsGreyedCard(p);

    static bool Differs((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60;

    // The columns the hand's faces take, below the table.
    static (int X0, int X1) HandExtent(PngImage png)
    {
        int x0 = -1, x1 = -1;
        for (int x = 250; x < 1030; x++)
            if (png.Count(IsFace, x, 600, x + 1, 800) > 5)
            {
                if (x0 < 0)
                    x0 = x;
                x1 = x;
            }
        return (x0, x1);
    }

    // The highest face pixel in a column of the hand, below the table's buttons (Undo, Hint, Last trick) above its right side.
    static int Top(PngImage png, int x)
    {
        for (int y = 556; y < 800; y++)
            if (IsFace(png[x, y]))
                return y;
        return 800;
    }
}
