/*
 * Builds a playable bear scene around FrameDemoGamePlay. BearSceneKit.Build supplies the canvases,
 * inventory, gift popup and camera; the helpers then hang a work area and a dressed figure on the
 * level canvas, fill the item bars and store references in the level's fields. The start value is
 * applied last because "gift" overwrites countDecor, which is set to 2 earlier. Slots, pictures
 * and colours are matched by index, so their orders must stay aligned.
 */
using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Game.BearGame.Demo;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>
/// The bear frame's demo level, reachable with --scene BearFrameDemo: dust the bear with a picked
/// tool, sew on a patch of a picked colour, heal it; then a bow tie page, a hat page and the gift.
/// BEAR_CHARACTER=n in the environment plays it as character n; BEAR_FRAME_START=decor starts it at
/// the decoration pages, =gift at the gift, =curtain with the ad-break curtain drawing shut.
/// </summary>
public static class FrameDemoLevel
{
    public const string SceneName = "BearFrameDemo";
    public const string CharacterVariable = "BEAR_CHARACTER";
    public const string StartVariable = "BEAR_FRAME_START";

    public static readonly Vector2 BearSize = new(700, 900);
    /// <summary>
    /// Measured from the centre of a BearSize box. WorkArea and Figure both place their patch here,
    /// so it sits on the same spot of the bear in either view.
    /// </summary>
    public static readonly Vector2 PatchAt = new(0, -190);
    public static readonly Vector2 TieAt = new(0, 10);
    public static readonly Vector2 HatAt = new(0, 350);
    public static readonly Vector2[] DustAt = [new(-120, 230), new(110, -130), new(-100, -330)];
    /// <summary>
    /// One list feeds both the swatch bar and lstPatchColor, so slot i shows colour i: slot 2 is
    /// Mint in both.
    /// </summary>
    public static readonly Color[] PatchColours = [Pink, Sky, Mint, Lemon];

    /// <summary>
    /// A missing, non-numeric or out-of-range character falls back to 0: "2" plays character 2,
    /// while "3" and "bear" both play 0.
    /// </summary>
    public static void Build(World w)
        => Build(w, int.TryParse(Environment.GetEnvironmentVariable(CharacterVariable), out var n) && n is >= 0 and <= 2 ? n : 0,
            Environment.GetEnvironmentVariable(StartVariable));

