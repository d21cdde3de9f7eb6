/*
 * Computes the page curl and poses the two page faces for it. CalcCurlCriticalPoints must run
 * first, since the spine points and radii it derives from the panel limit the later steps. An
 * update method then turns a follow point into a reachable corner (Calc_C_Position), derives the
 * fold from it (Calc_T0_T1_Angle), and places the clipping plane and pages along that fold. Points
 * are in panel space with the spine at x = 0.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

public partial class Flipper
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>
    /// Call again when the panel's size changes. For 800 by 600 the spine bottom is (0, -300),
    /// radius1 is the page width 400, and radius2 is the page diagonal, about 721.1.
    /// </summary>
    public void CalcCurlCriticalPoints()
    {
        if (flipperPanel == null) return;
        var r = flipperPanel.rect;
        float w = r.Width, h = r.Height;
        spineBottomPoint = new Vector3(0f, -h / 2f, 0f);
        edgeBottomRightPoint = new Vector3(w / 2f, -h / 2f, 0f);
        edgeBottomLeftPoint = new Vector3(-w / 2f, -h / 2f, 0f);
        spineTopPoint = new Vector3(0f, h / 2f, 0f);
        radius1 = Vector2.Distance(spineBottomPoint.XY(), edgeBottomRightPoint.XY());
        radius2 = MathF.Sqrt(w / 2f * (w / 2f) + h * h);
    }

    /// <summary>The page corner for a follow point: kept on the page's circle round the spine bottom and tied to the spine top.</summary>
    public Vector3 Calc_C_Position(Vector3 followLocation)
    {
        followPoint = followLocation;
        var c = followLocation;
        var fromBottom = followLocation - spineBottomPoint;
        // With those sizes, a follow point of (800, -300) is pulled back to (400, -300). The zero
        // test avoids normalizing a vector without length.
        if (fromBottom.Length() >= radius1 && fromBottom != Vector3.Zero)
            c = spineBottomPoint + Vector3.Normalize(fromBottom) * radius1;
        // Measured from the already limited corner: (0, -500) passes the first circle but lies 800
        // from the spine top, so it ends near (0, -421.1).
        var fromTop = c - spineTopPoint;
        if (fromTop.Length() > radius2 && fromTop != Vector3.Zero)
            c = spineTopPoint + Vector3.Normalize(fromTop) * radius2;
        return c;
    }

    /// <summary>The fold line for a corner position: where it meets the bottom edge (t1) and its angle in degrees.</summary>
    public float Calc_T0_T1_Angle(Vector3 c, Vector3 pageCorner, out Vector3 t1)
    {
        // The fold is the perpendicular bisector between the corner's old and new places, so it
        // passes through their midpoint t0. For page corner (400, -300) and c (200, -100), t0 is
        // (300, -200), t1X is 300 - 100 = 200 and the angle is -135.
        var t0 = (c + pageCorner) / 2f;
        var dx = pageCorner.X - t0.X;
        var dy = pageCorner.Y - t0.Y;
        var t1X = t0.X - dy * MathF.Tan(MathF.Atan2(dy, dx));
        t1X = NormalizeT1X(t1X, pageCorner, spineBottomPoint);
        t1 = new Vector3(t1X, spineBottomPoint.Y, 0f);
        return MathF.Atan2(t1.Y - t0.Y, t1.X - t0.X) * Rad2Deg;
    }

    /// <summary>The fold never crosses the spine: a fold point on the far side of it is moved onto it.</summary>
    public float NormalizeT1X(float t1, Vector3 corner, Vector3 sb)
    {
        // With the corner at x 400 and the spine at 0, a t1 of -10 becomes 0; the second test
        // mirrors this for the left page.
        if (corner.X > sb.X && t1 < sb.X) return sb.X;
        if (corner.X < sb.X && t1 > sb.X) return sb.X;
        return t1;
    }

    public void UpdatePageLeftToRightToPoint(Vector3 followLocation)
    {
        flipMode = FlipMode.LeftToRight;
        followPoint = followLocation;
        if (flipperPanel == null || clippingPlane == null) return;
        var clip = clippingPlane.rectTransform;
        Reparent(leftPageImage, clip);
        // The right page leaves the clipping plane before that plane moves, so it is not dragged
        // along; it returns below with its world position kept.
        Reparent(rightPageImage, flipperPanel);
        var c = Calc_C_Position(followLocation);
        cornerPoint = c;
        var a = Calc_T0_T1_Angle(c, edgeBottomLeftPoint, out var t1);
        // Adding 180 to a negative angle keeps the same line but fixes its direction: -45 becomes
        // 135, giving a clip angle of 45.
        var clipAngle = (a < 0f ? a + 180f : a) - 90f;
        clip.LocalRotation = MathX.RotationZ(clipAngle);
        clip.Position = flipperPanel.TransformPoint(t1);
        if (leftPageImage != null)
        {
            // Set after the clip is placed, because moving the clip would carry this child with
            // it. Its rotation is local, so the clip's angle is subtracted.
            leftPageImage.Transform.Position = flipperPanel.TransformPoint(c);
            leftPageImage.Transform.LocalRotation = MathX.RotationZ(MathF.Atan2(t1.Y - c.Y, t1.X - c.X) * Rad2Deg - 180f - clipAngle);
        }
        if (rightPageImage != null)
        {
            Reparent(rightPageImage, clip);
            rightPageImage.Transform.SetAsFirstSibling();
        }
    }

    public void UpdatePageRightToLeftToPoint(Vector3 followLocation)
    {
        flipMode = FlipMode.RightToLeft;
        followPoint = followLocation;
        if (flipperPanel == null || clippingPlane == null) return;
        var clip = clippingPlane.rectTransform;
        Reparent(rightPageImage, clip);
        Reparent(leftPageImage, flipperPanel);
        var c = Calc_C_Position(followLocation);
        cornerPoint = c;
        var a = Calc_T0_T1_Angle(c, edgeBottomRightPoint, out var t1);
        // Pivot x 1 puts the plane's right edge on the fold point.
        clip.pivot = new Vector2(1f, 0.35f);
        // Mirrors the other direction: -135 gives -45, while 93, from a corner below the bottom
        // edge, becomes -87 and gives 3.
        var clipAngle = (a < -90f ? a : a - 180f) + 90f;
        clip.LocalRotation = MathX.RotationZ(clipAngle);
        clip.Position = flipperPanel.TransformPoint(t1);
        if (rightPageImage != null)
        {
            rightPageImage.Transform.Position = flipperPanel.TransformPoint(c);
            rightPageImage.Transform.LocalRotation = MathX.RotationZ(MathF.Atan2(t1.Y - c.Y, t1.X - c.X) * Rad2Deg - clipAngle);
        }
        if (leftPageImage != null)
        {
            // Goes back under the clip only now, after the clip has moved, and as first sibling so
            // that it sits behind the turning page.
            Reparent(leftPageImage, clip);
            leftPageImage.Transform.SetAsFirstSibling();
        }
    }

    /// <summary>
    /// Keeps the face's world position across the change of parent, and does nothing when the
    /// parent is already right.
    /// </summary>
    private static void Reparent(Graphic? face, Transform? parent)
    {
        if (face != null && parent != null && face.Transform.Parent != parent) face.Transform.SetParent(parent, true);
    }
}
