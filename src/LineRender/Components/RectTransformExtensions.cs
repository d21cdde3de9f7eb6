using System.Numerics;
using System.Reflection;
using Platform;

namespace Vectrill;

/// <summary>
/// World matrices of UI rectangles. A transform counts as a UI rectangle when its type offers
/// <c>GetWorldCorners(Vector3[])</c> filling bottom-left, top-left, top-right, bottom-right; the UI
/// layer is not a dependency of this package, so the method is found once per type.
/// </summary>
public static class RectTransformExtensions
{
    [ThreadStatic] private static Vector3[]? fourWorldPointStore;
    private static readonly Dictionary<Type, MethodInfo?> cornerMethods = new();

    private static Vector3[] fourWorldPoint => fourWorldPointStore ??= new Vector3[4];

    public static bool IsRectTransform(Transform t) => CornerMethod(t.GetType()) != null;

    private static MethodInfo? CornerMethod(Type type)
    {
        lock (cornerMethods)
        {
            if (!cornerMethods.TryGetValue(type, out var m))
            {
                m = type.GetMethod("GetWorldCorners", BindingFlags.Public | BindingFlags.Instance, new[] { typeof(Vector3[]) });
                cornerMethods[type] = m;
            }
            return m;
        }
    }

    private static Vector3[] Corners(Transform rt)
    {
        var corners = fourWorldPoint;
        var m = CornerMethod(rt.GetType());
        if (m != null) m.Invoke(rt, new object[] { corners });
        else
        {
            // A plain transform is read as a unit square around its origin.
            var w = rt.LocalToWorldMatrix;
            corners[0] = Vector3.Transform(new Vector3(-0.5f, -0.5f, 0), w);
            corners[1] = Vector3.Transform(new Vector3(-0.5f, 0.5f, 0), w);
            corners[2] = Vector3.Transform(new Vector3(0.5f, 0.5f, 0), w);
            corners[3] = Vector3.Transform(new Vector3(0.5f, -0.5f, 0), w);
        }
        return corners;
    }

    public static Matrix4x4 GetWorldMatrix(Transform rt)
    {
        var c = Corners(rt);
        return Build(c[3] - c[0], c[1] - c[0], rt.Forward, c[0]);
    }

    public static Matrix4x4 GetCenteredWorldMatrix(Transform rt)
    {
        var c = Corners(rt);
        return Build(c[3] - c[0], c[1] - c[0], rt.Forward, c[0] + (c[2] - c[0]) / 2f);
    }

    private static Matrix4x4 Build(Vector3 x, Vector3 y, Vector3 z, Vector3 origin) =>
        Matrix4x4Utility.FromAxes(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), new Vector4(origin, 1));
}
