/*
 * Checks DrawPlane by the lines it leaves in the world's DebugDraw service, green for the outline
 * and red for the normal. One test measures the lines for several normals, and the other steps the
 * host to see how long each colour stays.
 */
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public class UtilityDebugPlaneTests
{
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 2f, 3f)]
    public void A_plane_is_outlined_in_itself_as_wide_as_its_normal_is_long(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var normal = new Vector3(x, y, z);
        var position = new Vector3(1f, 1f, 0f);

        FrameWorkUtility.DrawPlane(normal, position);

        var lines = host.World.Service<DebugDraw>().Lines;
        var green = lines.Where(l => l.Color == Color.green).ToList();
        // Order matters as well as number: the right-angle check below takes the first two green
        // lines as the crossing pair.
        Assert.Equal(6, green.Count);
        foreach (var end in green.SelectMany(l => new[] { l.Start, l.End }))
        {
            Assert.Equal(0f, Vector3.Dot(end - position, normal), 3);
            // The normal is not brought to unit length: (1, 2, 3) puts each end 3.742 from the
            // position.
            Assert.Equal(normal.Length(), Vector3.Distance(end, position), 3);
        }
        // The two crossing lines stand at right angles.
        Assert.Equal(0f, Vector3.Dot(green[0].End - green[0].Start, green[1].End - green[1].Start), 3);
        var red = Assert.Single(lines, l => l.Color == Color.red);
        Assert.Equal((position, position + normal), (red.Start, red.End));
    }

    [Fact]
    public void The_normal_lasts_one_frame_and_the_outline_a_hundred_seconds()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.25f;
        var draw = host.World.Service<DebugDraw>();

        FrameWorkUtility.DrawPlane(Vector3.UnitZ, Vector3.Zero);
        host.Step();
        Assert.Equal(6, draw.Lines.Count);
        Assert.DoesNotContain(draw.Lines, l => l.Color == Color.red);

        // With the first step this makes 99.25 s, still within the hundred; the next 1.5 s lead to
        // 100.75.
        host.RunSeconds(99f);
        Assert.Equal(6, draw.Lines.Count);
        host.RunSeconds(1.5f);
        Assert.Empty(draw.Lines);
    }
}
