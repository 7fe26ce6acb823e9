using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>A voice's own alias of its clip's samples, so one clip can sound in several voices at once.</summary>
public sealed class VoiceSound
{
    public readonly AudioClip Clip;
    public readonly Sound Alias;

    /// <summary>Started with loop on and not stopped since: replayed whenever it ends.</summary>
    public bool Looping;

    public VoiceSound(AudioClip clip, Sound alias)
    {
        Clip = clip;
        Alias = alias;
    }
}
