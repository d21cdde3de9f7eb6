using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Content.MainScene;

/// <summary>Small builders for the main scene's and the loading scene's UI, on the 1080×1920 canvas.</summary>
public static class UiKit
{
    public const int UiLayer = LayerTable.UI;

    public static readonly Color Cream = Color.Hex("#fff4e0");
    public static readonly Color Peach = Color.Hex("#ffc9a3");
    public static readonly Color Pink = Color.Hex("#ff8fb1");
    public static readonly Color Sky = Color.Hex("#8fd3ff");
    public static readonly Color Mint = Color.Hex("#9ff0c8");
    public static readonly Color Lemon = Color.Hex("#ffe27a");
    public static readonly Color Lavender = Color.Hex("#c8b6ff");
    public static readonly Color Coral = Color.Hex("#ff6b5a");
    public static readonly Color Teal = Color.Hex("#1fb5a8");
    public static readonly Color Ink = Color.Hex("#3b2a4a");

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>The root canvas: screen overlay, scaled from the reference size.</summary>
    public static RectTransform Canvas(World w, string name, int sortingOrder = 0)
    {
        var go = w.CreateObject(name, null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        go.Layer = UiLayer;
        go.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        go.GetComponent<Canvas>()!.sortingOrder = sortingOrder;
        return (RectTransform)go.Transform;
    }

    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
        => Node(parent, name, anchor, anchor, pos, size, pivot);

    public static RectTransform Node(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = parent.World.CreateObject(name, parent, typeof(RectTransform));
        go.Layer = UiLayer;
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        if (pivot is { } p) rt.pivot = p;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    public static RectTransform Stretch(Transform parent, string name, float inset = 0)
    {
        var rt = Node(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>An image of a content sprite; a missing sprite leaves the image switched off rather than a blank box.</summary>
    public static Image Img(RectTransform rt, string spritePath, bool sliced = false, bool raycast = false, bool keepAspect = false)
    {
        var img = Img(rt, Sprite(spritePath), raycast, sliced);
        img.preserveAspect = keepAspect;
        if (img.sprite == null) img.Enabled = false;
        return img;
    }

    /// <summary>The one image builder of the game's screens, popups and demos.</summary>
    public static Image Img(RectTransform rt, Sprite? sprite, bool raycast = false, bool sliced = false)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.type = sliced ? Image.Type.Sliced : Image.Type.Simple;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>The one label builder: never a press target; on one line unless <paramref name="wrap"/>.</summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, bool bold = true, TextAnchor anchor = TextAnchor.MiddleCenter, bool wrap = false)
    {
        var t = rt.GameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.alignment = anchor;
        t.raycastTarget = false;
        t.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        return t;
    }

    /// <summary>A screen or popup root: full-canvas, switched by its canvas group, hidden until its manager shows it.</summary>
    public static (RectTransform rt, CanvasGroup group) Panel(Transform parent, string name)
    {
        var rt = Stretch(parent, name);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.SetActive(false);
        return (rt, group);
    }

    /// <summary>A pressable thing: a button with press feedback; its click calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static Button Press(RectTransform rt, EngineObject? target, string? method, Image? graphic = null)
    {
        var b = rt.GameObject.AddComponent<Button>();
        b.targetGraphic = graphic ?? rt.GameObject.GetComponent<Image>();
        // Press feedback is the scale pulse; a tint would also stay greyed after the screen's canvas group comes back.
        b.transition = Selectable.Transition.None;
        rt.GameObject.AddComponent<ButtonEffect>();
        if (target != null && method != null) b.onClick.AddPersistentListener(target, method);
        return b;
    }

    /// <summary>A pill button with a bold white label (and an optional icon left of it).</summary>
    public static Button PillButton(Transform parent, string name, string color, Vector2 anchor, Vector2 pos, Vector2 size,
        string label, EngineObject? target, string? method, string? icon = null, int fontSize = 60)
    {
        var rt = Node(parent, name, anchor, pos, size);
        var img = Img(rt, "ui/button_pill_" + color, sliced: true, raycast: true);
        var text = Stretch(rt, "Label");
        text.offsetMin = new Vector2(icon != null ? 110 : 20, 12);
        text.offsetMax = new Vector2(-20, 0);
        Label(text, label, fontSize, Color.white);
        if (icon != null)
        {
            var glyph = Node(rt, "Icon", new Vector2(0, 0.5f), new Vector2(100, 6), new Vector2(84, 84));
            Img(glyph, icon);
        }
        return Press(rt, target, method, img);
    }

    /// <summary>A round button with a white glyph.</summary>
    public static Button RoundButton(Transform parent, string name, string color, Vector2 anchor, Vector2 pos, float size,
        string icon, EngineObject? target, string? method)
    {
        var rt = Node(parent, name, anchor, pos, new Vector2(size, size));
        var img = Img(rt, "ui/button_round_" + color, raycast: true);
        var glyph = Node(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(size * 0.56f, size * 0.56f));
        Img(glyph, icon);
        return Press(rt, target, method, img);
    }

    /// <summary>A popup's dimmed backdrop (it also catches every press behind the board) and its board with a title ribbon.</summary>
    public static RectTransform Board(RectTransform popup, string title, Vector2 size, float y = 40)
    {
        var dim = Stretch(popup, "Backdrop");
        Img(dim, "ui/dim_backdrop", raycast: true);
        var board = Node(popup, "Board", new Vector2(0.5f, 0.5f), new Vector2(0, y), size);
        Img(board, "ui/panel_board", sliced: true, raycast: true);
        var ribbon = Node(board, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(760, 160));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(640, 110)), title, 66, Color.white);
        return board;
    }
}
