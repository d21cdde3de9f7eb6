using System.Numerics;
using Platform;

namespace Pigmora;

/// <summary>
/// A flat stand-in for the 3D ray cast: one canvas object covering an axis-aligned screen rectangle,
/// texture coordinates running 0..1 across it. World points are taken as screen pixels (x, y), which is
/// what an orthographic camera of pixel size shows.
/// </summary>
public sealed class ScreenRectRaycaster : IPaintRaycaster
{
    public ScreenRectRaycaster(GameObject canvas, Rect screenRect)
    {
        Canvas = canvas;
        ScreenRect = screenRect;
    }

    public GameObject Canvas { get; }
    public Rect ScreenRect { get; set; }

    public PaintHit? CastFromScreen(Vector2 screenPoint, int layerMask)
    {
        if (!Canvas || !Canvas.ActiveInHierarchy || (layerMask & (1 << Canvas.Layer)) == 0) return null;
        var r = ScreenRect;
        if (screenPoint.X < r.XMin || screenPoint.X > r.XMax || screenPoint.Y < r.YMin || screenPoint.Y > r.YMax) return null;
        return new PaintHit(Canvas, new Vector2((screenPoint.X - r.X) / r.Width, (screenPoint.Y - r.Y) / r.Height));
    }

    public PaintHit? CastRay(Vector3 origin, Vector3 direction, int layerMask) => CastFromScreen(new Vector2(origin.X, origin.Y), layerMask);

    public Vector2 WorldToScreen(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);
}
