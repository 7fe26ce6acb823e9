/*
 * Checks the audio manager in two settings: inside the real menu, where sliders set the volume of
 * a whole category, and alone on a small scene with hand-made records. The lone manager comes from
 * ManagerWith and Record, and its results are read from the host's log, its list of played clips
 * and the voices on the manager's object. The host runs 60 frames a second by default, so the step
 * counts stand for playing time.
 */
using Quorix.Game.Services;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class SoundTests
{
    const string PlayCard = Constants.AudioTracks.PLAY_CARD;

    /// <summary>An audio manager with hand-made records, on a scene of its own.</summary>
    static (HeadlessHost host, AudioManager audio) ManagerWith(params Sound[] sounds)
    {
        var host = new HeadlessHost();
        // The scene must be registered before LoadNow can build it. The records are set on the
        // manager before it is added, and one frame runs before it is handed to the test.
        host.Engine.Director.Register(0, scene =>
        {
            scene.CreateObject("AudioManager").AddComponent(new AudioManager { sounds = sounds });
            return null;
        });
        host.Engine.Director.LoadNow(0);
        host.Step();
        return (host, host.Engine.FindOne<AudioManager>()!);
    }

    /// <summary>
    /// Records share a name in some tests, so the clip name is what tells them apart in the list of
    /// played sounds.
    /// </summary>
    static Sound Record(string name, string clip, float length = 1f, int category = 0) =>
        new() { name = name, clip = new AudioClip("Sounds/" + clip, length), categoryLabel = category };

    [Fact]
    public void A_category_volume_replaces_the_records_volumes_and_leaves_the_other_category_alone()
    {
        var f = new MenuFixture();
        f.Menu.SettingsButton.Click();
        f.Step();
        var effects = f.Menu.Sound.sliderOne;

        // The button click, slap and whip crack belong to category one and fall to 0; the card
        // sounds belong to category zero and keep 0.75.
        effects.Drag(0f);
        Assert.Equal(0f, f.Volume(Constants.AudioTracks.BUTTON_CLICK));
        Assert.Equal(0f, f.Volume(Constants.AudioTracks.SLAP));
        Assert.Equal(0f, f.Volume(Constants.AudioTracks.WHIP_CRACK));
        Assert.Equal(0.75f, f.Volume(PlayCard));
        Assert.Equal(0.75f, f.Volume(Constants.AudioTracks.DEAL_CARDS));
        Assert.Equal(0f, f.Prefs.GetFloat(Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, -1f));

        effects.Drag(0.7f);
        Assert.Equal(0.7f, f.Volume(Constants.AudioTracks.WHIP_CRACK));
        Assert.Equal(0.7f, f.Audio.sounds.First(s => s.name == Constants.AudioTracks.WHIP_CRACK).volume);

        // Category one is already back at 0.7, so category zero is moved off its default to give
        // the reset something to undo.
        f.Menu.Sound.sliderZero.Drag(0.2f);
        f.ButtonNamed("VolumeReset").Click();
        Assert.Equal(0.75f, f.Volume(PlayCard));
        Assert.Equal(0.7f, f.Volume(Constants.AudioTracks.SLAP));
        Assert.Equal((0.75f, 0.7f), (f.Menu.Sound.sliderZero.Value, f.Menu.Sound.sliderOne.Value));
    }

    /// <summary>
    /// Names must match exactly: another case or a trailing space makes a name unknown.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("playcard")]
    [InlineData("PLAYCARD")]
    [InlineData("PlayCard ")]
    public void An_unknown_name_logs_one_warning_and_plays_nothing(string name)
    {
        var (host, audio) = ManagerWith(Record(PlayCard, "a"));

        audio.Play(name);

        // Single also shows that starting the manager logged nothing itself.
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(new LogLine(LogLevel.Warning, "Sound: " + name + " was not found!"), line);
        Assert.Empty(host.SilentAudio.Played);
    }

    [Fact]
    public void Of_two_records_with_one_name_only_the_first_plays()
    {
        var (host, audio) = ManagerWith(Record(PlayCard, "first"), Record(PlayCard, "second"));

        audio.Play(PlayCard);
        // Two seconds pass, longer than the one-second clip, so the second play is a fresh start
        // and not a restart.
        host.Step(120);
        audio.Play(PlayCard);

        Assert.Equal(new[] { "first", "first" }, host.SilentAudio.Played);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Playing_a_sound_that_is_still_sounding_restarts_its_one_voice()
    {
        var (host, audio) = ManagerWith(Record(PlayCard, "card", length: 1f), Record("Other", "other"));
        var voice = audio.sounds[0].source!;
        // There is one voice for each record, and the count must stay 2 after the replay.
        Assert.Equal(2, audio.SceneObject.Components.OfType<AudioVoice>().Count());
        Assert.False(voice.IsPlaying);

        audio.Play(PlayCard);
        host.Step(30);
        audio.Play(PlayCard);
        host.Step(42);

        // 1.2 s after the first start: sounding only because the second play restarted it.
        Assert.True(voice.IsPlaying);
        Assert.Equal(2, audio.SceneObject.Components.OfType<AudioVoice>().Count());
        // Now 62 frames, about 1.03 s, have passed since the second play, so the one-second clip
        // has run out.
        host.Step(20);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void The_first_audio_manager_lives_through_the_game_and_a_second_menu_start()
    {
        var f = new MenuFixture();
        var first = f.Audio;
        f.Menu.SettingsButton.Click();
        f.Step();
        // A volume other than the default 0.75 shows whether the setting is carried over or set
        // anew.
        f.Menu.Sound.sliderZero.Drag(0.3f);

        f.StartGame();
        Assert.Same(first, f.Audio);
        Assert.Equal(0.3f, f.Volume(PlayCard));

        f.ReloadMenu();
        // The reloaded menu must leave one manager, the same object as before, with one voice per
        // record and not a second set.
        Assert.Same(first, Assert.Single(f.Engine.FindAll<AudioManager>()));
        Assert.Equal(first.sounds.Length, first.SceneObject.Components.OfType<AudioVoice>().Count());
        Assert.Equal(0.3f, f.Volume(PlayCard));
        Assert.Equal(0.7f, f.Volume(Constants.AudioTracks.BUTTON_CLICK));
    }
}
