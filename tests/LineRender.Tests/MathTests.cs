/*
 * Pins down the small numeric helpers with worked values: wrapped indices, tolerant equality,
 * sampled curves, rectangles, plane and circle rays, rigid matrices and a collection that finds
 * equal items. Each test calls the code directly and compares the result with a figure that can be
 * checked by hand. No state passes between tests. The index test alone creates a HeadlessHost,
 * because it also reads the world's log.
 */
using Ray = Vectrill.Ray;
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class MathTests
{
    /// <summary>
    /// The result is the index moved by whole lengths into 0..length-1: -6 with length 5 becomes -6
    /// + 10 = 4. A zero length has no valid index, so the result is 0 and the log gets a message,
    /// which the other cases must not produce.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(-6, 5, 4)]
    [InlineData(3, 0, 0)]
    public void Indices_wrap_into_the_array(int idx, int length, int expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, MathUtility.RoundedArrayIdx(idx, length));
        Assert.Equal(expected, MathUtility.RepeatIdx(idx, length));
        Assert.Equal(length == 0, host.World.Log.Contains("Zero length"));
    }

    /// <summary>
    /// The tolerance itself is excluded: 0 and 1e-5 count as different, while 1 and 1.000005 are
    /// half of it apart and count as equal.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.00002f, false)]
    [InlineData(1f, 1.000005f, true)]
    [InlineData(0f, 1e-5f, false)]
    public void Approximate_equality_is_strictly_within_1e5(float a, float b, bool equal)
    {
        Assert.Equal(equal, MathUtility.EqualsApproximately(a, b));
        Assert.Equal(equal, MathUtility.ApproximatelyEquals(a, b));
    }

    /// <summary>
    /// Time 0..1 spreads over the gaps between samples, so 0.75 over three samples is position 1.5,
    /// halfway from 10 to 20. At 0.999995 plain interpolation gives 19.9999, which fails at four
    /// decimals, so a time this close to 1 has to read the last sample.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 15f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.999995f, 20f)]
    [InlineData(2f, 20f)]
    [InlineData(0.5f, 10f)]
    public void Samples_are_read_piecewise_linearly(float time, float expected)
    {
        Assert.Equal(expected, MathUtility.GetValue(new[] { 0f, 10f, 20f }, time), 4);
    }

    [Fact]
    public void Single_and_empty_sample_lists_do_not_divide_by_zero()
    {
        Assert.Equal(7f, MathUtility.GetValue(new[] { 7f }, 0.5f));
        Assert.Equal(0f, MathUtility.GetValue(Array.Empty<float>(), 0.5f));
    }

    [Fact]
    public void Curves_and_angles()
    {
        // The angle goes the short way round: 4 is more than half a turn and becomes 4 - 2π, while
        // 3 is below π and stays.
        Assert.Equal(-2.283185f, MathUtility.DeltaAngleRad(0, 4), 4);
        Assert.Equal(3f, MathUtility.DeltaAngleRad(0, 3), 4);
        Assert.Equal(0.00001f, MathUtility.LinearToSin(0), 4);
        Assert.Equal(0.5f, MathUtility.LinearToSin(0.5f), 4);
        Assert.Equal(0.99999f, MathUtility.LinearToSin(1), 4);
        Assert.Equal(0.5f, MathUtility.HermiteValue(0, 0, 1, 1, 0.5f), 5);
        Assert.Equal(1.5f, Utility.HermiteValue(0, 1, 2, 3, 0.5f), 5);
        // An empty range gives 0 instead of dividing by zero, and values past the end are not
        // clamped: (5 - 2) / (4 - 2) = 1.5.
        Assert.Equal(0f, MathUtility.InverseLerpUnclamped(2, 2, 5));
        Assert.Equal(1.5f, MathUtility.InverseLerpUnclamped(2, 4, 5));
    }

    [Fact]
    public void Rectangles()
    {
        var r = new Rect(0, 0, 10, 10);
        Assert.Equal(new Rect(-1, -1, 12, 12), RectUtility.Inflate(r, 1));
        Assert.Equal(0f, RectUtility.Distance(r, new Vector2(5, 5)));
        Assert.Equal(0f, RectUtility.Distance(r, new Vector2(10, 5)));
        Assert.Equal(0f, RectUtility.Distance(r, new Vector2(5, 10)));
        Assert.Equal(3f, RectUtility.Distance(r, new Vector2(13, 5)));
        // The second rectangle is in fractions of the first. Its y span of -1 to 2 is cut to 0..1,
        // which leaves the full height.
        Assert.Equal(new Rect(2.5f, 0, 5, 10), RectUtility.Multiply(r, new Rect(0.25f, -1, 0.5f, 3)));
        // Fractions are cut toward zero: -1.5 becomes -1, where rounding down would give -2.
        var ri = RectUtility.Scale(new RectInt(3, -3, 5, 7), 0.5f);
        Assert.Equal((1, -1, 2, 3), (ri.x, ri.y, ri.width, ri.height));
    }

    [Fact]
    public void Double_sided_plane_ray_hits_from_either_side_and_not_behind()
    {
        var plane = new Plane(Vector3.UnitZ, -5f);
        Assert.True(PlaneExtension.RaycastDoublesided(plane, new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(new Vector3(0, 0, 5), hit);
        Assert.True(PlaneExtension.RaycastDoublesided(plane, new Ray(new Vector3(1, 0, 9), -Vector3.UnitZ), out hit));
        Assert.Equal(new Vector3(1, 0, 5), hit);
        hit = new Vector3(7);
        Assert.False(PlaneExtension.RaycastDoublesided(plane, new Ray(Vector3.Zero, -Vector3.UnitZ), out hit));
        Assert.False(PlaneExtension.RaycastDoublesided(plane, new Ray(Vector3.Zero, Vector3.UnitX), out _));
    }

    [Fact]
    public void Plane_ray_lands_in_the_planes_own_xy()
    {
        var tm = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10, 0, 3);
        // The ray meets the plane at (14, 2, 3); taking off the translation and halving for the
        // scale gives (2, 1).
        Assert.True(PlaneExtension.RaycastXYToLocal(tm, new Ray(new Vector3(14, 2, 0), Vector3.UnitZ), out var local));
        Assert.Equal(new Vector2(2, 1), local);
        Assert.False(PlaneExtension.RaycastXYToLocal(tm, new Ray(new Vector3(14, 2, 0), -Vector3.UnitZ), out _));
    }

    [Fact]
    public void Unscaled_matrices_invert_and_report_their_pose()
    {
        var pos = new Vector3(1, 2, 3);
        // The two directions are neither unit length nor perpendicular, so the round trips hold
        // only if the matrix is built from orthonormal axes.
        var m = Matrix4x4Utility.UnscaledTRS(pos, new Vector3(0, 0, 2), new Vector3(0, 3, 1));
        var inv = Matrix4x4Utility.UnscaledTRSInverse(pos, new Vector3(0, 0, 2), new Vector3(0, 3, 1));
        var p = new Vector3(4, -5, 6);
        Assert.True(Vector3.Distance(p, Vector3.Transform(Vector3.Transform(p, m), inv)) < 1e-4f);
        Assert.True(Vector3.Distance(p, Vector3.Transform(Vector3.Transform(p, m), Matrix4x4Utility.OrthonormalUnscaledInverse(m))) < 1e-4f);
        var rotated = Matrix4x4Utility.Trs(new Vector3(1, 2, 3), MathX.Euler(10, 20, 30));
        Assert.Equal("pos:(1.000, 2.000, 3.000) rot:(10, 20, 30)", Matrix4x4Utility.GetInfo(rotated));
        Assert.Equal("pos:(0.000, 0.000, 0.000) rot:(0, 350, 0)", Matrix4x4Utility.GetInfo(Matrix4x4Utility.Trs(Vector3.Zero, MathX.Euler(0, -10, 0))));
    }

    [Fact]
    public void Rays_and_circles()
    {
        var ray = new Ray(new Vector3(-4, 3, 0), Vector3.UnitX);
        float i0 = -1, i1 = -1;
        Assert.True(Utility.RayCircleInterction(ray, Vector3.Zero, 5, ref i0, ref i1));
        Assert.Equal((0f, 8f), (i0, i1));
        i0 = i1 = -1;
        // The ray at height 5 just touches the circle. Touching counts as a miss, and a miss
        // leaves both distances as they were.
        Assert.False(Utility.RayCircleInterction(new Ray(new Vector3(-4, 5, 0), Vector3.UnitX), Vector3.Zero, 5, ref i0, ref i1));
        Assert.Equal((-1f, -1f), (i0, i1));
        var scaled = Utility.Multiply(new Ray(Vector3.One, Vector3.UnitX), Matrix4x4.CreateScale(0f));
        Assert.Equal(Vector3.Zero, scaled.direction);
    }

    [Fact]
    public void Hashed_collection_finds_equal_items()
    {
        var collisions = new List<string>();
        var c = new HashedCollection<string>(collisions.Add);
        Assert.Equal(0, c.FindOrAddIdx("a"));
        Assert.Equal(1, c.FindOrAddIdx("b"));
        // A separate string with the same text shows that lookup goes by equality, not by
        // reference; finding it again also calls the collision callback.
        Assert.Equal("a", c.FindOrAdd(new string('a', 1)));
        Assert.Equal(new[] { "a" }, collisions);
        Assert.Equal(2, c.Count);
    }

    [Fact]
    public void Modification_dates_are_month_first()
    {
        var m = new ModificationInfo("x", new DateTime(2024, 2, 3, 14, 5, 9));
        Assert.Equal("02/03/2024 14:05:09", m.date);
        Assert.Equal(new ModificationInfo("x", new DateTime(2024, 2, 3, 14, 5, 9)).hash, m.hash);
        Assert.Equal(" <1,2,3> ", new PolygonCorner(1, 2, 3).ToString());
    }
}
