/*
 * Accumulates sound in a fixed-length buffer: callers mix values in with Add, then Finish returns
 * a faded, normalised copy and leaves Samples as it was.
 */
namespace Quorix.AssetGen;

/// <summary>A mono sound being built up sample by sample, at 44.1 kHz.</summary>
public sealed class Clip(double seconds)
{
    public const int SampleRate = 44100;
    private const double PeakLevel = 0.7079; // -3 dBFS

    public double[] Samples { get; } = new double[(int)Math.Round(seconds * SampleRate)];

    public int Length => Samples.Length;

    public static double Time(int sample) => (double)sample / SampleRate;

    public static int Sample(double time) => (int)Math.Round(time * SampleRate);

    public void Add(int index, double value)
    {
        // Values outside the buffer are dropped, so a sound may run past the clip's end.
        if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Applies short fades so the clip starts and ends silently, then peak-normalises.</summary>
    public double[] Finish(double fadeIn = 0.0005, double fadeOut = 0.004)
    {
        // At least 1, so a zero fade cannot divide by zero below.
        var inLength = Math.Max(1, Sample(fadeIn));
        var outLength = Math.Max(1, Sample(fadeOut));
        var result = new double[Samples.Length];
        for (var i = 0; i < result.Length; i++)
        {
            // The default fade-in is 22 samples, so in a long clip sample 11 is halved.
            var fade = Math.Min(1.0, Math.Min((double)i / inLength, (double)(result.Length - 1 - i) / outLength));
            result[i] = Samples[i] * fade;
        }
        var peak = result.Max(Math.Abs);
        // Measured after fading; silence gets gain 0 rather than a division by zero.
        var gain = peak > 0 ? PeakLevel / peak : 0;
        for (var i = 0; i < result.Length; i++)
        {
            result[i] *= gain;
        }
        return result;
    }
}
