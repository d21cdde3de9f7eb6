/*
 * Tests AudioSource together with the world's AudioSystem, without a sound device. Setup puts a
 * RecordingBackend into the system, the tests drive the source and step the host, and then compare
 * the source's state, the system's voice list and what the backend was told. The recorder keeps no
 * time of its own, so playback positions and endings come from the steps given to the host. Voice
 * ids start at 1 in each new host, which is why ids appear as plain numbers.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A silent clip of the given length: 0.5 s makes 22050 zero samples. The tests look only at
    /// timing and calls, so the content does not matter.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 44100)]);

    /// <summary>
    /// The host comes first because the new GameObject is given no world, and the backend is
    /// swapped before a voice can start. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, AudioSource source, RecordingBackend backend) Setup()
    {
        var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.World.Service<AudioSystem>().Backend = backend;
        var go = new GameObject("speaker", typeof(AudioSource));
        var source = go.GetComponent<AudioSource>()!;
        source.PlayOnAwake = false;
        return (host, source, backend);
    }

    [Fact]
    public void A_clip_plays_by_unscaled_time_and_ends_on_its_own()
    {
        var (host, s, backend) = Setup();
        using var _ = host;
        host.World.Time.timeScale = 0f; // a paused game still hears its menus
        s.Clip = Clip("ding", 0.5f);
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        host.Step(0.1f);
        host.Step(0.1f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);

        // The steps now add up to 0.55 s, past the 0.5 s clip. The voice must be gone without a
        // Stop call, and the position goes back to 0.
        host.Step(0.25f);
        host.Step(0.1f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        Assert.Empty(host.World.Service<AudioSystem>().Voices);
        Assert.Equal(new[] { "start 1 ding at 0", "stop 1" }, backend.Calls);
    }

    [Fact]
    public void A_looping_clip_wraps_and_play_restarts_it()
    {
        var (host, s, _) = Setup();
        using var _h = host;
        s.Clip = Clip("hum", 0.5f);
        s.Loop = true;
        s.Play();
        // Twelve steps make 1.2 s, which is two full passes of 0.5 s and 0.2 s into the third.
        for (var i = 0; i < 12; i++) host.Step(0.1f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);

        s.Play();
        Assert.Equal(0f, s.Time);
        // Play on a playing source replaces its voice; a second entry here would mean the clip is
        // heard twice.
        Assert.Single(host.World.Service<AudioSystem>().Voices);

        // Turning the loop off lets the current pass finish.
        s.Loop = false;
        host.RunSeconds(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var (host, s, backend) = Setup();
        using var _h = host;
        s.Clip = Clip("tune", 1f);
        s.Play();
        host.Step(0.3f);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(backend.Live[1].paused);
        // These 0.6 s must not count, so the position goes from 0.3 to 0.5 only after UnPause.
        host.Step(0.3f);
        host.Step(0.3f);
        Assert.Equal(0.3f, s.Time, 3);

        s.UnPause();
        host.Step(0.2f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 3);

        s.Pause();
        s.Play(); // play on a paused source starts over and plays
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Sending_the_application_to_the_background_holds_every_voice()
    {
        var (host, s, backend) = Setup();
        using var _h = host;
        s.Clip = Clip("tune", 1f);
        s.Play();
        host.Step(0.2f);
        host.World.SetPaused(true);
        host.Step(0.2f);
        host.Step(0.2f);
        Assert.Equal(0.2f, s.Time, 3);
        Assert.True(backend.Live[1].paused);
        // A voice begun while the application is held must start out paused, or it would sound in
        // the background.
        s.PlayOneShot(Clip("tick", 0.1f));
        Assert.True(backend.Live[2].paused);

        host.World.SetPaused(false);
        // The tune goes on from 0.2 to 0.4, while the 0.1 s tick runs out within this one step and
        // leaves Live.
        host.Step(0.2f);
        Assert.Equal(0.4f, s.Time, 3);
        Assert.False(backend.Live[1].paused);
        Assert.DoesNotContain(2, backend.Live.Keys); // the one-shot went on and ended
    }

    [Fact]
    public void One_shots_overlap_expire_one_by_one_and_stop_ends_them_all()
    {
        var (host, s, backend) = Setup();
        using var _h = host;
        s.Volume = 0.5f;
        var shortClip = Clip("tick", 0.1f);
        var longClip = Clip("whoosh", 0.4f);
        s.PlayOneShot(shortClip);
        s.PlayOneShot(longClip, 0.5f);
        s.PlayOneShot(shortClip);
        var system = host.World.Service<AudioSystem>();
        Assert.Equal(3, system.Voices.Count);
        // Voice 2 is the whoosh: source volume 0.5 times its own scale 0.5 gives 0.25.
        Assert.Equal(0.25f, backend.Live[2].volume, 4);
        Assert.True(s.IsPlaying);

        // 0.15 s outlasts both 0.1 s ticks but not the 0.4 s whoosh, which ends in the next step
        // at 0.45 s. IsPlaying counts one-shots too, as no Clip is set yet.
        host.Step(0.15f);
        Assert.Single(system.Voices);
        Assert.True(s.IsPlaying);
        host.Step(0.3f);
        Assert.Empty(system.Voices);
        Assert.False(s.IsPlaying);

        s.Clip = longClip;
        s.Play();
        s.PlayOneShot(shortClip);
        s.PlayOneShot(shortClip);
        s.Stop();
        Assert.Empty(system.Voices);
        Assert.Empty(backend.Live);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Mute_and_volume_reach_playing_voices_and_muted_sources_still_run_their_time()
    {
        var (host, s, backend) = Setup();
        using var _h = host;
        s.Clip = Clip("music", 1f);
        s.Volume = 0.8f;
        s.Mute = true;
        s.Play();
        // Mute sends volume 0 to the backend and leaves the voice running, so unmuting picks the
        // music up at the right place.
        Assert.Equal(0f, backend.Live[1].volume);
        host.Step(0.2f);
        Assert.Equal(0.2f, s.Time, 3);
        s.Mute = false;
        Assert.Equal(0.8f, backend.Live[1].volume, 4);
        // Volume is capped at 1, so the master volume of 0.5 then gives 0.5 and not 1.5.
        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        host.World.Service<AudioSystem>().MasterVolume = 0.5f;
        Assert.Equal(0.5f, backend.Live[1].volume, 4);
        s.Pitch = 2f;
        Assert.Equal(2f, backend.Live[1].pitch);
        // Pitch scales the clock as well: 0.2 + 0.1 × 2 = 0.4.
        host.Step(0.1f);
        Assert.Equal(0.4f, s.Time, 3);
    }

    [Fact]
    public void Seeking_moves_the_playing_clip_or_the_next_start()
    {
        var (host, s, backend) = Setup();
        using var _h = host;
        s.Clip = Clip("song", 2f);
        // Set before Play, the time is kept as the starting point. Set during play, it reaches the
        // backend as a new start under the same voice id.
        s.Time = 1.5f;
        s.Play();
        Assert.Equal(1.5f, s.Time, 3);
        Assert.Contains("start 1 song at 1.5", backend.Calls);
        s.Time = 0.25f;
        Assert.Equal(0.25f, s.Time, 3);
        Assert.Equal("start 1 song at 0.25", backend.Calls[^1]);
        // A time beyond the 2 s clip is held below its end.
        s.Time = 99f;
        Assert.True(s.Time < 2f);
    }

    [Fact]
    public void Disabling_stops_sound_and_a_disabled_source_refuses_to_play()
    {
        var (host, s, _) = Setup();
        using var _h = host;
        s.Clip = Clip("loop", 1f);
        s.Loop = true;
        s.Play();
        s.PlayOneShot(Clip("pop", 0.5f));
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Empty(host.World.Service<AudioSystem>().Voices);

        s.Play();
        Assert.False(s.IsPlaying);
        Assert.True(host.World.Log.Contains("Can not play a disabled audio source"));

        // Switching the object back on does not resume what was cut off.
        s.GameObject.SetActive(true);
        Assert.False(s.IsPlaying); // play-on-awake is off
        // Disabling the component alone, with its object still active, must block one-shots as
        // well.
        s.Enabled = false;
        s.PlayOneShot(Clip("pop", 0.5f));
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_comes_to_life_and_destroying_ends_it()
    {
        using var host = new HeadlessHost();
        var clip = Clip("bg", 1f);
        GameObject go;
        // Suspending the lifecycle holds back the awake step until the block ends, so the clip and
        // loop are in place when play-on-awake looks for them.
        using (host.World.Lifecycle.Suspend())
        {
            go = new GameObject("music", typeof(AudioSource));
            go.GetComponent<AudioSource>()!.Clip = clip;
            go.GetComponent<AudioSource>()!.Loop = true;
        }
        var s = go.GetComponent<AudioSource>()!;
        Assert.True(s.IsPlaying);

        // A copy made while playing starts its own voice, not a shared one.
        var copy = EngineObject.Instantiate(go).GetComponent<AudioSource>()!;
        var system = host.World.Service<AudioSystem>();
        Assert.Equal(2, system.Voices.Count);

        EngineObject.Destroy(go);
        // The destroyed object's voice is checked only after a step has run; the copy's voice has
        // to survive it.
        host.Step();
        Assert.Single(system.Voices);
        Assert.Same(copy, system.Voices[0].Source);
    }

    [Fact]
    public void Play_clip_at_point_makes_a_temporary_speaker_that_goes_when_the_clip_ends()
    {
        using var host = new HeadlessHost();
        var s = AudioSource.PlayClipAtPoint(Clip("boom", 0.3f), new Vector3(1, 2, 0), 0.7f)!;
        Assert.True(s.IsPlaying);
        Assert.Equal("One shot audio", s.GameObject.Name);
        Assert.Equal(new Vector3(1, 2, 0), s.Transform.Position);
        Assert.Equal(0.7f, s.Volume, 4);
        // 0.2 s is still inside the 0.3 s clip, and the next 0.2 s goes past its end, when the
        // speaker object must disappear as well.
        host.RunSeconds(0.2f);
        Assert.NotNull(host.World.Find("One shot audio"));
        host.RunSeconds(0.2f);
        Assert.Null(host.World.Find("One shot audio"));
        Assert.Null(AudioSource.PlayClipAtPoint(null, Vector3.Zero));
    }

    [Fact]
    public void A_new_backend_takes_over_the_voices_where_they_are()
    {
        var (host, s, first) = Setup();
        using var _h = host;
        s.Clip = Clip("tune", 1f);
        s.Play();
        host.Step(0.25f);
        s.Pause();
        var second = new RecordingBackend();
        host.World.Service<AudioSystem>().Backend = second;
        // Swapping disposes the old backend and starts the voice on the new one at 0.25 s, still
        // paused.
        Assert.True(first.Disposed);
        Assert.Equal("start 1 tune at 0.25", second.Calls.Single());
        Assert.True(second.Live[1].paused);
        // Disposed here to see that the backend goes with the host. The using above disposes the
        // host again, so Dispose has to bear a second call.
        host.Dispose();
        Assert.True(second.Disposed);
    }
}
