using System.Numerics;
using Platform;
using Vectrill;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level1;

/// <summary>The guide line of the wipe: a soft ring round the muddy tummy, drawn by the line renderer.</summary>
internal static class Level1Guide
{
    public static GameObject Ring(Transform parent, Vector2 at, float radius)
    {
        // A rect of one unit, so the ring's radius is in canvas units (the line takes its axes from the rect's size).
        var rt = Node(parent, "WipeGuide", new Vector2(0.5f, 0.5f), at, Vector2.One);
        // Line drawables are drawn by the cameras that see their layer, and the level camera does not see UI.
        rt.GameObject.Layer = LayerTable.Default;
        var ring = rt.GameObject.AddComponent<EditableCircularPolyline>();
        ring.radius = radius;
        ring.segmentsCount = 72;
        ring.polylineProperties.widthMultiplier = 14f;
        ring.polylineProperties.colorMultiplier = new Color(1f, 0.89f, 0.48f, 0.95f);
        ring.transparencyCurve = new KeyframeCurve(new KeyframeCurve.Key(0, 1f), new KeyframeCurve.Key(0.5f, 0.55f), new KeyframeCurve.Key(1, 1f));
        ring.angleOffsetSpeed = 30f;
        ring.textureOffsetSpeed = 0f;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
