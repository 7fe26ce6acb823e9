namespace Quorix.Sim;

/// <summary>Means with their 95% intervals, and the ratio of two paired means with its interval (delta method).</summary>
public static class PairedStats
{
    const double Z95 = 1.959964;

    public static (double Mean, double Low, double High) Mean(IReadOnlyList<double> x)
    {
        double m = x.Average();
        double half = Z95 * Math.Sqrt(Variance(x, m) / x.Count);
        return (m, m - half, m + half);
    }

    /// <summary>mean(x) / mean(y) over pairs (x[i], y[i]); the interval counts in how x and y move together.</summary>
    public static (double Ratio, double Low, double High) Ratio(IReadOnlyList<double> x, IReadOnlyList<double> y)
    {
        int n = x.Count;
        double mx = x.Average(), my = y.Average();
        double r = mx / my;
        double cov = 0;
        for (int i = 0; i < n; i++)
            cov += (x[i] - mx) * (y[i] - my);
        cov /= n - 1;
        double variance = (Variance(x, mx) - 2 * r * cov + r * r * Variance(y, my)) / (n * my * my);
        double half = Z95 * Math.Sqrt(Math.Max(0, variance));
        return (r, r - half, r + half);
    }

    static double Variance(IReadOnlyList<double> x, double mean)
    {
        double s = 0;
        foreach (double v in x)
            s += (v - mean) * (v - mean);
        return s / (x.Count - 1);
    }
}