    public static FrameDemoGamePlay Build(World w, int character, string? start = null)
    {
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, character);
            var root = Stretch(scene.LevelCanvas, "FrameDemoGamePlay");
            var level = root.GameObject.AddComponent<FrameDemoGamePlay>();
            // Three states pair with the three lstStateView entries below, and two decoration
            // pages with the two in lstDecorView; change a count and its list together.
            level.numState = 3;
            level.countDecor = 2;
            WorkArea(scene, level);
            Figure(scene, level);
            Bars(scene.Inventory);
            // Positions are local to the camera, which stands at z -10, so a local z of 10 puts
            // the effect at world z 0; this one lands at (0, -1.2, 0).
            level.vfxHealing = Effect(scene, "FxHeal", "fx/heal_heart", Pink, new Vector3(0, -1.2f, 10));
            level.vfxSparkle = Effect(scene, "FxSparkle", "fx/sparkle", Lemon, new Vector3(0, 0.5f, 10));
            level.lstStateView.AddRange([new Vector3(0, 60, 1.1f), new Vector3(0, 110, 1.6f), new Vector3(0, 110, 1.6f)]);
            level.lstDecorView.AddRange([new Vector3(0, -300, 1.4f), new Vector3(0, 160, 1.5f)]);
            level.lstPatchColor.AddRange(PatchColours);
            scene.Gift.indexChar = character;
            ClosingBackground.Add(scene, level);
            BearSceneKit.Attach(scene, level);
            StartAt(scene, level, start);
            return level;
        }
    }

    /// <summary>The scene values that start the level elsewhere than at its first state.</summary>
    private static void StartAt(BearScene scene, FrameDemoGamePlay level, string? start)
    {
        // A null or unknown value matches no case and leaves the level at its first state.
        switch (start)
        {
            case "decor":
                scene.Config.isAutoDecor = true;
                break;
            case "gift":
                scene.Config.isAutoDecor = true;
                level.countDecor = 0;
                break;
            case "curtain":
                scene.UI.objLoadingOverlay!.SetActive(true);
                break;
        }
    }

    private static void WorkArea(BearScene scene, FrameDemoGamePlay level)
    {
        var area = Node(scene.LevelCanvas, "WorkArea", new Vector2(0.5f, 0.5f), Vector2.Zero, BearSize);
        area.GameObject.AddComponent<CanvasGroup>();
        level.myRect = area;
        Img(Stretch(area, "Bear"), "toys/bear/bear_full");
        var patch = Node(area, "Patch", new Vector2(0.5f, 0.5f), PatchAt, new Vector2(180, 180));
        level.imgPatch = Img(patch, "beargame/patch", raycast: true);
        level.btnPatch = Press(patch, null, null);
        patch.GameObject.SetActive(false);
        // Dust is created after the patch, so it draws on top where they overlap: the puff at
        // (110, -130) spans x 15 to 205, the patch x -90 to 90.
        for (var i = 0; i < DustAt.Length; i++)
        {
            var dust = Node(area, "Dust " + i, new Vector2(0.5f, 0.5f), DustAt[i], new Vector2(190, 190));
            var img = Img(dust, "fx/dust_puff", raycast: true);
            img.color = new Color(0.55f, 0.42f, 0.32f, 0.9f);
            level.lstDust.Add(Press(dust, null, null));
        }
    }

    /// <summary>The dressed-up figure of the decoration pages, which spins away at the end.</summary>
    private static void Figure(BearScene scene, FrameDemoGamePlay level)
    {
        var figure = Node(scene.LevelCanvas, "Figure", new Vector2(0.5f, 0.5f), Vector2.Zero, BearSize);
        level.transNv = figure;
        level.objFigure = figure.GameObject;
        Img(Stretch(figure, "Bear"), "toys/bear/bear_full");
        var patch = Node(figure, "Patch", new Vector2(0.5f, 0.5f), PatchAt, new Vector2(180, 180));
        level.imgFigurePatch = Img(patch, "beargame/patch");
        patch.GameObject.SetActive(false);
        // Ties and hats come from the shared accessory set, so the figure has the same items
        // whichever character is played.
        level.lstFigureTie.AddRange(Items(figure, "Tie", TieAt, new Vector2(240, 140), BearAccessories.Pictures[ACCENSORY.TIE]));
        level.lstFigureHead.AddRange(Items(figure, "Hat", HatAt, new Vector2(260, 240), BearAccessories.Pictures[ACCENSORY.HEAD]));
    }

    /// <summary>
    /// Lazy iterator: nodes are created only while a caller enumerates it, as AddRange does. Items
    /// of one kind share a position and start hidden, in picture order.
    /// </summary>
    private static IEnumerable<GameObject> Items(RectTransform figure, string name, Vector2 at, Vector2 size, string[] pictures)
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            var item = Node(figure, name + " " + i, new Vector2(0.5f, 0.5f), at, size);
            Img(item, pictures[i]);
            item.GameObject.SetActive(false);
            yield return item.GameObject;
        }
    }

    private static void Bars(Inventory inventory)
    {
        // AdsIndex is zero-based: 2 marks the soap here, and 3 in the next bar marks Lemon, the
        // last of four colours.
        BarBuilder.Add(inventory, new BarSpec("Pick a tool", [new("tools/sponge"), new("tools/brush"), new("tools/soap")]) { AdsIndex = [2] });
        BarBuilder.Add(inventory, new BarSpec("Pick a colour", PatchColours.Select(c => new SlotArt("beargame/colour_swatch", c)).ToList()) { AdsIndex = [3] });
        BarBuilder.Add(inventory, new BarSpec("Bow ties", Art(ACCENSORY.TIE)) { AdsIndex = [2], Accessory = ACCENSORY.TIE });
        BarBuilder.Add(inventory, new BarSpec("Hats", Art(ACCENSORY.HEAD)) { AdsIndex = [2], Accessory = ACCENSORY.HEAD });
    }

    private static List<SlotArt> Art(ACCENSORY kind) => BearAccessories.Pictures[kind].Select(p => new SlotArt(p)).ToList();

    private static ParticleSystem Effect(BearScene scene, string name, string sprite, Color tint, Vector3 local)
    {
        var fx = InGameScreenBuilder.Effect(scene.Camera.World, name, sprite, tint);
        fx.Transform.SetParent(scene.Camera.Transform, false);
        fx.Transform.LocalPosition = local;
        return fx;
    }
}
