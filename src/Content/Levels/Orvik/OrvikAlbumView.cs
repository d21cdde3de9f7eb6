/*
 * Assembles the album picture of the robot as a UI template, with each image placed by the sheet
 * centre that OrvikKit.Centre gives for its sprite. Build adds the images from back to front, so
 * the order of the calls is the layering: wings first, then limbs, body, fittings and head.
 * Whatever the player can choose starts hidden and is listed on the AlbumOrvikController in the
 * order of OrvikKit's arrays, so an index there names the same choice here.
 */
using System.Numerics;
using Content.Levels.Tobrin;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.Levels.Orvik;

/// <summary>
/// Orvik's album view: the repaired robot laid out from its parts on the 800 × 1000 sheet, with one image
/// per wing, hand and logo choice, the body in each colour, and the second eye.
/// </summary>
public static class OrvikAlbumView
{
    public const string Name = "AlbumView Orvik";
    public static readonly Vector2 Sheet = new(800, 1000);

    public static GameObject Build(World w)
    {
        var go = GameObject.CreateTemplate(Name, typeof(RectTransform), typeof(AlbumOrvikController));
        go.Layer = UiLayer;
        var rt = (RectTransform)go.Transform;
        // Anchors at opposite corners with no extra size stretch the view over its whole parent;
        // FitInParent below is given the sheet size for the toy inside it.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var view = go.GetComponent<AlbumOrvikController>()!;
        var toy = Node(rt, "Toy", new Vector2(0.5f, 0.5f), Vector2.Zero, Sheet);
        toy.GameObject.AddComponent<FitInParent>().size = Sheet;
        Choices(w, toy, view.goWingList, OrvikKit.Wings.Select(k => "orvik_wing_" + k));
        foreach (var s in new[] { "orvik_leg_left", "orvik_leg_right", "orvik_arm_left", "orvik_arm_right" }) Part(w, toy, s);
        foreach (var kind in OrvikKit.Hands)
        {
            // Both hands of a kind share one node, so one list entry switches the pair. The node
            // is centred and sheet-sized, which keeps Part's offsets valid inside it.
            var pair = Node(toy, "Hands " + kind, new Vector2(0.5f, 0.5f), Vector2.Zero, Sheet);
            Part(w, pair, $"orvik_hand_{kind}_left");
            Part(w, pair, $"orvik_hand_{kind}_right");
            pair.GameObject.SetActive(false);
            view.goHandList.Add(pair.GameObject);
        }
        view.imgBodyColor = Part(w, toy, "orvik_body_sky");
        // A sprite that does not load is left out, so positions here match OrvikKit.Colours (sky
        // at 4) only while all five load.
        foreach (var c in OrvikKit.Colours)
            if (Sprite(OrvikKit.Dir + "orvik_body_" + c).Alive() is { } body) view.sprBodyColor.Add(body);
        foreach (var s in new[] { "orvik_red_button", "orvik_lever_base", "orvik_wire1_cut", "orvik_wire2_cut", "orvik_spring" }) Part(w, toy, s);
        Choices(w, toy, view.goLogoList, OrvikKit.Logos.Select(k => "orvik_logo_" + k));
        foreach (var s in new[] { "orvik_neck", "orvik_ear_left", "orvik_ear_right", "orvik_antenna", "orvik_head", "orvik_screen", "orvik_face_clean",
                     "orvik_socket_right", "orvik_eye_left", "orvik_brow_left", "orvik_brow_right", "orvik_mouth", "orvik_cheeks", "orvik_visor" })
            Part(w, toy, s);
        var right = Part(w, toy, "orvik_eye_right");
        view.goLeftEye = right.GameObject;
        right.GameObject.SetActive(false);
        return go;
    }

    private static void Choices(World w, RectTransform toy, List<GameObject> list, IEnumerable<string> sprites)
    {
        foreach (var s in sprites)
        {
            var img = Part(w, toy, s);
            img.GameObject.SetActive(false);
            list.Add(img.GameObject);
        }
    }

    /// <summary>
    /// Turns the sheet's y-down pixels into an offset from the sheet's middle with y up: a centre
    /// of (600, 300) becomes (200, 200). A sprite that is not found gets a 100 × 100 node, but a
    /// name without an entry in the parts file makes Centre throw.
    /// </summary>
    private static Image Part(World w, RectTransform toy, string art)
    {
        var sprite = Sprite(OrvikKit.Dir + art);
        var size = sprite != null ? sprite.PixelSize : new Vector2(100, 100);
        var (sx, sy) = OrvikKit.Centre(w, art);
        var node = Node(toy, art, new Vector2(0.5f, 0.5f), new Vector2(sx - Sheet.X / 2, Sheet.Y / 2 - sy), size);
        var img = Img(node, sprite);
        img.raycastTarget = false;
        return img;
    }
}
