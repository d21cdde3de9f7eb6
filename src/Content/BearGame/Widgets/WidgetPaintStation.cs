/*
 * Lays out the paint station under one inactive root and returns that root, so whatever shows the
 * station has to activate it. Build makes four textures, wraps each in a surface and lists both in
 * the ScenePaintController queue in the same order. Dragger then makes the brush, spray and
 * sponge, to which Build adds the component that paints or wipes, while Crayon makes the fourth
 * tool by itself. One index ties a surface, its texture and its tool together throughout, and the
 * level receives the finished parts through its fields.
 */
using System.Numerics;
using Game.BearGame;
using Game.BearGame.Demo;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>
/// Four paint surfaces with one tool each, painted in turn: the brush lays stripes, the spray lays dots,
/// the sponge wipes mud off a picture, the crayon colours inside one outline.
/// </summary>
internal static class WidgetPaintStation
{
    /// <summary>
    /// A two by two grid, left to right and then down; the index also picks the texture and the
    /// tool. Centres are 430 apart sideways, so the frames, 414 wide with their margin, leave a gap
    /// of 16.
    /// </summary>
    public static readonly Vector2[] SurfaceAt = [new(-215, 400), new(215, 400), new(-215, -40), new(215, -40)];
    public static readonly Vector2 SurfaceSize = new(380, 380);
    public static readonly float[] ToolX = [-390, -130, 130, 390];
    public const float ToolY = -560;
    /// <summary>
    /// Offset from the tool's centre. The tool picture is 190 high, so a tip 80 up lies 15 below
    /// its top edge.
    /// </summary>
    public static readonly Vector2 ToolTip = new(0, 80);

    public static GameObject Build(RectTransform area, WidgetDemoGamePlay level)
    {
        var st = Stretch(area, "Paint");
        st.GameObject.SetActive(false);
        var paper = new Color32(255, 250, 238, 255);
        var pictures = new[]
        {
            PaintSurfaceBuilder.Plain(256, 256, paper, "brush paper"),
            PaintSurfaceBuilder.Plain(256, 256, new Color32(232, 246, 255, 255), "spray paper"),
            PaintSurfaceBuilder.Mud(256, "mud"),
            PaintSurfaceBuilder.ColouringPage(512, "colouring page"),
        };
        var surfaces = new List<Pigmora.Pigmora>();
        for (var i = 0; i < 4; i++)
        {
            var frame = Pic(st, "Frame " + i, "ui/cell_tool", SurfaceAt[i], SurfaceSize + new Vector2(34, 34));
            frame.GetComponent<Image>()!.type = Image.Type.Simple;
            // Added before surface 2, so the mud is drawn over it. It is 40 smaller than the
            // surface, which leaves a rim of 20 covered on each side.
            if (i == 2) Pic(st, "Under the mud", "toys/bear/bear_icon", SurfaceAt[i], SurfaceSize - new Vector2(40, 40));
            // Each surface shows its picture from the start; the queue loads it again when its turn comes.
            surfaces.Add(PaintSurfaceBuilder.Build(st, "Surface " + i, SurfaceAt[i], SurfaceSize, pictures[i]));
        }
        var queue = st.GameObject.AddComponent<ScenePaintController>();
        // Target n goes with texture n of the next list, so both must keep the same order and
        // length.
        queue.paintedTarget.AddRange(surfaces.Select(s => s.GameObject));
        queue.dirtyTexture.AddRange(pictures);
        level.scenePaint = queue;

        var brush = Dragger(st, "Brush", "tools/brush", 0, surfaces[0], out var brushTip);
        var b = brush.GameObject.AddComponent<BrushPaintObject>();
        b.paintedTarget = surfaces[0];
        b.targetDrawTexture = PaintSurfaceBuilder.Stripes(64, new Color32(255, 143, 177, 255), new Color32(255, 226, 122, 255), 10, "stripes");
        b.brushSize = 30;
        b.brushTip = brushTip.GameObject;
        brushTip.GameObject.SetActive(false);
        brush.GameObject.AddComponent<PaintObjectController>();

        var spray = Dragger(st, "Spray", "tools/spray_can_teal", 1, surfaces[1], out var sprayTip);
        var t = spray.GameObject.AddComponent<PaintTextureObject>();
        t.paintedTarget = surfaces[1];
        t.targetDrawTexture = PaintSurfaceBuilder.Dots(48, new Color32(159, 240, 200, 255), new Color32(31, 181, 168, 255), 16, "dots");
        t.brushSize = 30;
        t.transBrushTip = sprayTip;

        var sponge = Dragger(st, "Sponge", "tools/sponge", 2, surfaces[2], out var spongeTip);
        var r = sponge.GameObject.AddComponent<PaintRemoverObject>();
        r.paintedTarget = surfaces[2];
        r.brushSize = 34;
        r.transBrushTip = spongeTip;

        // Draggers, paint tools and hints are parallel lists: entry i of each belongs to tool i.
        // The crayon is not in them and reaches the level through maskTool.
        level.lstPaintDragger.AddRange([brush, spray, sponge]);
        level.lstPaintTool.AddRange([b, t, r]);
        for (var i = 0; i < 3; i++) level.lstPaintHint.Add(Hand(st, "HintTool " + i, new Vector2(ToolX[i], ToolY)).GameObject);
        foreach (var h in level.lstPaintHint) h.SetActive(false);

        Crayon(st, level, surfaces[3], pictures[3]);
        return st.GameObject;
    }

