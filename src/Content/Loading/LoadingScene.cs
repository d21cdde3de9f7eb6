/*
 * Builds the opening scene in one pass: service objects, boot objects, a tagged main camera, then
 * the canvas with logo, toy, hearts, progress bar and percent label. The bar's fill image and the
 * label are handed to a LoadingControl, which shares its object with LevelTemplatesAhead, so the
 * progress display and the building of level templates run side by side. The one-argument Build
 * passes null for the service options.
 */
using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.Loading;

/// <summary>The first scene: the service and framework objects, and the loading screen over its background.</summary>
public static class LoadingScene
{
    public static void Build(World w) => Build(w, null);

    public static void Build(World w, ServiceObjectOptions? services)
    {
        // LoadingControl is added before its fields are set, so the build stays inside the
        // suspension, which holds back lifecycle callbacks until the references are in place.
        using (w.Lifecycle.Suspend())
        {
            ServiceObjects.Create(w, services);
            Boot.BootObjects.Build(w);
            var cam = w.CreateObject("Main Camera", null, typeof(Camera));
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.GetComponent<Camera>()!.backgroundColor = Cream;

            var canvas = UiKit.Canvas(w, "Loading Canvas");
            Img(Stretch(canvas, "Background"), "backgrounds/bg_loading");

            var logo = Node(canvas, "Logo", new Vector2(0.5f, 0.5f), new Vector2(0, 560), new Vector2(900, 300));
            var glow = Node(logo, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(760, 520));
            Img(glow, "fx/glow_soft").color = new Color(1, 1, 1, 0.7f);
            var title = Label(Node(logo, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 130)), "Patchwork Pals", 96, Ink);
            title.Transform.LocalScale = Vector3.One;
            Label(Node(logo, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(900, 80)), "fix, dress and snap your toys", 44, UiSprites.Lighten(Ink, 0.3f), bold: false);

            // The toy is the hero: as big as the room between the tagline and the bar allows.
            Img(Node(canvas, "Toy", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(780, 960)), "toys/bear/bear_full", keepAspect: true);

            // Each entry is x and y from the canvas centre, then the side length: (-400, 300, 110)
            // is a 110 unit heart, 400 left of the centre and 300 above it.
            var hearts = new[] { (-400f, 300f, 110f), (410f, 240f, 90f), (-410f, -180f, 76f), (400f, -300f, 84f) };
            foreach (var (x, y, d) in hearts)
                Img(Node(canvas, "Heart", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(d, d)), "fx/heal_heart").color = new Color(1, 1, 1, 0.85f);

            var bar = Node(canvas, "Bar", new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(800, 60));
            Img(bar, "ui/progress_track", sliced: true);
            var fill = Img(Stretch(bar, "Fill"), "ui/progress_fill");
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillOrigin = (int)Image.OriginHorizontal.Left;
            // A horizontal fill from the left at amount 0 draws nothing, which matches the 0 the
            // label starts with.
            fill.fillAmount = 0f;
            var label = Label(Node(canvas, "Percent", new Vector2(0.5f, 0f), new Vector2(0, 256), new Vector2(800, 90)), string.Format(LoadingControl.LabelFormat, 0), 56, Ink);

            var control = w.CreateObject("LoadingControl", null, typeof(LoadingControl), typeof(LevelTemplatesAhead)).GetComponent<LoadingControl>()!;
            control.slider = fill;
            control.tmpLoading = label;
            control.time = 8f;
        }
    }
}
