/*
 * Filters one signal sample by sample, using the two previous inputs and outputs. A tuning method
 * must run before Process, since the coefficients start at zero and would give silence. Retuning
 * replaces only the coefficients and keeps the history, so a sweep carries on smoothly; separate
 * signals need separate instances.
 */
namespace Quorix.AssetGen;

/// <summary>A second-order filter whose tuning may change every sample, for sweeps.</summary>
public sealed class Biquad(int sampleRate)
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public Biquad LowPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angles(frequency, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public Biquad HighPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angles(frequency, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    /// <summary>Band-pass with unit gain at the centre frequency.</summary>
    public Biquad BandPass(double frequency, double q)
    {
        var (cos, alpha) = Angles(frequency, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must be shifted first, or x2 would receive the new sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private (double Cos, double Alpha) Angles(double frequency, double q)
    {
        // The clamp keeps the angle below pi, where the sine stays positive: at 44100 samples a
        // second, the ceiling is 19845 Hz.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 here spares Process a division per sample.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