    /// <summary>A tool that is dragged over its surface; it counts as done when its tip has passed most of the surface.</summary>
    private static Scratch Dragger(RectTransform st, string name, string sprite, int index, Pigmora.Pigmora surface, out Transform tip)
    {
        var rt = Pic(st, name, sprite, new Vector2(ToolX[index], ToolY), new Vector2(190, 190), raycast: true);
        Collide(rt);
        // A child of the tool, so it travels along when the tool is dragged; Scratch checks from
        // this point and not from the tool's centre.
        var tipRt = Node(rt, "Tip", Centre, ToolTip, Vector2.Zero);
        tip = tipRt;
        var s = rt.GameObject.AddComponent<Scratch>();
        s.transCheck = tipRt;
        s.radius = 0.7f;
        s.percentAccept = 25f;
        s.isSound = false;
        // Nine marks, 120 apart, lie 70 or more inside the surface's edges. Each is about 11
        // percent of the total, so percentAccept at 25 falls between two marks and three.
        foreach (var dx in new[] { -120f, 0f, 120f })
            foreach (var dy in new[] { -120f, 0f, 120f })
                s.objsBoxCheck.Add(Mark(st, $"{name} check", SurfaceAt[index] + new Vector2(dx, dy)));
        return s;
    }

    /// <summary>
    /// The crayon is not dragged and takes no presses itself. The hint hand over the picture is the
    /// raycast target, and its relay sends OnStartedPainting to the crayon object, where
    /// MaskPaintObject sits. Mask and clear texture are the same page that the surface shows.
    /// </summary>
    private static void Crayon(RectTransform st, WidgetDemoGamePlay level, Pigmora.Pigmora surface, Texture2D page)
    {
        var rt = Pic(st, "Crayon", "tools/pen", new Vector2(ToolX[3], ToolY), new Vector2(190, 190));
        Pic(rt, "Sparkle A", "fx/sparkle", new Vector2(-70, 70), new Vector2(60, 60));
        Pic(rt, "Sparkle B", "fx/sparkle", new Vector2(70, -60), new Vector2(46, 46));
        var m = rt.GameObject.AddComponent<MaskPaintObject>();
        m.paintedTarget = surface;
        m.mask = page;
        m.clearTexture = page;
        m.color = Lavender;
        var hint = Hand(st, "HintCrayon", SurfaceAt[3] + new Vector2(-32, 116), raycast: true);
        var relay = hint.GameObject.AddComponent<PaintObjectController>();
        relay.sendMessageToChildren = true;
        relay.methodToTriggerOnSelected = nameof(MaskPaintObject.OnStartedPainting);
        relay.nottifyObjectsOnInteraction.Add(rt.GameObject);
        hint.GameObject.SetActive(false);
        m.hintObject = hint.GameObject;
        level.maskTool = m;
    }
}
