using System.Numerics;
using Content.BearGame.Home;
using Game.BearGame;
using Platform;
using Platform.Animation;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level3;

/// <summary>Small builders of Level3's scene: tools that are dragged onto targets, targets, relays of animation events.</summary>
internal static class Level3Kit
{
    public const string Dir = "beargame/level3/";

    public static string Piece(string name) => Dir + name;

    public static string Accessory(ACCENSORY kind, int item) => BearFigureArt.Picture(2, kind, item);

    public static RectTransform Root(RectTransform view, string name, bool shown = true)
    {
        var rt = Stretch(view, name);
        rt.GameObject.SetActive(shown);
        return rt;
    }

    /// <summary>A hidden tool at its start: a picture that catches presses, a box (off until armed), a drag and a drop target for the given objects.</summary>
    public static RectTransform Tool(Transform parent, string name, string sprite, Vector2 at, Vector2 size, IEnumerable<GameObject>? targets = null, bool scratch = false)
    {
        var rt = Pic(parent, name, sprite, at, size, raycast: true);
        Collide(rt).Enabled = false;
        Carried(rt);
        if (scratch) rt.GameObject.AddComponent<Scratch>().Enabled = false;
        else rt.GameObject.AddComponent<DragObject>();
        var drop = rt.GameObject.AddComponent<TriggerObject2>();
        if (targets != null) drop.lstObjectTrigger.AddRange(targets);
        rt.GameObject.SetActive(false);
        return rt;
    }

    /// <summary>A target a dragged tool is dropped on: a trigger box with an optional picture.</summary>
    public static RectTransform Target(Transform parent, string name, Vector2 at, Vector2 size, string? sprite = null, bool enabled = true)
    {
        var rt = sprite != null ? Pic(parent, name, sprite, at, size) : Node(parent, name, Centre, at, size);
        Collide(rt, trigger: true).Enabled = enabled;
        return rt;
    }

    /// <summary>A hint hand scaled down for a zoomed view.</summary>
    public static GameObject Hint(Transform parent, string name, Vector2 at, float scale, bool shown = false)
    {
        var h = Hand(parent, name, at);
        h.LocalScale = new Vector3(scale, scale, 1);
        h.GameObject.SetActive(shown);
        return h.GameObject;
    }

    /// <summary>A UI rig from the level's rig folder, playing the named animation.</summary>
    public static SkeletonGraphic Rig(RectTransform rt, string file, string animation, bool loop)
    {
        var rig = rt.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = Content.Levels.Tobrin.TobrinRig.Load(rt.World, Dir + "rig/" + file);
        rig.animationName = animation;
        rig.loop = loop;
        return rig;
    }

    public static Image Tinted(RectTransform rt, Color c)
    {
        var img = rt.GetComponent<Image>()!;
        img.color = c;
        return img;
    }
}
