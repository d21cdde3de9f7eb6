/*
 * Checks transform placement, parenting and sibling order, and then the rotation and number
 * helpers, against values that can be worked out by hand. The transform tests create a
 * HeadlessHost first and build small parent and child pairs in it. Positions are compared through
 * Near, since rotations leave small float errors; plain helpers are compared directly or to a
 * number of decimal places.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Accepts any point less than 0.0001 away from the expected one, measured as a straight
    /// distance and not per axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldPlacementComposesParentRotationScaleAndPosition()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p");
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.LocalRotation = MathX.RotationZ(90);
        p.Transform.LocalScale = new Vector3(2, 2, 1);
        var c = new GameObject("c");
        c.Transform.SetParent(p.Transform, false);
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then position: (1,0,0) doubles to (2,0,0), turns by 90
        // degrees to (0,2,0) and moves to (10,2,0).
        Near(new Vector3(10, 2, 0), c.Transform.Position);
        Near(new Vector3(0, 1, 0), c.Transform.Right);
        Near(new Vector3(1, 0, 0), p.Transform.InverseTransformPoint(new Vector3(10, 2, 0)));
        // A vector takes scale and rotation but no position, giving length 2; a direction takes
        // rotation alone and keeps length 1. The inverse point above undoes all three steps.
        Near(new Vector3(0, 2, 0), p.Transform.TransformVector(new Vector3(1, 0, 0)));
        Near(new Vector3(0, 1, 0), p.Transform.TransformDirection(new Vector3(1, 0, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsOrKeepsNotTheWorldPlacement(bool stays)
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p");
        p.Transform.Position = new Vector3(5, 5, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        var c = new GameObject("c");
        c.Transform.Position = new Vector3(1, 1, 0);
        c.Transform.SetParent(p.Transform, stays);
        // Keeping the world place means a new local position of (1-5)/2 = -2 on x and y. Otherwise
        // the local (1,1,0) is kept and read in the parent's space: 5 + 2*1 = 7.
        if (stays) Near(new Vector3(1, 1, 0), c.Transform.Position);
        else Near(new Vector3(7, 7, 0), c.Transform.Position);
    }

    [Fact]
    public void SiblingOrderCanBeRead_AndChanged()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p");
        var kids = Enumerable.Range(0, 3).Select(i => { var g = new GameObject($"k{i}"); g.Transform.SetParent(p.Transform); return g; }).ToArray();
        // From k0 k1 k2, moving k2 first gives k2 k0 k1, and moving k0 last then gives k2 k1 k0.
        kids[2].Transform.SetAsFirstSibling();
        kids[0].Transform.SetAsLastSibling();
        Assert.Equal(new[] { "k2", "k1", "k0" }, p.Transform.Children.Select(c => c.Name));
        kids[0].Transform.SetSiblingIndex(1);
        Assert.Equal(1, kids[0].Transform.GetSiblingIndex());
        // A parent may not be placed under its own child, since the tree would become a loop; the
        // call throws.
        Assert.Throws<InvalidOperationException>(() => p.Transform.SetParent(kids[0].Transform));
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(10f, 350f, 270f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var back = MathX.ToEuler(q);
        var again = MathX.Euler(back);
        // Compares the rotations, not the angles: one rotation can be written as several sets of
        // angles, so 350 may come back as -10 and still be right.
        Assert.True(MathX.Angle(q, again) < 0.01f, $"{back}");
    }

    [Fact]
    public void MathHelpersMatchTheirUsualMeaning()
    {
        // The shorter way round from 10 to 350 is 20 degrees backwards, not 340 forwards, hence
        // the minus sign.
        Assert.Equal(-20f, Mathf.DeltaAngle(10, 350), 3);
        Assert.Equal(170f, Mathf.DeltaAngle(0, 170), 3);
        Assert.Equal(0.5f, Mathf.Repeat(2.5f, 1f), 5);
        Assert.Equal(0.5f, Mathf.PingPong(1.5f, 1f), 5);
        Assert.Equal(3f, Mathf.MoveTowards(1f, 10f, 2f));
        // A step of 2 from 9.5 would pass the target, so the result stops at 10.
        Assert.Equal(10f, Mathf.MoveTowards(9.5f, 10f, 2f));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0, 1, 0.5f), 5);
        var r = new RandomSource(5);
        for (var i = 0; i < 200; i++)
        {
            var v = r.Range(0, 3);
            // The upper bound of the integer range is exclusive: Range(0, 3) gives 0, 1 or 2.
            Assert.InRange(v, 0, 2);
            Assert.True(r.InsideUnitCircle.Length() <= 1f);
        }
        // Two sources with the same seed must give the same first number, so a run can be
        // repeated.
        Assert.Equal(new RandomSource(9).Range(0, 1000), new RandomSource(9).Range(0, 1000));
    }
}
