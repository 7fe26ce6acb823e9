using Quorix.Platform;

namespace Quorix.Game.Services;

/// <summary>One named sound of the catalogue: its clip, volume category, volume, pitch and voice.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;
    public bool loop;
    public int categoryLabel;
    public float volume = 1f;
    public float pitch = 1f;
    public AudioVoice? source;
}
