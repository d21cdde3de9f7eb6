/*
 * Builds the pieces of the in-game screen's interface by handing most of the work to UiKit with
 * defaults of its own. The thin wrappers make a rectangle or put a picture or a label on one;
 * PillButton and RoundButton chain them, from Node through Load and Img to Pressable, which adds
 * the press handling and returns the button. Nothing is remembered between calls, but a rectangle
 * must exist before a picture, label or button is put on it.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Content.MainScene;

/// <summary>Small builders for the in-game screen: rectangles, pictures, labels and pressable buttons on layer "UI".</summary>
internal static class InGameUiKit
{
    public const int UiLayer = UiKit.UiLayer;

    public static readonly Color Cream = UiKit.Cream;
    public static readonly Color Peach = UiKit.Peach;
    public static readonly Color Lemon = UiKit.Lemon;
    public static readonly Color Teal = UiKit.Teal;
    public static readonly Color Coral = UiKit.Coral;
    public static readonly Color Ink = UiKit.Ink;
    public static readonly Color Outline = Color.Hex("#5a3a2e");

    public static Sprite? Load(string path) => UiKit.Sprite(path);

    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
        => UiKit.Node(parent, name, anchor, pos, size, pivot);

    public static RectTransform Node(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
        => UiKit.Node(parent, name, anchorMin, anchorMax, pos, size, pivot);

    public static RectTransform Stretch(Transform parent, string name, float inset = 0f) => UiKit.Stretch(parent, name, inset);

    // In-game pictures take presses unless told not to; its labels wrap.
    public static Image Img(RectTransform rt, Sprite? sprite, bool sliced = false, bool raycast = true) => UiKit.Img(rt, sprite, raycast, sliced);

    /// <summary>
    /// Wrapping is fixed on here, so text wider than its rectangle runs on to further lines and the
    /// rectangle needs the height for them.
    /// </summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, bool bold = true, TextAnchor anchor = TextAnchor.MiddleCenter)
        => UiKit.Label(rt, text, size, color, bold, anchor, wrap: true);

    /// <summary>A pill or round button bound, as the editor would, to a handler of <paramref name="target"/>.</summary>
    public static Button Pressable(RectTransform rt, Image face, EngineObject target, string handler, object? argument = null, bool hasArgument = false)
    {
        var button = rt.GameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The flag decides, not a null test on the argument, so a caller can bind null as a real
        // argument by passing hasArgument as true.
        if (hasArgument) button.onClick.AddPersistentListener(target, handler, argument);
        else button.onClick.AddPersistentListener(target, handler);
        rt.GameObject.AddComponent<ButtonEffect>();
        return button;
    }

    /// <summary>
    /// The colour completes a sprite path, so "green" loads "ui/button_pill_green".
    /// </summary>
    public static Button PillButton(Transform parent, string name, Vector2 anchor, Vector2 pos, string colour, string text, string? icon, EngineObject target, string handler)
    {
        var rt = Node(parent, name, anchor, pos, new Vector2(320, 136));
        var face = Img(rt, Load("ui/button_pill_" + colour));
        // An icon pushes the label 30 units left to make room. The pill is 320 wide, so its right
        // edge is 160 from the middle and the icon sits at 160 - 62 = 98.
        var label = Node(rt, "Label", new Vector2(0.5f, 0.5f), new Vector2(icon == null ? 0 : -30, 6), new Vector2(220, 110));
        Label(label, text, 56, Color.white);
        if (icon != null) Img(Node(rt, "Icon", new Vector2(1, 0.5f), new Vector2(-62, 6), new Vector2(68, 68)), Load(icon), raycast: false);
        return Pressable(rt, face, target, handler);
    }

    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 pos, string colour, string icon, EngineObject target, string handler, float size = 150f)
    {
        var rt = Node(parent, name, anchor, pos, new Vector2(size, size));
        var face = Img(rt, Load("ui/button_round_" + colour));
        // The icon scales with the button: at the default size of 150 it is 150 * 0.56 = 84 units
        // square. It takes no raycasts, which leaves presses to the face.
        Img(Node(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(size * 0.56f, size * 0.56f)), Load(icon), raycast: false);
        return Pressable(rt, face, target, handler);
    }

    /// <summary>A rounded board that stretches cleanly at any width (nine-sliced).</summary>
    public static Sprite Board(Color top, Color bottom) =>
        UiSprites.RoundedRect(160, 160, 56, new UiSprites.Style(top, bottom, Outline, 6f, 8f, UiSprites.Darken(bottom, 0.8f)), "ingame_board");
}
