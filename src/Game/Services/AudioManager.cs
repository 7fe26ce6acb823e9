using Quorix.Platform;

namespace Quorix.Game.Services;

/// <summary>
/// Plays the game's sounds by name, one voice per sound, and sets the volume of a whole category.
/// Lives for the whole run: the first one made wins and later copies delete themselves.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The one live audio manager of this run, if any.</summary>
    public AudioManager? instance => Engine.FindKept<AudioManager>();

    public Sound[] sounds = Array.Empty<Sound>();

    public override void Awake()
    {
        if (instance != null)
        {
            Scene.Destroy(SceneObject);
            return;
        }
        Director.KeepAcrossLoads(SceneObject);
        foreach (var s in sounds)
        {
            var voice = SceneObject.AddComponent<AudioVoice>();
            s.source = voice;
            voice.Clip = s.clip;
            voice.Volume = s.volume;
            voice.Pitch = s.pitch;
            voice.Loop = s.loop;
        }
    }

    public void Play(string name)
    {
        foreach (var s in sounds)
        {
            if (string.Equals(s.name, name, StringComparison.Ordinal))
            {
                s.source?.Play();
                return;
            }
        }
        Log.Warning("Sound: " + name + " was not found!");
    }

    public void SetSoundVolume(int categoryLabel, float volume)
    {
        foreach (var s in sounds)
        {
            if (s.categoryLabel != categoryLabel)
                continue;
            s.volume = volume;
            if (s.source != null)
                s.source.Volume = volume;
        }
    }
}
