/*
 * Feeds ShakeStandIn one frame at a time and checks the X swing it returns.
 */
using System.Numerics;
using Platform.Desktop;

namespace Platform.Tests.Desktop;

public class ShakeStandInTests
{
    [Fact]
    public void RestsUprightShakesWhileHeldAndSettlesAfter()
    {
        var s = new ShakeStandIn();
        Assert.Equal(new Vector3(0, -1, 0), s.Next(false, false, Vector2.Zero, 1 / 60f));
        var peak = 0f;
        // X swings to both sides, so the largest magnitude over half a second counts.
        for (var i = 0; i < 30; i++) peak = MathF.Max(peak, MathF.Abs(s.Next(true, false, Vector2.Zero, 1 / 60f).X));
        Assert.True(peak > 1.5f, $"peak {peak}");
        var last = 0f;
        // Only the last of 60 frames is kept, leaving a second to settle.
        for (var i = 0; i < 60; i++) last = MathF.Abs(s.Next(false, false, Vector2.Zero, 1 / 60f).X);
        Assert.True(last < 0.05f, $"still {last}");
    }
}
