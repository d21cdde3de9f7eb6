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
        var rt = Node(parent, "WipeGuide", new Vector2(0.5f, 0.5f), at, Vector2.Zero);
        var ring = rt.GameObject.AddComponent<EditableCircularPolyline>();
        ring.radius = radius;
        ring.segmentsCount = 72;
        ring.polylineProperties.widthMultiplier = 10f;
        ring.polylineProperties.colorMultiplier = new Color(1f, 1f, 1f, 0.9f);
        ring.textureOffsetSpeed = 0f;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
