using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    /// <summary>True when the point falls inside the camera's viewport (edges included) in front of it.</summary>
    public static bool IsVisible(Camera camera, Vector3 point)
    {
        var v = camera.WorldToViewportPoint(point);
        return v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f && v.Z > 0f;
    }

    /// <summary>True when the renderer's bounding box lies at least partly inside the camera's view volume.</summary>
    public static bool IsObjectVisible(Camera camera, Renderer renderer)
    {
        var bounds = renderer.Bounds;
        foreach (var plane in FrustumPlanes(camera))
        {
            // The box corner farthest along the plane's inward normal: when even it is outside, all are.
            var n = plane.Normal;
            var far = bounds.Center + new Vector3(
                n.X >= 0f ? bounds.Extents.X : -bounds.Extents.X,
                n.Y >= 0f ? bounds.Extents.Y : -bounds.Extents.Y,
                n.Z >= 0f ? bounds.Extents.Z : -bounds.Extents.Z);
            if (Vector3.Dot(n, far) + plane.D < 0f) return false;
        }
        return true;
    }

    /// <summary>The six planes of the camera's view volume in world space, normals pointing inwards.</summary>
    public static Plane[] FrustumPlanes(Camera camera)
    {
        // Clip space = world row vector times this; x, y within ±w and depth within 0..w are inside.
        var m = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new[] { c4 + c1, c4 - c1, c4 + c2, c4 - c2, c3, c4 - c3 }
            .Select(p => Plane.Normalize(new Plane(p.X, p.Y, p.Z, p.W)))
            .ToArray();
    }

    /// <summary>One frame's turn towards the target, by frame time × <paramref name="damping"/>.</summary>
    public static void SmoothLookAt(Transform transform, Transform target, float damping)
    {
        transform.Rotation = MathX.Slerp(transform.Rotation, LookFrom(transform, target), Time.deltaTime * damping);
    }

    /// <summary>Turns the transform to face the target over <paramref name="duration"/>; <paramref name="damping"/> is not used.</summary>
    public static void SmoothLookAtInSeconds(Component host, Transform transform, Transform target, float damping, float duration, Action? completion)
        => host.StartCoroutine(I_SmoothLookAtInSeconds(transform, target, duration, completion));

    public static IEnumerator I_SmoothLookAtInSeconds(Transform transform, Transform target, float duration, Action? completion)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Step(duration);
            transform.Rotation = MathX.Slerp(transform.Rotation, LookFrom(transform, target), t);
            yield return null;
        }
        completion?.Invoke();
    }

    // Standing on the target there is no way to look: keep the current rotation.
    private static Quaternion LookFrom(Transform transform, Transform target)
    {
        var forward = target.Position - transform.Position;
        return forward.LengthSquared() < 1e-12f ? transform.Rotation : MathX.LookRotation(forward);
    }
}
