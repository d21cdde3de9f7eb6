using Platform;

namespace Platform.Tests.Core;

/// <summary>An object put away and taken out again in the same frame (as pools do) keeps one call a frame.</summary>
public class ReactivationTests
{
    private sealed class Counter : Behaviour
    {
        public int updates, fixedUpdates;
        public override void Update() => updates++;
        public override void FixedUpdate() => fixedUpdates++;
    }

    [Fact]
    public void Deactivating_and_reactivating_within_one_frame_does_not_double_the_per_frame_calls()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var go = new GameObject("Pooled", typeof(Counter));
        var c = go.GetComponent<Counter>()!;
        host.Step(0.02f);
        go.SetActive(false);
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        c.updates = c.fixedUpdates = 0;
        host.RunFrames(10);
        Assert.Equal(10, c.updates);
        Assert.InRange(c.fixedUpdates, 1, 10);
        go.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(10, c.updates);
    }
}
