/*
 * Builds the teddy bear as a tree of layered pictures and hands its parts back as one object.
 * Build adds the children from back to front, because sibling order decides what covers what, and
 * then moves the two ears down between the wings and the skins. The item lists, Picture and
 * Sprites share one index, so entry i of a list shows picture i of its kind.
 */
using System.Numerics;
using Content.BearGame.Home;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level2;

/// <summary>
/// The teddy bear built from its parts on a 700 × 900 rectangle: wings behind, body per skin, ears,
/// eyes, mouth, heart, tie and head item. The decoration pages and the toy-repair album view share it,
/// so an album index picks the same picture in both.
/// </summary>
public sealed class BearFigure
{
    public const int Character = 1;
    /// <summary>
    /// Variants per kind. Build also uses it as the sibling index just above the wings, so the two
    /// meanings must stay equal.
    /// </summary>
    public const int ItemCount = 3;
    public static readonly Vector2 Size = new(700, 900);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public required RectTransform Root { get; init; }
    public List<Image> Skins { get; } = new();
    public required Image Ear1 { get; init; }
    public required Image Ear2 { get; init; }
    public required Image Eye1 { get; init; }
    public required Image Eye2 { get; init; }
    public required Image Mouth { get; init; }
    public List<GameObject> Ties { get; } = new();
    public List<GameObject> Heads { get; } = new();
    public List<GameObject> Wings { get; } = new();
    public List<GameObject> Hearts { get; } = new();
    public List<GameObject> Mouths { get; } = new();

    /// <summary>Picture path of item i of a kind ("skin", "ear", "eye", …).</summary>
    public static string Picture(string kind, int i) => BearFigureArt.Picture(Character, kind, i);

    /// <summary>
    /// Entries come in index order, 0 to 2. The ! only quiets the compiler: a null from Sprite
    /// would stay in the list at its index.
    /// </summary>
    public static List<Sprite> Sprites(string kind) => Enumerable.Range(0, ItemCount).Select(i => Sprite(Picture(kind, i))!).ToList();

    public static BearFigure Build(Transform parent, string name)
    {
        var root = Node(parent, name, Centre, Vector2.Zero, Size);
        var wings = Items(root, "Wings", "wings", new Vector2(0, 80), new Vector2(820, 460));
        var skins = new List<Image>();
        for (var i = 0; i < ItemCount; i++)
        {
            // The skins share one full-size rectangle and skin 0 starts visible, so the bear has a
            // body before anything is chosen.
            var skin = Img(Node(root, "Skin " + i, Centre, Vector2.Zero, Size), Picture("skin", i));
            skin.GameObject.SetActive(i == 0);
            skins.Add(skin);
        }
        var figure = new BearFigure
        {
            Root = root,
            Ear1 = Part(root, "Ear1", Picture("earskin", 0), new Vector2(-175, 345), new Vector2(150, 150)),
            Ear2 = Part(root, "Ear2", Picture("earskin", 0), new Vector2(175, 345), new Vector2(150, 150)),
            Eye1 = Part(root, "Eye1", Picture("eye", 0), new Vector2(-80, 205), new Vector2(70, 70)),
            Eye2 = Part(root, "Eye2", Picture("eye", 0), new Vector2(80, 205), new Vector2(70, 70)),
            Mouth = Part(root, "Mouth", Picture("mouth", 0), new Vector2(0, 105), new Vector2(110, 70)),
        };
        // The ears sit behind the head.
        figure.Ear1.Transform.SetSiblingIndex(ItemCount);
        // The wings hold places 0 to 2. Ear1 goes to 3, then Ear2 takes 3 and pushes Ear1 to 4,
        // which leaves the skins at 5 to 7, over both ears.
        figure.Ear2.Transform.SetSiblingIndex(ItemCount);
        figure.Skins.AddRange(skins);
        figure.Wings.AddRange(wings);
        // Added after the body and face so that it covers them; the tie then lies over the heart,
        // and the head item over both.
        figure.Hearts.AddRange(Items(root, "Heart", "heart", new Vector2(0, -190), new Vector2(150, 140)));
        figure.Ties.AddRange(Items(root, "Tie", "tie", new Vector2(0, 10), new Vector2(240, 140)));
        figure.Heads.AddRange(Items(root, "Head", "head", new Vector2(0, 440), new Vector2(260, 240)));
        return figure;
    }

    private static Image Part(RectTransform root, string name, string picture, Vector2 at, Vector2 size)
        => Img(Node(root, name, Centre, at, size), picture);

    /// <summary>
    /// Makes the variants of one kind on the same spot, hidden and next to each other in index
    /// order, so showing one means switching on a single object.
    /// </summary>
    private static List<GameObject> Items(RectTransform root, string name, string kind, Vector2 at, Vector2 size)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < ItemCount; i++)
        {
            var item = Node(root, name + " " + i, Centre, at, size);
            Img(item, Picture(kind, i));
            item.GameObject.SetActive(false);
            list.Add(item.GameObject);
        }
        return list;
    }
}
