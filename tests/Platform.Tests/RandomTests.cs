/*
 * Checks GameRandom with fixed seeds, so a failing draw comes back on the next run. Range is
 * tested for its bounds, its answer to an empty range, repeatability and evenness; Value is tested
 * only for its bounds. The tests share no state, because they build their own generators.
 */
namespace Quorix.Platform.Tests;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 52)]
    [InlineData(-10, -3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Range_stays_within_min_inclusive_max_exclusive(int min, int max)
    {
        var random = new GameRandom(7);
        int lowest = int.MaxValue, highest = int.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            int v = random.Range(min, max);
            // InRange accepts both of its bounds, hence max - 1. The subtraction cannot wrap,
            // since max lies above min in these cases.
            Assert.InRange(v, min, max - 1);
            lowest = Math.Min(lowest, v);
            highest = Math.Max(highest, v);
        }
        // Narrow ranges must reach both ends.
        if ((long)max - min <= 52)
        {
            Assert.Equal(min, lowest);
            Assert.Equal(max - 1, highest);
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void An_empty_range_gives_its_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void A_seed_gives_the_same_sequence_every_time_and_another_seed_another()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var first = Enumerable.Range(0, 64).Select(_ => a.Range(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => c.Range(0, 1000)).ToArray());

        // By now a has drawn 64 numbers, so the match below holds only if Reseed goes back to the
        // start of the sequence.
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => a.Range(0, 1000)).ToArray());
    }

    [Theory]
    [InlineData(6, 20.52)]
    [InlineData(13, 32.91)]
    [InlineData(52, 86.66)]
    public void Draws_over_a_small_range_pass_a_chi_square_check(int span, double critical)
    {
        // Critical values at p = 0.001 for span - 1 degrees of freedom; the seed is fixed, so this never flickers.
        var random = new GameRandom(2024);
        int draws = span * 2000;
        var counts = new int[span];
        for (int i = 0; i < draws; i++)
            counts[random.Range(0, span)]++;

        // A span of 6 gives 12000 draws, so 2000 are expected for each value.
        double expected = (double)draws / span;
        double chi = counts.Sum(n => (n - expected) * (n - expected) / expected);

        Assert.True(chi < critical, $"chi-square {chi:F1} over {span} values");
    }

    [Fact]
    public void Value_stays_in_the_unit_interval()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 20000; i++)
            Assert.InRange(random.Value(), 0f, 0.99999994f);
    }
}
