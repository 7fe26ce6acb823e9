/*
 * Turns a rank from 2 to 10 into a list of pip positions in unit coordinates, leaving scaling to
 * the caller. For picks the rows for each rank, Sides repeats them in the left and right columns,
 * and Column adds the spots and decides which are turned.
 */
namespace Quorix.AssetGen;

/// <summary>A pip's place in the pip field: column 0..1 across, row 0..1 down; lower pips are turned.</summary>
public readonly record struct PipSpot(float Column, float Row, bool Inverted);

/// <summary>The traditional pip arrangements of the number cards.</summary>
public static class PipLayout
{
    private const float Left = 0f;
    private const float Centre = 0.5f;
    private const float Right = 1f;

    /// <summary>
    /// Returns a new list with as many spots as the rank: ten has 2 x 4 at the sides plus 2 in the
    /// centre. Other ranks throw.
    /// </summary>
    public static IReadOnlyList<PipSpot> For(int rank)
    {
        var spots = new List<PipSpot>();
        switch (rank)
        {
            case 2:
                Column(spots, Centre, 0, 1);
                break;
            case 3:
                Column(spots, Centre, 0, 0.5f, 1);
                break;
            case 4:
                Sides(spots, 0, 1);
                break;
            case 5:
                Sides(spots, 0, 1);
                Column(spots, Centre, 0.5f);
                break;
            case 6:
                Sides(spots, 0, 0.5f, 1);
                break;
            case 7:
                Sides(spots, 0, 0.5f, 1);
                // The single extra pip sits only in the upper half, so the seven looks different
                // upside down.
                Column(spots, Centre, 0.25f);
                break;
            case 8:
                Sides(spots, 0, 0.5f, 1);
                Column(spots, Centre, 0.25f, 0.75f);
                break;
            case 9:
                Sides(spots, 0, 1 / 3f, 2 / 3f, 1);
                Column(spots, Centre, 0.5f);
                break;
            case 10:
                Sides(spots, 0, 1 / 3f, 2 / 3f, 1);
                // These rows lie midway between side rows: 1/6 is halfway from 0 to 1/3, and 5/6
                // from 2/3 to 1.
                Column(spots, Centre, 1 / 6f, 5 / 6f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rank), rank, "Only 2..10 have pip layouts.");
        }
        return spots;
    }

    private static void Sides(List<PipSpot> spots, params float[] rows)
    {
        Column(spots, Left, rows);
        Column(spots, Right, rows);
    }

    private static void Column(List<PipSpot> spots, float column, params float[] rows)
    {
        foreach (var row in rows)
        {
            // The comparison is strict, so a pip on the middle row stays upright.
            spots.Add(new PipSpot(column, row, row > 0.5f));
        }
    }
}
