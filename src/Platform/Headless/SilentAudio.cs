namespace Quorix.Platform.Headless;

/// <summary>Audio that makes no sound and records what would have played; a voice "plays" for its clip's length of unscaled time.</summary>
public sealed class SilentAudio : IAudioDevice
{
    readonly Func<double> clock;
    readonly Dictionary<AudioVoice, double> endsAt = new();
    readonly List<string> played = new();

    public SilentAudio(Func<double> clock) => this.clock = clock;

    /// <summary>Clip names in the order they were started.</summary>
    public IReadOnlyList<string> Played => played;

    public void Play(AudioVoice voice)
    {
        played.Add(voice.Clip!.Name);
        endsAt[voice] = voice.Loop ? double.PositiveInfinity : clock() + voice.Clip.Length / Math.Max(0.01f, voice.Pitch);
    }

    public void Stop(AudioVoice voice) => endsAt.Remove(voice);

    public void Refresh(AudioVoice voice) { }

    public bool IsPlaying(AudioVoice voice) => endsAt.TryGetValue(voice, out var end) && clock() < end;

    public void ClearPlayed() => played.Clear();
}
