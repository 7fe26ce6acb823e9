/*
 * Pairs each file name with the synthesis method that makes it, and Write runs the recipes in
 * turn, saving each result before making the next.
 */
namespace Quorix.AssetGen;

/// <summary>Writes the game's sound effects, one WAV per recipe.</summary>
public static class SoundSet
{
    private static readonly (string Name, Func<double[]> Make)[] Sounds =
    [
        ("ButtonClick", SoundSynth.ButtonClick),
        ("DealCards", SoundSynth.DealCards),
        ("GiftingCards", SoundSynth.GiftingCards),
        ("ReceivingGift", SoundSynth.ReceivingGift),
        ("PlayCard", SoundSynth.PlayCard),
        ("Slap", SoundSynth.Slap),
        ("WhipCrack", SoundSynth.WhipCrack),
    ];

    public static void Write(string assets)
    {
        foreach (var (name, make) in Sounds)
        {
            // The rate must be the one the samples were computed for; SoundSynth takes its own
            // from the same constant.
            WavWriter.Write(Path.Combine(assets, "Sounds", name + ".wav"), make(), Clip.SampleRate);
        }
    }
}
