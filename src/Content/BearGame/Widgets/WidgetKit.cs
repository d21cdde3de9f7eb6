using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.Animation;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>Small builders the widget demo's stations share: placed pictures, colliders, bodies and hints.</summary>
internal static class WidgetKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A centred picture at a point of its parent.</summary>
    public static RectTransform Pic(Transform parent, string name, string sprite, Vector2 at, Vector2 size, bool raycast = false)
    {
        var rt = Node(parent, name, Centre, at, size);
        Img(rt, sprite, raycast: raycast);
        return rt;
    }

    /// <summary>A box collider the size of the rectangle (it follows the rectangle's world scale).</summary>
    public static BoxCollider2D Collide(RectTransform rt, bool trigger = false, Vector2? size = null)
    {
        var box = rt.GameObject.AddComponent<BoxCollider2D>();
        box.size = size ?? rt.sizeDelta;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A body moved by its transform, so its trigger meets the static colliders it is dragged into.</summary>
    public static void Carried(RectTransform rt) => rt.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;

    /// <summary>The tutorial hand with its fingertip on a point of the parent.</summary>
    public static RectTransform Hand(Transform parent, string name, Vector2 fingertip, bool raycast = false)
    {
        // The fingertip of the 220 × 260 hand is at (78, 14) from its top left.
        var centre = fingertip + new Vector2(110 - 78, -(130 - 14));
        return Pic(parent, name, "ui/hand_tutorial", centre, new Vector2(220, 260), raycast);
    }

    /// <summary>A hidden hint hand scaled about its fingertip, so the fingertip stays on the point.</summary>
    public static GameObject FingertipHint(Transform parent, string name, Vector2 fingertip, float scale)
    {
        var h = Hand(parent, name, fingertip);
        h.anchoredPosition = fingertip + (h.anchoredPosition - fingertip) * scale;
        h.LocalScale = new Vector3(scale, scale, 1f);
        h.GameObject.SetActive(false);
        return h.GameObject;
    }

    /// <summary>An empty marker at a point (a stitch target, a lift point, a landing spot).</summary>
    public static RectTransform Mark(Transform parent, string name, Vector2 at) => Node(parent, name, Centre, at, Vector2.Zero);

    /// <summary>An animator playing one clip whose events (RunCallback1-4) are relayed to the level's methods by name, in order.</summary>
    public static Animator Animated(RectTransform rt, AnimationClip clip, EngineObject level, params string[] methods)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        var animator = rt.GameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var relay = rt.GameObject.AddComponent<CallbackAnim>();
        for (var i = 0; i < methods.Length; i++)
        {
            var e = new UiEvent();
            e.AddPersistentListener(level, methods[i]);
            switch (i)
            {
                case 0: relay.callback1 = e; break;
                case 1: relay.callback2 = e; break;
                case 2: relay.callback3 = e; break;
                default: relay.callback4 = e; break;
            }
        }
        return animator;
    }
}
