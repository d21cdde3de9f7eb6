using Platform.Services;

namespace Platform.Tests.Services;

/// <summary>A card's countdown in the window follows real seconds from its first frame, however slow the frames are.</summary>
public class AdCountdownTests
{
    [Fact]
    public void With_a_real_clock_the_countdown_ticks_once_a_second_from_the_first_frame_shown()
    {
        using var host = new HeadlessHost();
        var screen = host.World.Service<AdScreen>();
        var now = 100.0;
        screen.RealClock = () => now;
        var ad = new FullScreenAd(AdFormat.Interstitial, "u", "p", 5f, "n");
        Assert.True(screen.TryShow(ad, _ => { }, null));

        var seen = new List<int>();
        // The first frames after showing are slow (a hitch of 3.4 s, then 0.5 s each); the world caps each frame's time.
        foreach (var (gap, dt) in new[] { (3.4, 3.4f), (0.5, 0.5f), (0.5, 0.5f), (0.5, 0.5f), (1.0, 1f), (1.0, 1f), (1.0, 1f), (0.6, 0.6f) })
        {
            now += gap;
            host.Step(dt);
            seen.Add((int)MathF.Ceiling(ad.Remaining));
        }
        // Counting starts at the first frame after the card appeared (after the hitch), then one step a second.
        Assert.Equal(new[] { 5, 5, 4, 4, 3, 2, 1, 0 }, seen);
        Assert.True(ad.CanClose);
    }

    [Fact]
    public void Without_a_clock_it_counts_the_frames_unscaled_time()
    {
        using var host = new HeadlessHost();
        var ad = new FullScreenAd(AdFormat.Interstitial, "u", "p", 2f, "n");
        host.World.Service<AdScreen>().TryShow(ad, _ => { }, null);
        host.RunSeconds(1f);
        Assert.False(ad.CanClose);
        host.RunSeconds(1.05f);
        Assert.True(ad.CanClose);
    }
}
