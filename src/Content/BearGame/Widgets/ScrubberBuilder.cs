using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>Scrubbing tools: a hidden drag tool that wipes check points on a grid over a paint surface and erases it (or paints on it) while held.</summary>
public static class ScrubberBuilder
{
    /// <summary>A hidden tool at its start: a picture that catches presses, a box (off until armed), the scratch drag and a drop trigger.</summary>
    public static RectTransform Tool(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var rt = Pic(parent, name, sprite, at, size, raycast: true);
        Collide(rt).Enabled = false;
        Carried(rt);
        rt.GameObject.AddComponent<Scratch>().Enabled = false;
        rt.GameObject.AddComponent<TriggerObject2>();
        rt.GameObject.SetActive(false);
        return rt;
    }

    /// <summary>
    /// A scrubbing tool over <paramref name="surface"/>; its check points sit on a 3 × 3 grid over the area
    /// (<paramref name="over"/>, <paramref name="size"/>), or are the <paramref name="shared"/> group's points.
    /// </summary>
    public static RectTransform Build(RectTransform st, string name, string sprite, Vector2 at, Pigmora.Pigmora surface, Vector2 over, Vector2 size, out GameObject points, GameObject? shared = null, float radius = 0.8f, bool paints = false)
    {
        var tool = Tool(st, name, sprite, at, new Vector2(200, 200));
        var scratch = tool.GetComponent<Scratch>()!;
        scratch.radius = radius;
        scratch.percentAccept = 15f;
        scratch.targetRotate = new Vector3(0, 0, -14);
        if (shared == null)
        {
            var group = Node(st, name + " points", Centre, Vector2.Zero, Vector2.Zero);
            foreach (var dx in new[] { -0.3f, 0f, 0.3f })
                foreach (var dy in new[] { -0.3f, 0f, 0.3f })
                    Mark(group, "Point", over + new Vector2(dx * size.X, dy * size.Y));
            group.GameObject.SetActive(false);
            shared = group.GameObject;
        }
        points = shared;
        for (var i = 0; i < shared.Transform.ChildCount; i++) scratch.objsBoxCheck.Add(shared.Transform.GetChild(i));
        if (paints)
        {
            // A brush laying its pattern texture (set by the level before the state) where it is rubbed.
            var brush = tool.GameObject.AddComponent<BrushPaintObject>();
            brush.paintedTarget = surface;
            brush.brushSize = 44;
            brush.brushTip = tool.GameObject;
        }
        else
        {
            var eraser = tool.GameObject.AddComponent<PaintRemoverObject>();
            eraser.paintedTarget = surface;
            eraser.brushSize = 44;
            eraser.transBrushTip = tool;
        }
        var relay = tool.GameObject.AddComponent<PaintObjectController>();
        relay.methodToTriggerOnSelected = nameof(PaintObject.OnSelected);
        relay.methodToTriggerOnDeselected = nameof(PaintObject.OnDeselected);
        relay.nottifyObjectsOnInteraction.Add(tool.GameObject);
        return tool;
    }
}
