/*
 * Computes each sound sample by sample into a Clip and returns what its Finish gives. A recipe
 * typically shapes noise with Biquad filters, adds sine tones, and multiplies each part by an
 * exponential decay whose divisor is the time in seconds to fall to about 37%. DealCards instead
 * places many short Flick bursts and one Thud along the clip. Each recipe has its own fixed seed,
 * so editing one leaves the others' noise alone, but adding or moving a draw within a recipe
 * changes the noise that follows.
 */
namespace Quorix.AssetGen;

/// <summary>Recipes for the game's sound effects, each built from seeded noise, filters and decaying tones.</summary>
public static class SoundSynth
{
    private const int Rate = Clip.SampleRate;

    public static double[] ButtonClick()
    {
        var clip = new Clip(0.04);
        var rng = new XorShift(101);
        var tick = new Biquad(Rate).HighPass(2500);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Clip.Time(i);
            var noise = tick.Process(rng.NextSigned()) * Math.Exp(-t / 0.0006);
            var high = Math.Sin(2 * Math.PI * 2100 * t) * Math.Exp(-t / 0.004) * 0.55;
            // The lower tone fades half as fast as the higher one, so the click ends darker than
            // it starts. After 0.04 seconds it is down to e^-5, under 1%.
            var low = Math.Sin(2 * Math.PI * 950 * t) * Math.Exp(-t / 0.008) * 0.3;
            clip.Add(i, noise + high + low);
        }
        return clip.Finish();
    }

    public static double[] DealCards()
    {
        var clip = new Clip(0.9);
        var rng = new XorShift(202);
        // A riffle: flicks come quicker as the deck runs out, then the pile is squared with a soft tap.
        var time = 0.015;
        while (time < 0.78)
        {
            var progress = time / 0.78;
            // The sine part peaks at progress 0.42 and, through the cap, stays at zero from 0.83
            // on, so the last flicks rest on the 0.55 base before the random variation.
            var loudness = (0.55 + 0.45 * Math.Sin(Math.PI * Math.Min(1, progress * 1.2))) * (0.75 + 0.25 * rng.NextDouble());
            Flick(clip, rng, time, loudness);
            // With the random term within ±1, the step lies between 0.018 and 0.042 seconds. It
            // must stay positive, or the loop would not end.
            time += 0.036 - 0.012 * progress + 0.006 * rng.NextSigned();
        }
        // Starts after the last flick has begun and lasts 0.09 seconds, so it ends at 0.895, just
        // inside the 0.9-second clip.
        Thud(clip, rng, 0.805, 0.55, 170, 0.018);
        return clip.Finish();
    }

    public static double[] GiftingCards()
    {
        var clip = new Clip(0.35);
        var rng = new XorShift(303);
        var band = new Biquad(Rate);
        var soften = new Biquad(Rate).LowPass(4200);
        var grain = 0.0;
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Clip.Time(i);
            var u = t / 0.35;
            // Retuned for each sample, so the band glides from 1100 Hz up to 2400 Hz over the
            // clip.
            band.BandPass(1100 + 1300 * u, 0.9);
            // Paper friction: slow random flutter on the level.
            grain += (rng.NextSigned() - grain) * 0.004;
            // The 0.7 power brings the peak forward to u = 0.37, about 0.13 seconds in, giving a
            // quick rise and a longer fade.
            var swell = Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2);
            clip.Add(i, soften.Process(band.Process(rng.NextSigned())) * swell * (1 + 3 * grain));
        }
        return clip.Finish(0.004, 0.02);
    }

    public static double[] ReceivingGift()
    {
        var clip = new Clip(0.45);
        var rng = new XorShift(404);
        var low = new Biquad(Rate);
        var high = new Biquad(Rate);
        for (var i = 0; i < clip.Length; i++)
        {
            var u = Clip.Time(i) / 0.45;
            var sweep = Math.Sin(Math.PI * u);
            // Sweeps up and back: 320 Hz at both ends and about 3590 Hz halfway, where the sine is
            // 1. The second band follows at 1.9 times that.
            var centre = 320 * Math.Pow(10, 1.05 * sweep);
            low.BandPass(centre, 2.2);
            high.BandPass(centre * 1.9, 3);
            var noise = rng.NextSigned();
            // The sine must not go negative, since a fractional power of a negative number is NaN;
            // the divisor 0.45 therefore has to match the clip's length.
            var envelope = Math.Pow(Math.Sin(Math.PI * u), 1.6);
            clip.Add(i, (low.Process(noise) + 0.5 * high.Process(noise)) * envelope);
        }
        return clip.Finish(0.004, 0.02);
    }

    public static double[] PlayCard()
    {
        var clip = new Clip(0.12);
        var rng = new XorShift(505);
        var crisp = new Biquad(Rate).HighPass(1800);
        var body = new Biquad(Rate).BandPass(650, 1.4);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Clip.Time(i);
            var noise = rng.NextSigned();
            var snap = crisp.Process(noise) * Math.Exp(-t / 0.0009);
            var slap = body.Process(noise) * Math.Exp(-t / 0.016) * 1.6;
            // The bracket is a phase in cycles, so the pitch is its slope, 150 - 500t: it drops
            // from 150 Hz to 90 Hz by the end of the clip.
            var thump = Math.Sin(2 * Math.PI * (150 * t - 250 * t * t)) * Math.Exp(-t / 0.022) * 0.45;
            var ring = Math.Sin(2 * Math.PI * 2300 * t) * Math.Exp(-t / 0.006) * 0.08;
            clip.Add(i, snap + slap + thump + ring);
        }
        return clip.Finish(0.0003, 0.01);
    }

    public static double[] Slap()
    {
        var clip = new Clip(0.2);
        var rng = new XorShift(606);
        var skin = new Biquad(Rate).LowPass(4500);
        var smack = new Biquad(Rate).BandPass(1300, 0.8);
        var room = new Biquad(Rate).LowPass(1800);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Clip.Time(i);
            var noise = rng.NextSigned();
            // Rises from 0 to 1 over 0.8 milliseconds, so the hit and thump start from silence
            // instead of a jump.
            var attack = Math.Min(1, t / 0.0008);
            var hit = (skin.Process(noise) * 0.8 + smack.Process(noise) * 1.4) * attack * Math.Exp(-t / 0.02);
            // The slope of the phase, 115 - 220t, lets the pitch sink from 115 Hz to about 71 Hz.
            var thump = Math.Sin(2 * Math.PI * (115 * t - 110 * t * t)) * attack * Math.Exp(-t / 0.03) * 0.55;
            // Quiet and muffled, but fading three times slower than the hit, so it is what remains
            // at the end.
            var tail = room.Process(noise) * Math.Exp(-t / 0.06) * 0.1;
            clip.Add(i, hit + thump + tail);
        }
        return clip.Finish(0.0003, 0.02);
    }

    public static double[] WhipCrack()
    {
        const double crackAt = 0.37;
        var clip = new Clip(0.5);
        var rng = new XorShift(707);
        var swish = new Biquad(Rate);
        var crisp = new Biquad(Rate).HighPass(2500);
        var body = new Biquad(Rate).BandPass(2600, 1.2);
        var echo = new Biquad(Rate).LowPass(2200);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Clip.Time(i);
            // Drawn once per sample before the branch, so moving the crack does not shift the
            // noise sequence.
            var noise = rng.NextSigned();
            var value = 0.0;
            if (t < crackAt)
            {
                // The lash speeding up: pitch and level climb towards the crack.
                var u = t / crackAt;
                // Growing by powers gives an even climb in pitch, from 350 Hz at the start to 350
                // x 12 = 4200 Hz at the crack.
                swish.BandPass(350 * Math.Pow(12, u), 1.6);
                value += swish.Process(noise) * Math.Pow(u, 2.2) * 0.45;
            }
            else
            {
                var d = t - crackAt;
                value += crisp.Process(noise) * Math.Exp(-d / 0.0015);
                value += body.Process(noise) * Math.Exp(-d / 0.006) * 0.9;
                value += echo.Process(noise) * Math.Exp(-d / 0.045) * 0.12;
                // The second pulse is a quarter-strength echo 31 milliseconds later; until then
                // its argument is negative and NWave returns 0.
                value += NWave(d) + 0.25 * NWave(d - 0.031);
            }
            clip.Add(i, value);
        }
        return clip.Finish(0.004, 0.015);
    }

    /// <summary>The pressure jump of a sonic crack: sharp rise, fall through zero, recovery.</summary>
    private static double NWave(double d)
    {
        const double width = 0.0006;
        if (d < 0 || d > width)
        {
            return 0;
        }
        // Half a cosine: 1.2 at d = 0, zero at 0.3 milliseconds and -1.2 at 0.6, after which the
        // guard above returns to 0.
        return Math.Cos(Math.PI * d / width) * 1.2;
    }

    /// <summary>
    /// Mixes one short paper snap into the clip at a time given in seconds. Its two filter pitches
    /// and its decay are drawn first, so successive flicks differ. It lasts 0.04 seconds, often
    /// longer than the gap to the next one, so neighbours can overlap.
    /// </summary>
    private static void Flick(Clip clip, XorShift rng, double at, double loudness)
    {
        var paper = new Biquad(Rate).BandPass(2600 + 1800 * rng.NextDouble(), 1.1);
        var flap = new Biquad(Rate).BandPass(850 + 200 * rng.NextDouble(), 1.5);
        var decay = 0.005 + 0.004 * rng.NextDouble();
        var start = Clip.Sample(at);
        for (var i = 0; i < Clip.Sample(0.04); i++)
        {
            var t = Clip.Time(i);
            var noise = rng.NextSigned();
            // The 0.6-millisecond ramp starts the burst at zero, avoiding a hard edge, and the
            // decay then takes over.
            var envelope = Math.Min(1, t / 0.0006) * Math.Exp(-t / decay);
            clip.Add(start + i, (paper.Process(noise) * 1.2 + flap.Process(noise) * 0.5) * envelope * loudness);
        }
    }

    /// <summary>
    /// Mixes a low knock into the clip: noise with its highs removed plus a steady sine at the
    /// given pitch, under one shared envelope with a 1-millisecond rise. Time and decay are in
    /// seconds, pitch in hertz.
    /// </summary>
    private static void Thud(Clip clip, XorShift rng, double at, double loudness, double pitch, double decay)
    {
        var muffle = new Biquad(Rate).LowPass(1500);
        var start = Clip.Sample(at);
        for (var i = 0; i < Clip.Sample(0.09); i++)
        {
            var t = Clip.Time(i);
            var envelope = Math.Min(1, t / 0.001) * Math.Exp(-t / decay);
            var tone = Math.Sin(2 * Math.PI * pitch * t);
            clip.Add(start + i, (muffle.Process(rng.NextSigned()) * 0.8 + tone * 0.5) * envelope * loudness);
        }
    }
}
