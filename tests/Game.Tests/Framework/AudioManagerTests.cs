/*
 * Pins down how the audio manager hands out sources, mutes them, and reports missing clips.
 * AudioFixture builds the manager on a fresh headless host, with short silent clips whose known
 * lengths (Click 0.2 s, Spray 1 s, music 5 s) the timing checks depend on. Two kinds of reuse are
 * covered: sources in soundSourceList stay reserved while their object is active, whereas
 * PlaySound takes a source again once its clip has finished.
 */
using Game.Framework;
using Platform;
using static Game.Tests.Framework.AudioFixture;

namespace Game.Tests.Framework;

public class AudioManagerTests
{
    /// <summary>
    /// Each row gives init, soundOn and the expected outcome; only both together let the click
    /// play. The log must not grow in any of the three cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_one_shot_plays_only_once_initialised_and_with_sound_on_and_is_silent_in_the_log(bool init, bool soundOn, bool plays)
    {
        using var host = new HeadlessHost();
        var audio = Manager(host, init: init);
        audio.isSoundOn = soundOn;
        var logged = LogCount(host);

        audio.PlayOnceShot(AudioType.Click);

        Assert.Equal(plays, audio.soundSource!.IsPlaying);
        Assert.Equal(logged, LogCount(host));
    }

    [Fact]
    public void One_shots_overlap_on_the_one_source_and_a_manager_without_a_source_gets_one_of_its_own()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        // Removes the source the fixture supplied, so the next one-shot has to create a new one on
        // a child object of the manager.
        Destroy(audio.soundSource!.GameObject, host);
        Assert.True(audio.soundSource == null);

        audio.PlayOnceShot(AudioType.Click);
        // With 0.2 s clips the first click ends at 0.2 s and the second, started at 0.1 s, at 0.3
        // s. The checks below fall at 0.25 s, where only the second can be heard, and at 0.35 s,
        // where both are over.
        host.RunSeconds(0.1f);
        audio.PlayOnceShot(AudioType.Click);

