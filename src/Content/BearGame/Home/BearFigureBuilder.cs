/*
 * Builds one character's figure as a tree of nodes and returns the pieces in a BearFigure, so the
 * dress-up panel and the home carousel can wire them into their own components without searching
 * the tree. Build creates the nodes back to front, because a later sibling draws over an earlier
 * one, and it leaves all accessory items inactive. DefaultLook is meant to run on the result
 * afterwards and switches on the starting pieces. The character index, 0 to 2, decides which parts
 * exist, so readers of a BearFigure must expect nulls and empty lists.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>What a built figure is made of; absent parts are null or empty for characters that lack them.</summary>
public sealed class BearFigure
{
    public required RectTransform Root { get; init; }
    /// <summary>
    /// The same object as Skins[0], which is the one body image that starts active.
    /// </summary>
    public required Image Skin { get; init; }
    public List<Image> Skins { get; } = new();
    /// <summary>
    /// Set for character 1 alone; HomeScreenBuilder tests this for null to decide whether a preview
    /// has ears.
    /// </summary>
    public Image? Ear1 { get; set; }
    public Image? Ear2 { get; set; }
    public required Image Eye1 { get; init; }
    public required Image Eye2 { get; init; }
    public RectTransform? TieGroup { get; set; }
    public List<GameObject> Ties { get; } = new();
    public GameObject? HeadGroup { get; set; }
    public List<GameObject> Heads { get; } = new();
    public List<GameObject> Wings { get; } = new();
    public GameObject? HeartGroup { get; set; }
    public List<GameObject> Hearts { get; } = new();
    public GameObject? ToppingGroup { get; set; }
    public List<GameObject> Toppings { get; } = new();
    /// <summary>
    /// The plain mouth of character 2. Character 1 also gets a mouth image, but Build does not
    /// record it here, so this stays null for it.
    /// </summary>
    public GameObject? Mouth { get; set; }
    public List<GameObject> Mouths { get; } = new();
}

/// <summary>
/// A character figure on the 700×1150 figure plate, layered back to front: wings, ears, body, face,
/// heart, bow tie, hat and topping. The head sits high on the plate so the dress-up zooms land on it.
/// </summary>
public static class BearFigureBuilder
{
    public static readonly Vector2 PlateSize = new(700, 1150);
    /// <summary>
    /// Offset of the body holder. Skin images are placed relative to it, so character 1's body
    /// centre ends up at 90 + 145 = 235 on the plate.
    /// </summary>
    public static readonly Vector2 BodyAt = new(0, 90);
    /// <summary>
    /// Position of the right-hand eye from the plate's centre. The other eye negates X, which gives
    /// (-80, 440) and (80, 440).
    /// </summary>
    public static readonly Vector2 EyeAt = new(80, 440);
    public static readonly Vector2 EarAt = new(190, 570);
    public static readonly Vector2 TieAt = new(0, 215);
    public static readonly Vector2 HeadAt = new(0, 690);
    public static readonly Vector2 ToppingAt = new(0, 660);
    public static readonly Vector2 HeartAt = new(0, 40);
    public static readonly Vector2 MouthAt = new(0, 298);
    // Bluebell's pictures are drawn for her level's 700×900 figure: placed so its eyes land on EyeAt
    private static readonly Vector2 BluebellSkinAt = new(0, 145);
    /// <summary>
    /// Measured from the plate's centre, not from the body holder, so moving BodyAt or
    /// BluebellSkinAt does not carry the mouth along.
    /// </summary>
    private static readonly Vector2 BluebellMouthAt = new(0, 340);

    /// <summary>Builds character <paramref name="c"/>; <paramref name="allBodies"/> makes one body image per item (the second figure's dress-up).</summary>
    public static BearFigure Build(RectTransform parent, string name, int c, bool allBodies = false)
    {
        var root = Node(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, PlateSize);
        // Wings come first so that they lie behind everything else. Character 0 passes an empty
        // list and gets no wing nodes.
        var wings = Items(root, "Wings", c is 1 or 2 ? BearFigureArt.Pictures(c, ACCENSORY.WINGS) : [], new Vector2(0, 120), new Vector2(900, 420));
        Image? ear1 = null, ear2 = null;
        if (c == 1)
        {
            ear1 = Img(Node(root, "Ear1", new Vector2(0.5f, 0.5f), new Vector2(-EarAt.X, EarAt.Y), new Vector2(180, 180)), BearFigureArt.Picture(1, "earskin", 0));
            var right = Node(root, "Ear2", new Vector2(0.5f, 0.5f), EarAt, new Vector2(180, 180));
            // A negative X scale mirrors the picture, so one ear drawing serves both sides.
            right.LocalScale = new Vector3(-1, 1, 1);
            ear2 = Img(right, BearFigureArt.Picture(1, "earskin", 0));
        }
        // The holder keeps the bodies at one depth, above the ears and below the eyes, however
        // many images are made.
        var holder = Node(root, "Body", new Vector2(0.5f, 0.5f), BodyAt, Vector2.Zero);
        var skins = new List<Image>();
        // Must come out as at least 1, because skins[0] is read further down.
        var count = allBodies ? BearFigureArt.Count(c, ACCENSORY.SKIN) : 1;
        for (var i = 0; i < count; i++)
        {
            var at = c switch { 0 => CharOneModify.DefaultSkinAt, 1 => BluebellSkinAt, _ => Vector2.Zero };
            var size = c == 1 ? Level2.BearFigure.Size : new Vector2(700, 1080);
            var img = Img(Node(holder, "Skin " + i, new Vector2(0.5f, 0.5f), at, size), BearFigureArt.Picture(c, "skin", i));
            // The bodies overlap at the same spot, so just the first one is shown.
            img.GameObject.SetActive(i == 0);
            skins.Add(img);
        }
        var eyeSize = c == 1 ? new Vector2(70, 70) : new Vector2(80, 100);
        var eye1 = Img(Node(root, "Eye1", new Vector2(0.5f, 0.5f), new Vector2(-EyeAt.X, EyeAt.Y), eyeSize), BearFigureArt.Picture(c, "eye", 0));
        var eye2 = Img(Node(root, "Eye2", new Vector2(0.5f, 0.5f), EyeAt, eyeSize), BearFigureArt.Picture(c, "eye", 0));
        // Bluebell's body has no mouth of its own; her level draws the plain one on top
        if (c == 1) Img(Node(root, "Mouth", new Vector2(0.5f, 0.5f), BluebellMouthAt, new Vector2(110, 70)), BearFigureArt.Picture(1, "mouth", 0));
        var figure = new BearFigure { Root = root, Skin = skins[0], Eye1 = eye1, Eye2 = eye2, Ear1 = ear1, Ear2 = ear2 };
        figure.Skins.AddRange(skins);
        figure.Wings.AddRange(wings);
        if (c == 2)
        {
            // This mouth starts active and shares its place with the two in Mouths. DefaultLook
            // hides it when it shows Mouths[0]; without that call the plain one stays visible.
            var mouth = Img(Node(root, "Mouth", new Vector2(0.5f, 0.5f), MouthAt, new Vector2(120, 70)), BearFigureArt.Dir(2) + "mouth_plain");
            figure.Mouth = mouth.GameObject;
            figure.Mouths.AddRange(Items(root, "Mouths", [BearFigureArt.Picture(2, "mouth", 0), BearFigureArt.Picture(2, "mouth", 1)], MouthAt, new Vector2(120, 70)));
        }
        if (c is 1 or 2)
        {
            // Items sit under a group node so that the whole set can be hidden with one switch
            // while each item keeps its own active flag.
            var hearts = Group(root, "Heart");
            figure.HeartGroup = hearts.GameObject;
            figure.Hearts.AddRange(Items(hearts, "Hearts", BearFigureArt.Pictures(c, ACCENSORY.HEART), HeartAt, new Vector2(150, 140)));
        }
        if (c is 0 or 1)
        {
            var ties = Group(root, "TieGroup");
            figure.TieGroup = ties;
            figure.Ties.AddRange(Items(ties, "Ties", BearFigureArt.Pictures(c, ACCENSORY.TIE), TieAt, new Vector2(240, 140)));
        }
        if (c is 1 or 2)
        {
            var heads = Group(root, "HeadGroup");
            figure.HeadGroup = heads.GameObject;
            figure.Heads.AddRange(Items(heads, "Heads", BearFigureArt.Pictures(c, ACCENSORY.HEAD), HeadAt, new Vector2(280, 220)));
        }
        if (c == 2)
        {
            // Created after the hats, so a topping draws over a hat where they overlap.
            var toppings = Group(root, "ToppingGroup");
            figure.ToppingGroup = toppings.GameObject;
            figure.Toppings.AddRange(Items(toppings, "Toppings", BearFigureArt.Pictures(2, ACCENSORY.TOPPING), ToppingAt, new Vector2(300, 210)));
        }
        return figure;
    }

    /// <summary>The look a figure has before anything is chosen: bow tie 0, the plain mouth, first hat or topping shown for the previews.</summary>
    public static void DefaultLook(BearFigure f, int c, bool preview)
    {
        // The count and null checks let one method serve all the characters: character 2 has no
        // ties, and characters 0 and 1 have no entries in Mouths.
        if (f.Ties.Count > 0) f.Ties[0].SetActive(true);
        if (f.Mouths.Count > 0) f.Mouths[0].SetActive(true);
        if (f.Mouth != null) f.Mouth.SetActive(false);
        if (!preview) return;
        if (c == 1 && f.Heads.Count > 0) f.Heads[0].SetActive(true);
        if (c == 2 && f.Toppings.Count > 0)
        {
            f.Toppings[0].SetActive(true);
            // Hides the group rather than the hats, so a hat switched on later still stays out of
            // sight until the group itself is active again.
            if (f.HeadGroup != null) f.HeadGroup.SetActive(false);
        }
    }

    /// <summary>
    /// A zero-size node at the plate's centre, so the positions of its children are still plate
    /// coordinates.
    /// </summary>
    private static RectTransform Group(RectTransform root, string name) => Node(root, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Stacks the pictures at one position, all inactive. List order follows picture order, so an
    /// item's index in the list is also its picture's index.
    /// </summary>
    private static List<GameObject> Items(RectTransform parent, string name, IEnumerable<string> pictures, Vector2 at, Vector2 size)
    {
        var list = new List<GameObject>();
        var i = 0;
        foreach (var picture in pictures)
        {
            var item = Node(parent, $"{name} {i++}", new Vector2(0.5f, 0.5f), at, size);
            Img(item, picture);
            item.GameObject.SetActive(false);
            list.Add(item.GameObject);
        }
        return list;
    }
}
