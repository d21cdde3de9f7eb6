/*
 * Checks the paint tools, the surfaces they paint on and the queue that activates those surfaces.
 * A Studio sets up a rig with a camera canvas and places surfaces on it. Selecting a tool writes
 * its brush settings into the surface it targets; the tests then press and move at points from
 * Studio.At and read pixels back with Px. Settings stay on the surface between tools, so what one
 * tool leaves there can reach the next. Lifting the finger can release a tool too, which several
 * tests rely on instead of calling OnDeselected.
 */
using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Pigmora;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>Paint tools configuring and releasing their surface, and the level's queue of paint surfaces.</summary>
public class PaintToolTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    /// <summary>A camera canvas holding paint surfaces of 400 × 400 reference pixels.</summary>
    private sealed class Studio : IDisposable
    {
        public WidgetRig Rig { get; } = new();
        public RectTransform Canvas { get; }

        public Studio()
        {
            Canvas = Rig.Build(() =>
            {
                var go = new GameObject("Level Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
                var c = go.GetComponent<Canvas>()!;
                c.renderMode = RenderMode.ScreenSpaceCamera;
                c.worldCamera = Rig.Camera;
                c.planeDistance = 10f;
                return (RectTransform)go.Transform;
            });
        }

        /// <summary>
        /// The rectangle stays 400 × 400 whatever the picture's size, so a 64-pixel picture shows
        /// each pixel 6.25 units wide and a 512-pixel one less than 1.
        /// </summary>
        public Pigmora.Pigmora Surface(Vector2 at, Texture2D picture, string name = "Surface")
            => Rig.Build(() => PaintSurfaceBuilder.Build(Canvas, name, at, new Vector2(400, 400), picture));

        /// <summary>The world point of a texture coordinate of the surface.</summary>
        public static Vector3 At(Pigmora.Pigmora e, float u, float v)
        {
            // u and v are shares of the rectangle measured from its minimum corner, so (0.5, 0.5)
            // is its centre. They are not clamped: values such as (1.4, −0.3) give a point outside
            // the surface.
            var rt = (RectTransform)e.Transform;
            var r = rt.rect;
            return rt.TransformPoint(new Vector3(r.XMin + u * r.Width, r.YMin + v * r.Height, 0));
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Counts the pixels that differ from the given ground colour, so the surface must have started
    /// as that one plain colour for the count to mean painted area.
    /// </summary>
    private static int Painted(Pigmora.Pigmora e, Color32 ground)
    {
        var n = 0;
        for (var y = 0; y < e.texHeight; y++)
            for (var x = 0; x < e.texWidth; x++)
                if (PixelBytes.Read(e.pixels!, PixelBytes.Index(x, y, e.texWidth)) != ground) n++;
        return n;
    }

    /// <summary>
    /// x and y must lie inside the texture. On a 64-pixel picture the point At(e, 0.25, 0.75)
    /// corresponds to pixel (16, 48).
    /// </summary>
    private static Color32 Px(Pigmora.Pigmora e, int x, int y) => PixelBytes.Read(e.pixels!, PixelBytes.Index(x, y, e.texWidth));

    [Fact]
    public void Each_tool_sets_its_brush_on_selection_and_switches_painting_off_on_release()
    {
        using var s = new Studio();
        var e = s.Surface(Vector2.Zero, PaintSurfaceBuilder.Plain(64, 64, White, "white"));
        var pattern = PaintSurfaceBuilder.Stripes(16, Red, Blue, 4, "stripes");
        // The roller is given no brush size, so the 32 expected below comes from the component
        // itself. The eraser gets no target here; SetPictureTarget supplies it.
        var (brush, texture, remover, tip) = s.Rig.Build(() =>
        {
            var t = new GameObject("Tip");
            var b = new GameObject("Brush", typeof(BrushPaintObject)).GetComponent<BrushPaintObject>()!;
            b.paintedTarget = e;
            b.targetDrawTexture = pattern;
            b.brushSize = 5;
            b.brushTip = t;
            var x = new GameObject("Roller", typeof(PaintTextureObject)).GetComponent<PaintTextureObject>()!;
            x.paintedTarget = e;
            x.targetDrawTexture = pattern;
            x.objHeadBrush = new GameObject("Roller head");
            var r = new GameObject("Eraser", typeof(PaintRemoverObject)).GetComponent<PaintRemoverObject>()!;
            r.brushSize = 7;
            return (b, x, r, t);
        });

        brush.OnSelected();
        Assert.True(brush.isSelected && tip.ActiveSelf && e.drawEnabled && e.useAlternativeRay);
        // With the alternative ray on, paint is aimed from the tip and not from the pointer, so
        // the engine must hold this very transform.
        Assert.Same(tip.Transform, e.raySource);
        Assert.Equal((BrushProperties.Pattern, DrawMode.Pattern, 5, false, true, false), (e.brushMode, e.drawMode, e.brushSize, e.useAdditiveColors, e.canDrawOnBlack, e.useLockArea));
        brush.OnDeselected();
        Assert.False(brush.isSelected || tip.ActiveSelf || e.drawEnabled || e.useAlternativeRay);

        texture.OnSelected();
        // The roller aims by the pointer, so the alternative ray that the brush used before it
        // must be off.
        Assert.Equal((BrushProperties.Pattern, DrawMode.Pattern, 32, false), (e.brushMode, e.drawMode, e.brushSize, e.useAlternativeRay));
        Assert.True(e.drawEnabled && texture.objHeadBrush!.ActiveSelf);
        texture.OnDeselected();
        Assert.False(e.drawEnabled || texture.objHeadBrush.ActiveSelf);

        // One call assigns the surface and selects the tool; no OnSelected is needed.
        remover.SetPictureTarget(e);
        Assert.Same(e, remover.paintedTarget);
        Assert.Equal((BrushProperties.Default, DrawMode.Default, 7, new Color32(255, 255, 255, 0)), (e.brushMode, e.drawMode, e.brushSize, e.paintColor));
        Assert.True(e.drawEnabled && remover.isSelected);
        remover.OnDeselected();
        Assert.False(e.drawEnabled);
    }

    [Fact]
    public void The_eraser_leaves_transparent_white_whatever_was_painted_under_it()
    {
        using var s = new Studio();
        var e = s.Surface(Vector2.Zero, PaintSurfaceBuilder.Stripes(64, Red, Blue, 3, "stripes"));
        var remover = s.Rig.Build(() => new GameObject("Eraser", typeof(PaintRemoverObject)).GetComponent<PaintRemoverObject>()!);
        remover.brushSize = 6;
        remover.SetPictureTarget(e);
        s.Rig.Down(Studio.At(e, 0.5f, 0.5f));
        s.Rig.Up();
        var cleared = new Color32(255, 255, 255, 0);
        Assert.Equal(cleared, Px(e, 32, 32));
        // This pixel and the next are offset (3, 1) and (−1, −2) from the touched centre (32, 32),
        // inside a brush of size 6. Pixel (10, 10) is 22 away on both axes and must keep its
        // stripe.
        Assert.Equal(cleared, Px(e, 35, 33));
        Assert.Equal(cleared, Px(e, 31, 30));
        Assert.NotEqual(cleared, Px(e, 10, 10));
    }

    [Fact]
    public void A_brush_aims_with_its_tip_and_one_without_a_pattern_keeps_painting_the_last_pattern()
    {
        using var s = new Studio();
        var e = s.Surface(Vector2.Zero, PaintSurfaceBuilder.Plain(64, 64, White, "white"));
        var red = PaintSurfaceBuilder.Plain(8, 8, Red, "red pattern");
        var (first, second, tip) = s.Rig.Build(() =>
        {
            var t = new GameObject("Tip");
            var a = new GameObject("Red brush", typeof(BrushPaintObject)).GetComponent<BrushPaintObject>()!;
            a.paintedTarget = e; a.targetDrawTexture = red; a.brushTip = t; a.brushSize = 4;
            var b = new GameObject("Bare brush", typeof(BrushPaintObject)).GetComponent<BrushPaintObject>()!;
            b.paintedTarget = e; b.brushTip = t; b.brushSize = 4;
            return (a, b, t);
        });
        // Selecting the red brush loads its pattern into the surface, and releasing it leaves the
        // pattern there. The second brush has none of its own, so the red pixel below comes from
        // what the first one left.
        first.OnSelected();
        first.OnDeselected();
        second.OnSelected();
        tip.Transform.Position = Studio.At(e, 0.25f, 0.75f);
        // The finger is far off the canvas: the tip, not the pointer, is where the paint goes.
        s.Rig.Down(Studio.At(e, 1.4f, -0.3f));
        Assert.Equal(Red, Px(e, 16, 48));
        Assert.Equal(White, Px(e, 48, 16));
        s.Rig.Up();
        // Nothing here calls OnDeselected: the lift itself must deselect the brush and switch
        // painting off.
        Assert.False(second.isSelected);
        Assert.False(e.drawEnabled);
    }

    public static TheoryData<bool> ToolFirst => new() { true, false };

    /// <summary>
    /// Two strokes on either side of the canvas with a release between; the second begins while the finger
    /// is already down (the level selects the tool when a drag starts). No join may cross the middle,
    /// whichever of tool and engine hears the release first, and the first stroke is one undo step.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToolFirst))]
    public void A_stroke_after_a_release_never_joins_the_one_before(bool toolFirst)
    {
        using var s = new Studio();
        Pigmora.Pigmora e = null!;
        var brush = s.Rig.Build(() =>
        {
            var tool = new GameObject("Brush", typeof(RectTransform));
            // The order in which the components are added is what the two cases vary. With
            // toolFirst the brush exists before the surface is built; otherwise the fallback below
            // adds it afterwards.
            if (toolFirst) tool.AddComponent<BrushPaintObject>();
            e = PaintSurfaceBuilder.Build(s.Canvas, "Surface", Vector2.Zero, new Vector2(400, 400), PaintSurfaceBuilder.Plain(64, 64, White, "white"));
            tool.Transform.SetParent(s.Canvas);
            var b = tool.GetComponent<BrushPaintObject>() ?? tool.AddComponent<BrushPaintObject>();
            b.paintedTarget = e;
            b.targetDrawTexture = PaintSurfaceBuilder.Plain(8, 8, Red, "red");
            b.brushTip = new GameObject("Tip");
            b.brushSize = 3;
            return b;
        });
        var controller = brush.GameObject.AddComponent<PaintObjectController>();
        var receiver = new GameObject("Receiver", typeof(ReleaseLog));
        controller.sendMessageToChildren = true;
        controller.methodToTriggerOnDeselected = nameof(ReleaseLog.Released);
        // The controller calls Released by name on the receiver when the tool is let go, so the
        // count of 1 further down shows that one lift sends one notice.
        controller.nottifyObjectsOnInteraction.Add(receiver);
        s.Rig.Host.Step();

        var tip = brush.brushTip!.Transform;
        tip.Position = Studio.At(e, 0.1f, 0.5f);
        brush.OnSelected();
        s.Rig.Down(Studio.At(e, 0.1f, 0.5f));
        // The tip is moved before the finger, because paint goes where the tip is when the touch
        // is handled.
        tip.Position = Studio.At(e, 0.2f, 0.5f);
        s.Rig.MoveTo(Studio.At(e, 0.2f, 0.5f));
        s.Rig.Up();
        Assert.False(e.drawEnabled);
        Assert.False(controller.selected);
        Assert.Equal(1, receiver.GetComponent<ReleaseLog>()!.Count);
        Assert.Single(e.undoController!.steps);

        tip.Position = Studio.At(e, 0.9f, 0.5f);
        // The press comes before the selection, so the finger is already down when drawing is
        // switched on. A last position kept from the first stroke would then be joined to this
        // one.
        s.Rig.Down(Studio.At(e, 0.9f, 0.5f));
        brush.OnSelected();
        foreach (var u in new[] { 0.92f, 0.94f })
        {
            tip.Position = Studio.At(e, u, 0.5f);
            s.Rig.MoveTo(Studio.At(e, u, 0.5f));
        }
        Assert.Equal(Red, Px(e, 60, 32));
        // On row 32 the first stroke runs from about pixel 6 to 12 and the second starts near 57.
        // With a brush of 3 neither reaches columns 20 to 50, so paint there would mean a join.
        for (var x = 20; x <= 50; x++) Assert.Equal(White, Px(e, x, 32));
        s.Rig.Up();
        Assert.Equal(2, e.undoController.steps.Count);
    }

    private sealed class ReleaseLog : Behaviour
    {
        public int Count;
        public void Released() => Count++;
    }

    [Fact]
    public void The_crayon_seeds_its_area_with_its_own_threshold_and_paints_only_after_it_is_started()
    {
        using var s = new Studio();
        var e = s.Surface(Vector2.Zero, PaintSurfaceBuilder.Plain(512, 512, White, "white"));
        // The page's middle is two near shades: a seed fill with the threshold takes both, an exact one only the first.
        var page = PaintSurfaceBuilder.Plain(512, 512, White, "page");
        for (var x = 300; x < 400; x++) for (var y = 200; y < 300; y++) page.SetPixel(x, y, new Color32(250, 250, 250, 255));
        page.Apply();
        var (crayon, hint) = s.Rig.Build(() =>
        {
            var go = new GameObject("Crayon", typeof(MaskPaintObject));
            // The order of the children matters: the test finds the tip as child 0 and the cap as
            // child 1.
            new GameObject("Crayon tip").Transform.SetParent(go.Transform);
            new GameObject("Crayon cap").Transform.SetParent(go.Transform);
            var m = go.GetComponent<MaskPaintObject>()!;
            m.paintedTarget = e;
            m.mask = page;
            m.clearTexture = page;
            m.color = new Color(1, 0, 0, 1);
            var h = new GameObject("Hint", typeof(PaintObjectController));
            h.SetActive(false);
            m.hintObject = h;
            return (m, h);
        });
        // Both flags are cleared first, so finding them on after OnSelected proves that the crayon
        // sets them.
        e.useThreshold = false;
        e.useLockArea = false;
        crayon.OnSelected();
        Assert.True(hint.ActiveSelf);
        Assert.False(crayon.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(e.useLockArea && e.useThreshold);
        // Selection prepares the area and shows the hint, but drawing stays off until
        // OnStartedPainting.
        Assert.False(e.drawEnabled);
        Assert.Equal(32, e.brushSize);
        // Pixel (350, 250) lies in the patch that is 5 levels darker than the white round it, so a
        // 1 here means the threshold was applied when the area was seeded.
        Assert.Equal(1, e.lockMaskPixels![PixelBytes.Index(350, 250, 512)]);

        crayon.OnStartedPainting();
        Assert.False(hint.ActiveSelf);
        Assert.True(e.drawEnabled && crayon.isPainting);
        s.Rig.Down(Studio.At(e, 0.5f, 0.5f));
        Assert.Equal(Red, Px(e, 256, 256));
        s.Rig.Up();
        Assert.False(crayon.isSelected || crayon.isPainting || e.drawEnabled);
        Assert.True(crayon.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_surface_queue_activates_one_surface_at_a_time_with_its_texture_and_then_runs_dry()
    {
        using var s = new Studio();
        var a = s.Surface(new Vector2(-250, 0), PaintSurfaceBuilder.Plain(32, 32, White, "a"), "A");
        var b = s.Surface(new Vector2(250, 0), PaintSurfaceBuilder.Plain(32, 32, White, "b"), "B");
        var c = s.Surface(new Vector2(0, 500), PaintSurfaceBuilder.Plain(32, 32, White, "c"), "C");
        // The surfaces start switched off, so one found enabled later was switched on by the
        // queue.
        foreach (var e in new[] { a, b, c }) e.Enabled = false;
        var queue = s.Rig.Build(() =>
        {
            var q = new GameObject("ScenePaintController", typeof(ScenePaintController)).GetComponent<ScenePaintController>()!;
            q.paintedTarget.AddRange([a.GameObject, b.GameObject, c.GameObject]);
            q.dirtyTexture.AddRange([PaintSurfaceBuilder.Plain(64, 64, Red, "red"), PaintSurfaceBuilder.Plain(16, 16, Blue, "blue")]);
            return q;
        });
        Assert.Same(queue, ScenePaintController.Instance);
        Assert.Equal(3, queue.numObj);

        // A second in, every surface but the next stops taking rays.
        s.Rig.Run(1.1f);
        Assert.Equal([true, false, false], new[] { a, b, c }.Select(e => e.GetComponent<MeshCollider>()!.Enabled));

        // Each call takes the first surface and the first texture still queued. Here that is A
        // with the 64 × 64 red picture, which replaces its own 32 × 32 white one, size included.
        queue.SetPaintingDraw();
        Assert.True(a.Enabled);
        Assert.Equal((64, 64), (a.texWidth, a.texHeight));
        Assert.Equal(Red, Px(a, 5, 5));
        Assert.True(a.GetComponent<RawImage>()!.Enabled);
        Assert.Same(a.tex, a.GetComponent<RawImage>()!.texture);
        Assert.False(b.Enabled);
        // HideMesh takes the collider off the surface still waiting, so the check after the next
        // call shows that activation puts it back.
        queue.HideMesh();
        Assert.False(b.GetComponent<MeshCollider>()!.Enabled);

        queue.SetPaintingDraw();
        Assert.True(b.Enabled && b.GetComponent<MeshCollider>()!.Enabled);
        Assert.Equal(Blue, Px(b, 1, 1));

        // The third surface has no texture queued: it is still switched on, with its own picture, and the shortfall is logged.
        queue.SetPaintingDraw();
        Assert.True(c.Enabled);
        Assert.Equal(White, Px(c, 1, 1));
        Assert.True(s.Rig.World.Log.Contains("no drawing texture queued for 'C'"));
        // A fourth call, with nothing left to activate, must pass without an exception.
        queue.SetPaintingDraw();
        Assert.Empty(queue.paintedTarget);
    }

    [Fact]
    public void A_painted_surface_is_hit_on_its_rectangle_and_shows_through_its_raw_image()
    {
        using var s = new Studio();
        // The surface is off the canvas centre, so a hit that ignored its position would miss the
        // pixel checked below.
        var e = s.Surface(new Vector2(100, -200), PaintSurfaceBuilder.Plain(64, 64, White, "white"));
        var raw = e.GetComponent<RawImage>()!;
        Assert.True(raw.Enabled);
        Assert.Same(e.tex, raw.texture);
        Assert.False(e.GetComponent<MeshRenderer>()!.Enabled);
        var pen = s.Rig.Build(() => new GameObject("Pen", typeof(PaintTextureObject)).GetComponent<PaintTextureObject>()!);
        pen.paintedTarget = e;
        pen.brushSize = 2;
        pen.targetDrawTexture = PaintSurfaceBuilder.Plain(4, 4, Blue, "blue");
        pen.OnSelected();
        s.Rig.Down(Studio.At(e, 0.75f, 0.25f));
        s.Rig.Up();
        Assert.Equal(Blue, Px(e, 48, 16));
        // The upper limit catches a press that paints far more than a brush of size 2 should
        // cover.
        Assert.InRange(Painted(e, White), 1, 30);
        pen.OnDeselected();
    }

    [Fact]
    public void Each_mud_picture_is_a_texture_of_its_own_with_the_same_smudges()
    {
        // On a 64-pixel picture the place (0.3, 0.35) is 19.2 and 22.4, cut to pixel (19, 22),
        // which is read below.
        var a = PaintSurfaceBuilder.Mud(64, "a");
        var b = PaintSurfaceBuilder.Mud(64, "b");
        Assert.NotSame(a, b);
        Assert.Equal(a.RawPixels, b.RawPixels);
        // A smudge round (0.3, 0.35) of the picture, bare paper in the corner.
        Assert.Equal(new Color32(150, 112, 84, 235), a.GetPixel32(19, 22));
        Assert.Equal(0, a.GetPixel32(0, 0).a);

        // Wiping one (the eraser takes the mud off its texture) must not clean the next one made.
        a.Fill(new Color32(255, 255, 255, 0));
        a.Apply();
        // This picture is made after the wipe, so pixel storage shared between pictures would show
        // up here as transparent white.
        Assert.Equal(new Color32(150, 112, 84, 235), PaintSurfaceBuilder.Mud(64, "c").GetPixel32(19, 22));
    }
}
