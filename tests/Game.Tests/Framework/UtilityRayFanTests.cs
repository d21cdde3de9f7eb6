/*
 * Checks the ray fan of FrameWorkUtility: rays leave one origin and pass through points sampled
 * along a segment. FanSamples is tested alone for the points; MutipleRayCastAll and MutipleRayCast
 * are tested against box colliders for what the rays hit and in which order. Colliders are placed
 * first, then the host is stepped once, and only then are rays cast.
 */
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public class UtilityRayFanTests
{
    /// <summary>
    /// The layer given to the Right box alone, so that a mask without this bit hides that box and
    /// no other.
    /// </summary>
    private const int Hidden = 8;

    private static BoxCollider2D Box(string name, Vector2 centre, float size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        return box;
    }

    // Rays from the origin fan over the segment (-5, 5) → (5, 5). Left is hit first by the ray
    // towards (-3, 5), entering its lower face at (-2.1, 3.5); Far lies beyond the segment.
    private static (BoxCollider2D left, BoxCollider2D right, BoxCollider2D far) Scene(HeadlessHost host)
    {
        // Left covers x from -2.5 to -1.5 and y from 3.5 to 4.5, with Right as its mirror image.
        // Far starts at y = 6, above the segment's height of 5, so a ray that ends on the segment
        // cannot touch it.
        var boxes = (Box("Left", new Vector2(-2f, 4f), 1f), Box("Right", new Vector2(2f, 4f), 1f, Hidden), Box("Far", new Vector2(0f, 6.5f), 1f));
        host.Step();
        return boxes;
    }

    private static readonly Vector2 P1 = new(-5f, 5f), P2 = new(5f, 5f);

    /// <summary>
    /// The end is added after the spaced samples even when one already falls on it, so a length of
    /// 3 at spacing 1 gives (3, 0) twice. For (3, 4) at spacing 2 the samples stand 0, 2 and 4
    /// along a length of 5, then the end. Coinciding points and a spacing of 0 both give just the
    /// two ends.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector2[]> Samples => new()
    {
        { new(0f, 0f), new(3f, 0f), 1f, new Vector2[] { new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f), new(3f, 0f) } },
        { new(0f, 0f), new(0f, 2.5f), 1f, new Vector2[] { new(0f, 0f), new(0f, 1f), new(0f, 2f), new(0f, 2.5f) } },
        { new(0f, 0f), new(3f, 4f), 2f, new Vector2[] { new(0f, 0f), new(1.2f, 1.6f), new(2.4f, 3.2f), new(3f, 4f) } },
        { new(-5f, 5f), new(5f, 5f), 100f, new Vector2[] { new(-5f, 5f), new(5f, 5f) } },
        { new(1f, 1f), new(1f, 1f), 1f, new Vector2[] { new(1f, 1f), new(1f, 1f) } },
        { new(0f, 0f), new(4f, 0f), 0f, new Vector2[] { new(0f, 0f), new(4f, 0f) } },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_fan_samples_every_spacing_along_the_segment_then_its_end(Vector2 point1, Vector2 point2, float spacing, Vector2[] expected)
    {
        var samples = FrameWorkUtility.FanSamples(point1, point2, spacing).ToArray();

        Assert.Equal(expected.Length, samples.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], samples[i]) < 1e-4f, $"sample {i}: {samples[i]}");
    }

    [Fact]
    public void Every_collider_under_the_fan_is_listed_once_within_the_mask_and_reach()
    {
        using var host = new HeadlessHost();
        var (left, right, _) = Scene(host);
        // The list starts with a stale entry, and the exact comparison below shows that the call
        // empties it before adding hits.
        var hits = new List<RaycastHit2D> { default };

        FrameWorkUtility.MutipleRayCastAll(hits, Vector2.Zero, P1, P2, 0.5f, LayerMask.Everything);
        // At a spacing of 0.5 several rays cross the same box, yet it is listed once, at the place
        // where the fan first meets it.
        Assert.Equal(new[] { left, right }, hits.Select(h => h.collider));

        FrameWorkUtility.MutipleRayCastAll(hits, Vector2.Zero, P1, P2, 0.5f, ~(1 << Hidden));
        Assert.Equal(new[] { left }, hits.Select(h => h.collider));

        // A null list is accepted; the test passes as long as nothing is thrown.
        FrameWorkUtility.MutipleRayCastAll(null, Vector2.Zero, P1, P2, 0.5f, LayerMask.Everything);
    }

    [Fact]
    public void A_spacing_wider_than_the_segment_casts_only_to_its_ends_and_misses_what_lies_between()
    {
        using var host = new HeadlessHost();
        Scene(host);
        var hits = new List<RaycastHit2D>();

        // The segment is 10 long, so only its ends are sampled. The ray to (-5, 5) is at x = -3.5
        // when it reaches the underside of Left at y = 3.5, clear of its edge at -2.5.
        FrameWorkUtility.MutipleRayCastAll(hits, Vector2.Zero, P1, P2, 20f, LayerMask.Everything);

        Assert.Empty(hits);
    }

    [Fact]
    public void All_hits_of_each_ray_are_collected_not_only_the_nearest()
    {
        using var host = new HeadlessHost();
        var near = Box("Near", new Vector2(0f, 2f), 1f);
        var behind = Box("Behind", new Vector2(0f, 4f), 1f);
        host.Step();
        var hits = new List<RaycastHit2D>();

        // The segment is only 0.2 long, so two rays are cast and both pass through both boxes; the
        // second adds nothing new.
        FrameWorkUtility.MutipleRayCastAll(hits, Vector2.Zero, new Vector2(-0.1f, 5f), new Vector2(0.1f, 5f), 1f, LayerMask.Everything);

        Assert.Equal(new[] { near, behind }, hits.Select(h => h.collider));
    }

    [Fact]
    public void The_single_cast_returns_the_first_hit_in_fan_order_or_the_empty_last_ray()
    {
        using var host = new HeadlessHost();
        var (left, right, _) = Scene(host);

        var first = FrameWorkUtility.MutipleRayCast(Vector2.Zero, P1, P2, 1f, LayerMask.Everything);
        // The fan tries (-5, 5) and (-4, 5) first; both pass left of the box, so the ray to (-3,
        // 5) is the first to hit.
        Assert.Same(left, first.collider);
        Assert.True(Vector2.Distance(new Vector2(-2.1f, 3.5f), first.point) < 1e-3f, first.point.ToString());

        // Swapping the ends reverses the fan, so the first hit is the first met along the segment
        // and not a fixed box.
        var fromTheRight = FrameWorkUtility.MutipleRayCast(Vector2.Zero, P2, P1, 1f, LayerMask.Everything);
        Assert.Same(right, fromTheRight.collider);

        // A mask of 0 holds no layer, so no ray can hit and the result has no collider.
        var none = FrameWorkUtility.MutipleRayCast(Vector2.Zero, P1, P2, 1f, 0);
        Assert.Null(none.collider);
    }
}
