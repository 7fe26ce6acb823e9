using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Sound through Raylib's audio device. With no device the game runs silently: one warning, and
/// every operation does nothing.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    readonly bool ready;
    readonly List<VoiceSound> looping = new();
    readonly List<VoiceSound> voices = new();
    readonly List<Sound> clips = new();

    /// <param name="ready">What <see cref="OpenDevice"/> found.</param>
    public RaylibAudio(Log log, bool ready)
    {
        this.ready = ready;
        if (!ready)
            log.Warning("No audio device: the game runs silently.");
    }

    /// <summary>
    /// Opens the sound device on a worker thread, so that looking for one (some milliseconds,
    /// longer where there is none) overlaps the window's opening; true when one opened.
    /// </summary>
    public static Task<bool> OpenDevice() => Task.Run(() =>
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return (bool)Raylib.IsAudioDeviceReady();
    });

    public void LoadClip(AudioClip clip, string file)
    {
        if (!ready)
            return;
        var sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound))
            throw new AssetException(file, "Damaged sound");
        clips.Add(sound);
        clip.Handle = sound;
    }

    public void Play(AudioVoice voice)
    {
        var sound = SoundOf(voice);
        if (sound == null)
            return;
        Apply(voice, sound);
        Raylib.PlaySound(sound.Alias);
        SetLooping(sound, voice.Loop);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.Handle is not VoiceSound sound)
            return;
        if (voice.IsDestroyed)
        {
            // The voice is gone for good: give its alias back.
            Release(sound);
            voice.Handle = null;
            return;
        }
        Raylib.StopSound(sound.Alias);
        SetLooping(sound, false);
    }

    public void Refresh(AudioVoice voice)
    {
        if (voice.Handle is not VoiceSound sound)
            return;
        Apply(voice, sound);
        // Turning loop on keeps a playing voice going; turning it off lets it finish.
        SetLooping(sound, voice.Loop && (sound.Looping || Raylib.IsSoundPlaying(sound.Alias)));
    }

    public bool IsPlaying(AudioVoice voice) =>
        voice.Handle is VoiceSound sound && (sound.Looping || Raylib.IsSoundPlaying(sound.Alias));

    /// <summary>Whether a voice loops: frames must go on, to start it again when it ends.</summary>
    public bool Looping => looping.Count > 0;

    /// <summary>Once per frame: looping voices that reached their end start again.</summary>
    public void Update()
    {
        for (int i = 0; i < looping.Count; i++)
            if (!Raylib.IsSoundPlaying(looping[i].Alias))
                Raylib.PlaySound(looping[i].Alias);
    }

    VoiceSound? SoundOf(AudioVoice voice)
    {
        if (!ready || voice.Clip?.Handle is not Sound samples)
            return null;
        if (voice.Handle is VoiceSound existing)
        {
            if (existing.Clip == voice.Clip)
                return existing;
            Release(existing);
        }
        var made = new VoiceSound(voice.Clip, Raylib.LoadSoundAlias(samples));
        voices.Add(made);
        voice.Handle = made;
        return made;
    }

    void Release(VoiceSound sound)
    {
        Raylib.StopSound(sound.Alias);
        SetLooping(sound, false);
        voices.Remove(sound);
        Raylib.UnloadSoundAlias(sound.Alias);
    }

    static void Apply(AudioVoice voice, VoiceSound sound)
    {
        Raylib.SetSoundVolume(sound.Alias, Math.Clamp(voice.Volume, 0f, 1f));
        Raylib.SetSoundPitch(sound.Alias, MathF.Max(0.01f, voice.Pitch));
    }

    void SetLooping(VoiceSound sound, bool on)
    {
        if (sound.Looping == on)
            return;
        sound.Looping = on;
        if (on)
            looping.Add(sound);
        else
            looping.Remove(sound);
    }

    public void Dispose()
    {
        if (!ready)
            return;
        foreach (var v in voices)
            Raylib.UnloadSoundAlias(v.Alias);
        foreach (var s in clips)
            Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
