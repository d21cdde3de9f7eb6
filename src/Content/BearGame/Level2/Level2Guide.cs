using System.Numerics;
using Game.LineRender;
using Platform;
using Vectrill;

namespace Content.BearGame.Level2;

/// <summary>
/// The guide lines of Level2: a soft path from where a piece waits to where it goes. The line is a
/// plain object at the world's origin, so the world positions its feeder copies in are drawn where
/// they are; the copy happens when the line is first shown, after the view has settled on the state.
/// </summary>
internal static class Level2Guide
{
    public static readonly Color Tint = new(1f, 0.93f, 0.62f, 0.9f);
    public const float WidthPixels = 12f;

    /// <summary>A hidden guide through the given scene points, in order.</summary>
    public static GameObject Line(string name, params Transform[] points)
    {
        var go = new GameObject(name, typeof(EditablePolyline), typeof(SetPosPointVectrill));
        // The level camera draws the Default layer; the HUD camera does not, so the HUD stays on top.
        go.Layer = LayerTable.Default;
        var line = go.GetComponent<EditablePolyline>()!;
        line.properties = new SerializationData_Polyline(WidthPixels, Tint, 2f, false)
        {
            // In front of the bear's canvas, behind the HUD's.
            renderOrder = 1000,
        };
        line.items = points.Select((_, i) => new PolylineVertex(Vector3.Zero, Color.white, 1f, i / (float)Math.Max(1, points.Length - 1))).ToArray();
        var feeder = go.GetComponent<SetPosPointVectrill>()!;
        feeder.polime = line;
        feeder.transPoint.AddRange(points);
        go.SetActive(false);
        return go;
    }
}
