namespace Quorix.Platform;

/// <summary>What a backend offers for sound: play a voice from the start, stop it, follow its settings.</summary>
public interface IAudioDevice
{
    void Play(AudioVoice voice);
    void Stop(AudioVoice voice);

    /// <summary>Volume, pitch or loop of a playing voice changed.</summary>
    void Refresh(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);
}
