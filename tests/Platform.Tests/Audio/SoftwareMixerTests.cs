/*
 * Tests the SoftwareMixer by mixing short clips into plain buffers and checking single samples,
 * and checks how the desktop backend behaves without a sound device. Clips hold a constant or a
 * ramp, so the expected output can be worked out from the sample index. Each Mix call carries on
 * where the last one stopped.
 */
using Platform;
using Platform.Desktop;

namespace Platform.Tests.Audio;

public class SoftwareMixerTests
{
    private static AudioClip Constant(float value, int frames, int rate = 44100) => new("c", Enumerable.Repeat(value, frames).ToArray(), rate);

    [Fact]
    public void Voices_add_up_and_a_non_looping_voice_falls_silent_at_its_end()
    {
        var m = new SoftwareMixer();
        m.Start(1, Constant(0.2f, 100), 0, 1f, 1f, false);
        m.Start(2, Constant(0.1f, 300), 0, 0.5f, 1f, false);
        var buf = new float[400];
        m.Mix(buf);
        // Sample 50 hears both voices, 0.2 + 0.1 × 0.5 = 0.25. By 200 the first has ended, leaving
        // 0.05, and by 350 both have, so the mixer drops them.
        Assert.Equal(0.25f, buf[50], 4);
        Assert.Equal(0.05f, buf[200], 4);
        Assert.Equal(0f, buf[350]);
        Assert.Equal(0, m.VoiceCount);
    }

    [Fact]
    public void Pitch_and_sample_rate_change_how_fast_the_clip_is_read()
    {
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray(), 88200);
        var m = new SoftwareMixer();
        m.Start(1, ramp, 0, 1f, 2f, false); // 88 kHz read at double speed: four source frames per output sample
        var buf = new float[300];
        m.Mix(buf);
        // Output sample 100 reads source frame 400, whose value is 0.4. The 1000 frames run out at
        // output sample 250.
        Assert.Equal(0.4f, buf[100], 3);
        Assert.Equal(0f, buf[260]);
    }

    [Fact]
    public void A_loop_keeps_going_and_reads_across_its_seam()
    {
        var saw = new AudioClip("saw", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray());
        var m = new SoftwareMixer();
        // The start is given in seconds: 50 frames at 44100 Hz. Output sample 500 is then frame
        // 550, which wraps to 50 and reads 0.5 again.
        m.Start(1, saw, 0.5f / 44100 * 100, 1f, 1f, true); // start half-way
        var buf = new float[1000];
        m.Mix(buf);
        Assert.Equal(0.5f, buf[0], 4);
        Assert.Equal(0.5f, buf[500], 4);
        Assert.Equal(1, m.VoiceCount);
    }

    [Fact]
    public void Stopping_ramps_down_instead_of_cutting_and_paused_voices_are_quiet()
    {
        var m = new SoftwareMixer();
        m.Start(1, Constant(0.5f, 10000), 0, 1f, 1f, true);
        var buf = new float[64];
        m.Mix(buf);
        m.Stop(1);
        m.Mix(buf);
        // Steps below 0.01 from a level of 0.5 keep the stop from clicking. The voice stays
        // counted while it fades, so two more buffers are mixed before the count is checked.
        for (var i = 1; i < buf.Length; i++) Assert.True(buf[i] <= buf[i - 1] && buf[i - 1] - buf[i] < 0.01f);
        Assert.True(buf[0] > 0.4f);
        m.Mix(buf);
        m.Mix(buf);
        Assert.Equal(0, m.VoiceCount);

        m.Start(2, Constant(0.5f, 10000), 0, 1f, 1f, true);
        m.SetPaused(2, true);
        m.Mix(buf);
        Assert.All(buf, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void A_crowd_of_loud_voices_bends_below_full_scale()
    {
        var m = new SoftwareMixer();
        // The plain sum would be 20 × 0.9 = 18. The limiter must bring it under 1, yet leave a
        // quiet 0.3 untouched and treat both signs alike.
        for (var i = 0; i < 20; i++) m.Start(i, Constant(0.9f, 500), 0, 1f, 1f, false);
        var buf = new float[200];
        m.Mix(buf);
        Assert.All(buf, x => Assert.InRange(x, 0.8f, 1f));
        Assert.Equal(0.3f, SoftwareMixer.Limit(0.3f));
        Assert.Equal(-SoftwareMixer.Limit(0.95f), SoftwareMixer.Limit(-0.95f));
    }

    [Fact]
    public void Without_a_sound_device_the_desktop_backend_says_so_once_and_stays_silent()
    {
        using var host = new HeadlessHost();
        var backend = RaylibAudioBackend.Install(host.World);
        if (backend.IsAudible) return; // a machine with a sound card has nothing to report
        var lines = host.World.Log.Entries.Where(e => e.Message.StartsWith("Audio:")).ToList();
        Assert.Single(lines);
        Assert.Single(host.World.Log.Entries);

        var s = new GameObject("s", typeof(AudioSource)).GetComponent<AudioSource>()!;
        s.Clip = Constant(0.3f, 4410);
        s.Play();
        // The clip lasts 0.1 s, so the source must end on time even with no device to play it, and
        // without a second log line.
        host.RunSeconds(0.2f);
        Assert.False(s.IsPlaying);
        Assert.Single(host.World.Log.Entries);
    }
}