        var source = audio.soundSource!;
        Assert.NotSame(audio.GameObject, source.GameObject);
        Assert.Same(audio.Transform, source.Transform.Parent);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.True(source.IsPlaying); // the second is still on after the first has ended
        host.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_source_is_reserved_until_its_object_is_deactivated_then_reused()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);

        var first = audio.CreateSoundLoop(AudioType.Spray)!;
        var second = audio.CreateSoundLoop(AudioType.Spray)!;

        // The first source had not been played yet and still was not handed out again, so being
        // idle does not free it; an active object keeps it reserved.
        Assert.NotSame(first, second);
        foreach (var s in new[] { first, second })
        {
            Assert.Same(audio.Transform, s.Transform.Parent);
            Assert.Equal((true, false, false), (s.Loop, s.PlayOnAwake, s.IsPlaying));
            Assert.Equal("Spray", s.Clip!.Name);
        }
        // Copies of the one-shot source are sources only: the manager is never copied with them.
        Assert.Single(host.World.FindObjectsOfType<AudioManager>(true));
        Assert.Same(audio, AudioManager.Instance);

        first.Play();
        host.Step();
        first.Stop();
        // Deactivating the object is what returns the source. The next request switches it on
        // again, and the list stays at two entries.
        first.GameObject.SetActive(false);

        Assert.Same(first, audio.CreateSoundLoop(AudioType.Spray));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(2, audio.soundSourceList!.Count);
    }

    [Fact]
    public void The_sound_switch_mutes_the_loop_and_one_shot_sources_and_leaves_the_music_alone()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);

        // The switch is turned off before the loop is created, so this also shows that a new
        // source takes on the current mute state.
        audio.SetSound(false);
        var loop = audio.CreateSoundLoop(AudioType.Spray)!;

        Assert.True(loop.Mute);
        Assert.True(audio.soundSource!.Mute);
        Assert.False(audio.musicSource!.Mute);
        // With sound off the call returns null, so callers must allow for having no source.
        Assert.Null(audio.PlaySoundOnceShot(AudioType.Click));

        audio.SetSound(true);

        Assert.False(loop.Mute);
        Assert.False(audio.soundSource.Mute);
        Assert.False(audio.musicSource.Mute);
    }

    [Fact]
    public void The_music_switch_mutes_only_the_music_and_music_started_while_off_starts_muted()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        var loop = audio.CreateSoundLoop(AudioType.Spray)!;

        audio.SetMusic(false);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);

        Assert.True(audio.musicSource!.Mute);
        // Muted music still runs, which lets the switch bring it back without starting it again.
        Assert.True(audio.musicSource.IsPlaying);
        Assert.False(loop.Mute);
        Assert.False(audio.soundSource!.Mute);

        audio.SetMusic(true);
        Assert.False(audio.musicSource.Mute);
    }

    [Fact]
    public void Playing_the_music_again_restarts_it_from_the_beginning()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        var music = audio.musicSource!;

        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);
        host.RunSeconds(1f);
        // Shows that playback had moved on, without which the zero checked after the second call
        // would prove nothing.
        Assert.InRange(music.Time, 0.9f, 1.1f);

        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);

        Assert.Equal(0f, music.Time);
        Assert.True(music.IsPlaying);
        Assert.Equal((0.85f, true, "BG_MUSIC"), (music.Volume, music.Loop, music.Clip!.Name));
    }

    [Fact]
    public void A_one_shot_on_its_own_source_plays_at_once_and_keeps_the_source_reserved()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);

        var source = audio.PlaySoundOnceShot(AudioType.Click)!;

        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.NotSame(audio.soundSource, source);
        // Assert.Single returns the only element, so this checks both that the list has one entry
        // and that it is this source.
        Assert.Same(source, Assert.Single(audio.soundSourceList!));
        Assert.NotSame(source, audio.CreateSoundLoop(AudioType.Spray));
    }

    [Fact]
    public void Pausing_the_sound_frees_every_listed_source()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        var a = audio.CreateSoundLoop(AudioType.Spray)!;
        var b = audio.CreateSoundLoop(AudioType.Spray)!;
        a.Play();

        // One source is playing and the other never started; both must be deactivated, and are
        // then handed out again in list order.
        audio.PauseSound();

        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Same(a, audio.CreateSoundLoop(AudioType.Spray));
        Assert.Same(b, audio.CreateSoundLoop(AudioType.Spray));
    }

    [Fact]
    public void Pooled_sounds_play_side_by_side_and_a_finished_source_is_taken_again()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);

        audio.PlaySound(AudioType.Click);
        // PlaySound leaves the source it used in soundSource, which is how the test tells the
        // pooled sources apart.
        var first = audio.soundSource!;
        audio.PlaySound(AudioType.Click);
        var second = audio.soundSource!;

        Assert.NotSame(first, second);
        Assert.True(first.IsPlaying && second.IsPlaying);
        Assert.Same(audio.Transform, first.Transform.Parent);

        // Longer than the 0.2 s click, so both sources have finished. The next call reuses the
        // first and leaves the second inactive.
        host.RunSeconds(0.3f);
        audio.PlaySound(AudioType.Click);

        Assert.Same(first, audio.soundSource);
        Assert.True(first.IsPlaying);
        Assert.False(second.GameObject.ActiveSelf);

        audio.SetSound(false);
        // Lets the previous click run out, so a silent source afterwards means that the call with
        // sound off started nothing.
        host.RunSeconds(0.3f);
        audio.PlaySound(AudioType.Click);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void Missing_types_are_logged_by_name_and_nothing_plays()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host, Table((AudioType.Click, 0.2f)));
        // Starts looping music with a clip that does exist, so the silence checked at the end
        // shows that asking for missing music stops what was playing.
        audio.PlayMusic(AudioType.Click, 1f, true);
        Assert.True(audio.musicSource!.IsPlaying);

        audio.PlayOnceShot(AudioType.Spray);
        Assert.Null(audio.CreateSoundLoop(AudioType.Spray));
        Assert.Null(audio.PlaySoundOnceShot(AudioType.Spray));
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);

        var lines = host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        // The lines follow the order of the calls. The three Spray requests log one line each,
        // while the music request logs two, one for the lookup and one of its own.
        Assert.Equal(new[]
        {
            "Missing audio type :Spray", "Missing audio type :Spray", "Missing audio type :Spray",
            "Missing audio type :BG_MUSIC", "Miss AudioType :BG_MUSIC",
        }, lines);
        Assert.False(audio.musicSource.IsPlaying);
        Assert.False(audio.soundSource!.IsPlaying);
        // Failed requests must not even create the list.
        Assert.Null(audio.soundSourceList);
    }

    [Fact]
    public void Before_it_is_started_the_table_is_empty_so_loops_are_logged_missing_and_nothing_else_is_said()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host, init: false);

        audio.PlayOnceShot(AudioType.Click);
        audio.PlaySound(AudioType.Click);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);
        // Checked before the two calls below, which do log: up to here one-shots, pooled sounds
        // and music have stayed quiet without initialisation.
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Error);

        Assert.Null(audio.CreateSoundLoop(AudioType.Spray));
        Assert.Null(audio.PlaySoundOnceShot(AudioType.Click));

        Assert.Equal(new[] { "Missing audio type :Spray", "Missing audio type :Click" },
            host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.False(audio.musicSource!.IsPlaying);
    }

    [Fact]
    public void The_first_entry_of_a_type_wins_and_starting_twice_changes_nothing()
    {
        using var host = new HeadlessHost();
        var table = Asset.Create<AudioAsset>();
        var first = Clip("first", 0.1f);
        // Two clips share one type, so the lookup must keep the first and end up with a single
        // entry.
        table.audioDataSet = new[] { new AudioAsset.AudioData(AudioType.Click, first), new AudioAsset.AudioData(AudioType.Click, Clip("second", 0.1f)) };
        var audio = Manager(host, table);
        var pool = audio.audioSourcePool;

        // The manager was already initialised by the fixture; a second start must keep the same
        // pool object, or sources in use would be lost track of.
        audio.OnInit();

        Assert.Same(first, audio.GetClip(AudioType.Click));
        Assert.Same(pool, audio.audioSourcePool);
        Assert.Single(table.dicClips);
    }

    [Fact]
    public void Errors_while_playing_are_logged_as_exceptions_and_the_call_returns()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);
        // A pool built on null and a missing music source make each call below fail inside the
        // manager, which must log the exception instead of letting it out.
        audio.audioSourcePool = new AudioSourcePool(null!);
        audio.musicSource = null;

        audio.PlaySound(AudioType.Click);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);

        var lines = host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.StartsWith("[Exception]", l));
    }

    [Fact]
    public void Sounds_never_reach_for_the_profile()
    {
        using var host = new HeadlessHost();
        var audio = Manager(host);

        audio.PlayOnceShot(AudioType.Click);
        audio.CreateSoundLoop(AudioType.Spray)!.Play();
        audio.PlaySoundOnceShot(AudioType.Click);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);
        audio.SetSound(false);
        audio.SetMusic(false);
        host.Step();

        // None of the calls above may look up the profile: no complaint about a missing
        // DataManager is logged and no such object appears in the world.
        Assert.False(host.World.Log.Contains("No instance of DataManager"));
        Assert.Null(host.World.FindObjectOfType<DataManager>());
    }

    /// <summary>
    /// Steps the host after asking for the destruction, so that it has taken effect when the caller
    /// goes on.
    /// </summary>
    private static void Destroy(GameObject go, HeadlessHost host)
    {
        EngineObject.Destroy(go);
        host.Step();
    }
}
