namespace Quorix.Platform;

/// <summary>One playback voice: a clip with volume, pitch and loop. Playing again restarts it from the beginning.</summary>
public sealed class AudioVoice : Component
{
    float volume = 1f;
    float pitch = 1f;
    bool loop;

    public AudioClip? Clip;

    /// <summary>Backend state for this voice (a sound alias on the desktop).</summary>
    public object? Handle;

    public float Volume
    {
        get => volume;
        set { volume = value; Engine.Audio.Refresh(this); }
    }

    public float Pitch
    {
        get => pitch;
        set { pitch = value; Engine.Audio.Refresh(this); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; Engine.Audio.Refresh(this); }
    }

    public bool IsPlaying => Clip != null && Engine.Audio.IsPlaying(this);

    public void Play()
    {
        if (Clip != null)
            Engine.Audio.Play(this);
    }

    public void Stop() => Engine.Audio.Stop(this);

    public override void OnDestroy() => Engine.Audio.Stop(this);
}
