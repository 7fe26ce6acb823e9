/*
 * Creates the scene's AudioManager with its table of sounds already filled in. Build makes one
 * Record for each sound, and Record loads the clip whose file name is the sound's own name under
 * Folder. Names lists the same seven sounds without loading anything, so a sound added to one list
 * must be added to the other.
 */
using Quorix.Game.Services;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// The audio manager and its seven sounds: which clip, volume category, volume and pitch. Category 0
/// is the table (cards moving), category 1 the accents (buttons and the two Quorix cards).
/// </summary>
public static class SoundCatalogue
{
    public const string Folder = "Sounds/";

    /// <summary>
    /// Kept in the same order as the records in Build.
    /// </summary>
    public static readonly string[] Names =
    {
        Constants.AudioTracks.BUTTON_CLICK, Constants.AudioTracks.DEAL_CARDS, Constants.AudioTracks.GIFTING_CARDS,
        Constants.AudioTracks.RECEIVING_GIFT, Constants.AudioTracks.PLAY_CARD, Constants.AudioTracks.SLAP, Constants.AudioTracks.WHIP_CRACK,
    };

    public static AudioManager Build(Scene scene)
    {
        // The manager is given its sounds before it is attached, so it never joins the scene with
        // an empty table.
        var o = scene.CreateObject("AudioManager");
        var manager = new AudioManager
        {
            sounds = new[]
            {
                Record(scene, Constants.AudioTracks.BUTTON_CLICK, 1, 1f, 1f),
                Record(scene, Constants.AudioTracks.DEAL_CARDS, 0, 1f, 1f),
                Record(scene, Constants.AudioTracks.GIFTING_CARDS, 0, 1f, 1f),
                Record(scene, Constants.AudioTracks.RECEIVING_GIFT, 0, 1f, 1f),
                Record(scene, Constants.AudioTracks.PLAY_CARD, 0, 1f, 1f),
                Record(scene, Constants.AudioTracks.SLAP, 1, 1f, 1f),
                Record(scene, Constants.AudioTracks.WHIP_CRACK, 1, 1f, 1f),
            },
        };
        return o.AddComponent(manager);
    }

    /// <summary>
    /// The name serves twice, as the key the sound is known by and as the clip's file name, so
    /// renaming a track means renaming its asset.
    /// </summary>
    static Sound Record(Scene scene, string name, int category, float volume, float pitch) => new()
    {
        name = name,
        clip = scene.Engine.Assets.LoadClip(Folder + name),
        categoryLabel = category,
        volume = volume,
        pitch = pitch,
    };
}
