/*
 * Builds the template of Tobrin's album page: a root stretched over its parent and, under it, a
 * fixed 800 × 1100 sheet that holds the toy's pictures. Plain parts are only placed, while dress
 * parts are also listed on the controller by skin part, so their images can be found and changed
 * later. Positions are given in sheet pixels with y down, and the sheet is rescaled in every late
 * update to fit its parent.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.Levels.Tobrin;

/// <summary>
/// Tobrin's album view: the repaired toy laid out from its parts on the 800 × 1100 sheet, with one image
/// per dress part that the saved album entry fills in.
/// </summary>
public static class TobrinAlbumView
{
    public const string Name = "AlbumView Tobrin";
    public static readonly Vector2 Sheet = new(800, 1100);

    public static GameObject Build()
    {
        var go = GameObject.CreateTemplate(Name, typeof(RectTransform), typeof(AlbumTobrinController));
        go.Layer = UiLayer;
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var view = go.GetComponent<AlbumTobrinController>()!;
        var toy = Node(rt, "Toy", new Vector2(0.5f, 0.5f), Vector2.Zero, Sheet);
        toy.GameObject.AddComponent<FitInParent>().size = Sheet;
        // The calls run from back to front, as later siblings draw over earlier ones: the shoes
        // cover the legs, the hair covers the head and the hat comes last.
        Part(toy, "LegLeft", 318, 905, "tobrin_leg_left");
        Part(toy, "LegRight", 482, 905, "tobrin_leg_right");
        Dress(view, toy, SkinPart.shoe, 400, 955, "tobrin_shoe_red");
        Part(toy, "ArmLeft", 218, 700, "tobrin_arm_left");
        Part(toy, "ArmRight", 582, 700, "tobrin_arm_right");
        Dress(view, toy, SkinPart.body, 400, 710, "tobrin_body_overalls_blue");
        Dress(view, toy, SkinPart.armorialChest, 400, 700, "tobrin_chest_heart");
        Dress(view, toy, SkinPart.armorial, 300, 600, "tobrin_armorial_star");
        Part(toy, "EarLeft", 215, 150, "tobrin_ear_left");
        Part(toy, "EarRight", 585, 150, "tobrin_ear_right");
        Part(toy, "Head", 400, 330, "tobrin_head");
        Part(toy, "Hair", 420, 125, "tobrin_hair");
        Dress(view, toy, SkinPart.face, 400, 380, "tobrin_face_one_eye");
        Part(toy, "Nose", 400, 407, "tobrin_nose");
        Dress(view, toy, SkinPart.hat, 400, 120, "tobrin_hat_red");
        return go;
    }

    private static Image Part(RectTransform toy, string name, float sx, float sy, string art)
    {
        var sprite = Sprite("toys/tobrin/" + art);
        var size = sprite != null ? sprite.PixelSize : new Vector2(100, 100);
        // Turns a sheet point into an offset from the sheet's centre with y up: the shoes at (400,
        // 955) land at (0, 550 - 955) = (0, -405).
        var node = Node(toy, name, new Vector2(0.5f, 0.5f), new Vector2(sx - Sheet.X / 2, Sheet.Y / 2 - sy), size);
        var img = Img(node, sprite);
        img.raycastTarget = false;
        return img;
    }

    private static void Dress(AlbumTobrinController view, RectTransform toy, SkinPart part, float sx, float sy, string art)
        => view.bodyParts.Add(new BodyPartSkin { skinPart = part, img = Part(toy, part.ToString(), sx, sy, art) });
}

/// <summary>Scales a fixed-size layout to fit inside its parent's rectangle.</summary>
public sealed class FitInParent : Behaviour
{
    public Vector2 size = new(100, 100);

    public override void LateUpdate()
    {
        if (Transform.Parent is not RectTransform parent) return;
        var r = parent.rect;
        // An empty parent rectangle would scale the toy to nothing, so the last scale is kept
        // until there is room.
        if (r.Width <= 0 || r.Height <= 0) return;
        // The smaller ratio keeps the proportions: a 400 × 1100 parent gives min(0.5, 1) = 0.5.
        var s = MathF.Min(r.Width / size.X, r.Height / size.Y);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
