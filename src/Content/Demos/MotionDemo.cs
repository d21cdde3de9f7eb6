/*
 * Builds the motion demo in one call to Build, which sets up the camera and backdrop and then the
 * tweened shapes, the pal and the dust card in turn. Pictures come from content where they exist;
 * otherwise Shapes paints them pixel by pixel and Register stores them in the resource registry.
 * After building, tweens, a coroutine and progress events keep the scene moving without any
 * per-frame method here. PalDirector drives the animations by timer and reacts to the rig's
 * landing event, while CardWatcher turns the card's progress into a bar and schedules the refill.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.EraseMask;
using Platform.Tweening;

namespace Content.Demos;

/// <summary>
/// The motion packages on one screen: tweened shapes at the top, the rigged pal in the middle
/// (idle, wave and jump, changing skin on each landing), and a dusty card at the bottom that the mouse
/// scrubs clean to reveal a star; once clean it fills again.
/// </summary>
public static class MotionDemo
{
    public const string RigPath = "demo/rig/pal";

    public static void Build(World w)
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        var camera = cam.GetComponent<Camera>()!;
        camera.orthographicSize = 9.6f;
        camera.backgroundColor = Color.Hex("#fff4e0");
        cam.Transform.Position = new Vector3(0, 0, -10);

        var bg = Register(w, "demo/motion/backdrop", Shapes.VerticalGradient(8, 128, Color.Hex("#8fd3ff"), Color.Hex("#fff4e0")), 128f / 19.2f);
        var back = new GameObject("Backdrop", typeof(SpriteRenderer));
        var sr = back.GetComponent<SpriteRenderer>()!;
        sr.sprite = bg;
        sr.sortingOrder = -100;
        // The texture is 8 pixels wide at 128 / 19.2 = 6.67 pixels per unit, so the sprite is 1.2
        // units wide and needs a scale of 9 to span 10.8. Its height is already 19.2, twice the
        // camera's orthographic size.
        back.Transform.LocalScale = new Vector3(10.8f / (8f / (128f / 19.2f)), 1f, 1f);

        BuildShapes(w);
        BuildPal(w);
        BuildCard(w);
    }

    /// <summary>
    /// Wraps a painted texture in a sprite and also adds it to the registry under the given path,
    /// so each picture needs a path of its own.
    /// </summary>
    private static Sprite Register(World w, string path, Texture2D tex, float ppu = 100f)
    {
        var s = Platform.Sprite.Create(tex, ppu);
        w.Service<ResourceRegistry>().Add(path, s);
        return s;
    }

    /// <summary>A content sprite shown <paramref name="width"/> world units wide, or null when the file is missing.</summary>
    private static Sprite? Drawn(string resource, float width)
    {
        var source = Resources.Load<Sprite>(resource);
        if (source == null) return null;
        // The width is set through pixels per unit rather than transform scale: a 200-pixel sprite
        // asked to be 2 units wide gets 100. Tweens can then treat a scale of 1 as the intended
        // size. A new sprite is made so the loaded one keeps its own density.
        return new Sprite(source.Texture, source.Rect, source.Pivot, source.Rect.Width / width, source.Border) { TextureScale = source.TextureScale, Name = source.Name };
    }

    /// <summary>
    /// Sets the world position while the object has no parent, so a caller that parents it
    /// afterwards without keeping the world position turns the same numbers into local ones.
    /// </summary>
    private static SpriteRenderer Shape(string name, Sprite sprite, Vector3 at, int order = 0)
    {
        var go = new GameObject(name, typeof(SpriteRenderer));
        go.Transform.Position = at;
        var r = go.GetComponent<SpriteRenderer>()!;
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    private static void BuildShapes(World w)
    {
        // The game's own little pictures; plain shapes only when the files are missing.
        var dot = Drawn("demo/heart", 1.1f) ?? Register(w, "demo/motion/dot", Shapes.Ellipse(96, 96, Color.Hex("#ff8fb1"), Color.Hex("#4a2c1a")));
        var square = Drawn("ui/star_gold", 1.3f) ?? Register(w, "demo/motion/square", Shapes.RoundedBox(110, 110, 28, Color.Hex("#ffe27a"), Color.Hex("#4a2c1a")));
        var gem = Drawn("fx/heal_heart", 1.0f) ?? Register(w, "demo/motion/gem", Shapes.RoundedBox(90, 90, 45, Color.Hex("#1fb5a8"), Color.Hex("#2b3a55")));
        var star = Drawn("fx/bubble", 1.1f) ?? Register(w, "demo/motion/bubble", Shapes.Ellipse(80, 80, Color.Hex("#c8b6ff"), Color.Hex("#2b3a55")));

        // A dot swimming a closed Catmull-Rom loop forever.
        var swimmer = Shape("Path dot", dot, new Vector3(-3.8f, 6.2f, 0), 5);
        // The start position is the fourth corner: with the three listed points it forms a diamond
        // 1.6 units around (-2.2, 6.2). Closing the path and using linear ease keep the endless
        // loop free of a jump or a pause at the seam.
        swimmer.Transform.DOPath(new[] { new Vector3(-2.2f, 7.8f, 0), new Vector3(-0.6f, 6.2f, 0), new Vector3(-2.2f, 4.6f, 0) }, 3f)
            .SetOptions(true).SetEase(Ease.Linear).SetLoops(-1);

        // A square that pops in, punches and spins, over and over.
        var box = Shape("Sequence box", square, new Vector3(1.6f, 6.2f, 0), 5);
        box.Transform.LocalScale = Vector3.Zero;
        // One round lasts 3 seconds: 0.4 + 0.3 + 0.5 + 0.8 + 0.4 + 0.3 + 0.3, with the joined tint
        // running alongside the 0.8-second spin. The end state must match the start state, so the
        // colour returns to white and the scale to zero before the loop restarts. A new step that
        // changes another property has to restore it as well.
        Tweens.Sequence()
            .Append(box.Transform.DOScale(1f, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(box.Transform.DOPunchScale(new Vector3(0.3f), 0.5f, 8, 0.6f))
            .Append(box.Transform.DORotate(new Vector3(0, 0, 360), 0.8f, RotateMode.FastBeyond360).SetEase(Ease.InOutCubic))
            .Join(box.DOColor(Color.Hex("#ff6b5a"), 0.8f))
            .AppendInterval(0.4f)
            .Append(box.DOColor(Color.white, 0.3f))
            .Append(box.Transform.DOScale(0f, 0.3f).SetEase(Ease.InBack))
            .SetLoops(-1);

        // A gem bouncing on a yoyo and a bubble breathing in and out of sight.
        var bouncer = Shape("Yoyo gem", gem, new Vector3(4.2f, 7.8f, 0), 5);
        bouncer.Transform.DOMoveY(4.8f, 1.1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
        var bubble = Shape("Fading bubble", star, new Vector3(4.2f, 3.9f, 0), 5);
        // Fade and scale share duration, ease and loop type, so they stay in step and the bubble
        // is largest when it is faintest. Change both together.
        bubble.DOFade(0.15f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        bubble.Transform.DOScale(1.3f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildPal(World w)
    {
        // Text already in the registry wins over the file on disk. If neither gives any, only the
        // pal is left out and the rest of the screen is still built.
        var json = w.Service<ResourceRegistry>().Load<string>(RigPath) ?? w.Service<ContentFiles>().ReadText("demo/rig/pal.json");
        if (json == null)
        {
            w.Log.Warning("Motion demo: the rig 'demo/rig/pal.json' was not found.");
            return;
        }
        var data = SkeletonJson.Read(json);
        // Comes before the skeleton component receives the data, so that by then every attachment
        // path in the skins has a sprite in the registry.
        EnsureRigSprites(w, data);
        var go = new GameObject("Pal");
        go.Transform.Position = new Vector3(0, -2.9f, 0);
        var pal = go.AddComponent<SkeletonAnimation>();
        pal.sortingOrder = 10;
        pal.animationName = "idle";
        pal.separatorSlotNames.Add("arm_r");
        pal.SetSkeletonData(data);
        // Must sit on the same object as the SkeletonAnimation, because its Start looks the
        // component up there without a null check.
        go.AddComponent<PalDirector>();
    }

    private static void BuildCard(World w)
    {
        var prize = Drawn("ui/star_gold", 2.8f) ?? Register(w, "demo/motion/prize", Shapes.Star(300, 300, Color.Hex("#ffe27a"), Color.Hex("#ff6b5a")));
        var dust = Register(w, "demo/motion/dust", Shapes.Dust(640, 320));
        var board = Platform.UI.UiSprites.RoundedRect(680, 360, 56,
            new Platform.UI.UiSprites.Style(Color.Hex("#fff4e0"), Color.Hex("#ffc9a3"), Color.Hex("#4a2c1a"), 7f, 12f, Color.Hex("#d99a73")), "motion_board");
        var bar = Register(w, "demo/motion/bar", Shapes.RoundedBox(100, 24, 12, Color.Hex("#1fb5a8"), Color.Hex("#1fb5a8")));
        var barBack = Register(w, "demo/motion/bar_back", Shapes.RoundedBox(100, 24, 12, Color.Hex("#ffffff"), Color.Hex("#2b3a55")));

        var root = new GameObject("Erase card", typeof(SortingGroup));
        root.Transform.Position = new Vector3(0, -6.6f, 0);
        // The group is sorted as one unit at 20, above the pal at 10. The orders 0, 1 and 2 below
        // rank only board, prize and dust against each other, which keeps the prize hidden under
        // the dust.
        root.GetComponent<SortingGroup>()!.sortingOrder = 20;
        Shape("Board", board, Vector3.Zero, 0).Transform.SetParent(root.Transform, false);
        var p = Shape("Prize", prize, Vector3.Zero, 1);
        p.Transform.SetParent(root.Transform, false);
        var cover = Shape("Dust", dust, Vector3.Zero, 2);
        cover.Transform.SetParent(root.Transform, false);
        // Goes on the dust object itself, so the dust is what gets erased, not the board or the
        // prize.
        var card = cover.GameObject.AddComponent<EraseMaskCard>();
        card.usePointer = true;
        card.brushRadius = 0.45f;

        var back = Shape("Progress back", barBack, new Vector3(0, -9f, 0), 30);
        back.Transform.LocalScale = new Vector3(5f, 1f, 1f);
        // The bar sprite is 100 pixels at 100 per unit, so 1 unit wide; at scale 5 the back runs
        // from -2.5 to 2.5. The fill starts with no width at the left end. CardWatcher repeats the
        // numbers 5 and 2.5, so change them in both places.
        var fill = Shape("Progress", bar, new Vector3(-2.5f, -9f, 0), 31);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        // The three fields must be set before the watcher's Start runs, since it subscribes to the
        // card only once and gives up when card is null.
        var watcher = cover.GameObject.AddComponent<CardWatcher>();
        watcher.card = card;
        watcher.bar = fill.Transform;
        watcher.prize = p.Transform;
    }

    /// <summary>When the sprite provider cannot make a part, draw a flat stand-in so the pal still shows.</summary>
    internal static void EnsureRigSprites(World w, SkeletonData data)
    {
        var reg = w.Service<ResourceRegistry>();
        // A path shared by several skins is drawn once, because the first pass adds it and later
        // passes find it.
        foreach (var skin in data.Skins)
            foreach (var (_, att) in skin.Attachments)
            {
                if (reg.Load<Platform.Sprite>(att.Path) != null) continue;
                // Keeps what follows the last slash: "demo/rig/body_mint" gives "body_mint", which
                // then picks the mint fur. With no slash the index is -1, so the slice starts at 0
                // and keeps the whole path.
                var name = att.Path[(att.Path.LastIndexOf('/') + 1)..];
                var mint = name.EndsWith("_mint", StringComparison.Ordinal);
                var fur = mint ? Color.Hex("#7fdcb0") : Color.Hex("#ffb48a");
                var ink = Color.Hex("#4a2c1a");
                // Body, head and ear match by prefix so that skin suffixes still find their shape;
                // the other names must match exactly. Anything unlisted becomes a small
                // ink-coloured ellipse.
                var tex = name switch
                {
                    _ when name.StartsWith("body") => Shapes.Ellipse(220, 240, fur, ink),
                    _ when name.StartsWith("head") => Shapes.Ellipse(260, 230, fur, ink),
                    _ when name.StartsWith("ear") => Shapes.Ellipse(90, 90, fur, ink),
                    "arm" => Shapes.RoundedBox(70, 150, 35, Color.Hex("#f3a57e"), ink),
                    "leg" => Shapes.RoundedBox(80, 120, 38, Color.Hex("#f3a57e"), ink),
                    "eyes_open" => Shapes.Eyes(150, 50, 20),
                    "eyes_closed" => Shapes.Eyes(150, 30, 5),
                    "mouth_open" => Shapes.Ellipse(50, 36, Color.Hex("#7a2e3a"), ink),
                    _ => Shapes.Ellipse(50, 18, ink, ink),
                };
                reg.Add(att.Path, Platform.Sprite.Create(tex, 100f));
            }
    }
}

/// <summary>Cycles the pal through its animations and changes its skin on every landing.</summary>
internal sealed class PalDirector : Component
{
    public override void Start()
    {
        var pal = GetComponent<SkeletonAnimation>()!;
        // The skin change hangs on the rig's "land" event rather than a timer, so it follows the
        // animation's own timing. Any skin other than "mint", or none at all, switches to "mint";
        // "mint" switches back to "default".
        pal.AnimationState.Event += (_, e) =>
        {
            if (e.Name != "land") return;
            pal.Skeleton.SetSkin(pal.Skeleton.Skin?.Name == "mint" ? "default" : "mint");
            // Opposite signs make the pal briefly wider and flatter, like a squash on impact,
            // before the punch settles back to the starting scale.
            pal.Transform.DOPunchScale(new Vector3(0.08f, -0.08f, 0f), 0.35f, 6, 0.5f);
        };
        StartCoroutine(Cycle(pal));
    }

    /// <summary>
    /// One round takes 5.4 seconds. The looping wave would not end by itself, so the jump replaces
    /// it after 2.4 seconds. Idle is queued behind the single jump, and the 3-second wait at the
    /// top of the next round covers both the jump and the idle.
    /// </summary>
    private static IEnumerator Cycle(SkeletonAnimation pal)
    {
        while (true)
        {
            yield return new WaitForSeconds(3f);
            pal.AnimationState.SetAnimation(0, "wave", true);
            yield return new WaitForSeconds(2.4f);
            pal.AnimationState.SetAnimation(0, "jump", false);
            pal.AnimationState.AddAnimation(0, "idle", true, 0f);
        }
    }
}

/// <summary>Shows how much of the dust is gone and fills the card again once it is clean.</summary>
internal sealed class CardWatcher : Component
{
    public EraseMaskCard? card;
    public Transform? bar;
    public Transform? prize;
    /// <summary>
    /// True from the moment the card counts as clean until the delayed refill starts. Further
    /// progress reports in that time would otherwise each schedule another punch and refill.
    /// </summary>
    private bool refilling;

    public override void Start()
    {
        if (card == null) return;
        card.ProgressChanged += OnProgress;
        // Called once by hand so the bar matches the card before the first change is reported.
        OnProgress(card.Progress);
    }

    private void OnProgress(float shown)
    {
        if (bar == null || card == null) return;
        // The value falls as dust is removed, and the card counts as clean with about a tenth
        // left, so nobody has to hunt the last specks. At 0.55 the result is 0.45 / 0.9 = 0.5; at
        // 0.1 or less it is 1.
        var cleaned = Math.Clamp((1f - shown) / 0.9f, 0f, 1f);
        bar.LocalScale = new Vector3(5f * cleaned, 1f, 1f);
        // Scaling works from the centre, so the centre moves by half the width to pin the left end
        // at -2.5. At 0.5 the bar is 2.5 wide and centred on -1.25, which spans -2.5 to 0.
        bar.Position = new Vector3(-2.5f + 2.5f * cleaned, bar.Position.Y, 0f);
        if (cleaned < 1f || refilling) return;
        refilling = true;
        prize.Alive()?.DOPunchScale(new Vector3(0.25f), 0.6f, 8, 0.7f);
        // Runs on scaled time, so a stopped time scale also holds the refill. The flag is cleared
        // before Fill so that a progress report raised by the fill meets a watcher ready for the
        // next round. The card is checked again because it may have gone during the delay.
        Tweens.DelayedCall(1.5f, () =>
        {
            refilling = false;
            if (card != null) card.Fill();
        }, ignoreTimeScale: false).SetTarget(card);
    }
}

/// <summary>Small anti-aliased shapes drawn into textures for the demo.</summary>
internal static class Shapes
{
    /// <summary>
    /// Calls the given function once per pixel, at the pixel's centre, and stores the rows one
    /// after another. Row 0 is the bottom, as VerticalGradient shows by starting from its bottom
    /// colour. Channels are clamped before the byte cast, so a shape function may overshoot 0 to 1.
    /// </summary>
    private static Texture2D Paint(int w, int h, Func<float, float, Color> at, string name)
    {
        var tex = new Texture2D(w, h, name);
        var px = tex.RawPixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = at(x + 0.5f, y + 0.5f);
                px[y * w + x] = new Color32((byte)(Math.Clamp(c.r, 0f, 1f) * 255), (byte)(Math.Clamp(c.g, 0f, 1f) * 255),
                    (byte)(Math.Clamp(c.b, 0f, 1f) * 255), (byte)(Math.Clamp(c.a, 0f, 1f) * 255));
            }
        tex.SetPixels32(px);
        tex.Apply();
        return tex;
    }

    /// <summary>Fill inside a signed distance (negative inside), an outline band, a soft edge and a top light.</summary>
    private static Color Shade(float d, float outline, Color fill, Color ink, float light)
    {
        // The edge is one pixel soft: alpha is 1 at half a pixel inside, 0.5 on the edge and 0 at
        // half a pixel outside.
        var alpha = Math.Clamp(0.5f - d, 0f, 1f);
        // With an outline of 3, ink is full from 2.5 pixels inside outwards and gone beyond 3.5
        // pixels deep. Only the fill is lightened, and negative light counts as none, so lower
        // halves are not darkened.
        var inkMix = Math.Clamp(d + outline + 0.5f, 0f, 1f);
        var body = Color.Lerp(fill, Color.white, Math.Clamp(light, 0f, 0.35f));
        var c = Color.Lerp(body, ink, inkMix);
        c.a = alpha;
        return c;
    }

    public static Texture2D Ellipse(int w, int h, Color fill, Color ink) => Paint(w, h, (x, y) =>
    {
        float rx = w / 2f - 1f, ry = h / 2f - 1f;
        float nx = (x - w / 2f) / rx, ny = (y - h / 2f) / ry;
        // Normalised radius minus one, scaled back to pixels by the smaller radius. This is exact
        // for circles and approximate for stretched ellipses, whose outline is thicker along the
        // longer axis. The radii stop one pixel short of the texture so the soft edge is not cut
        // off.
        var d = (MathF.Sqrt(nx * nx + ny * ny) - 1f) * MathF.Min(rx, ry);
        return Shade(d, MathF.Max(3f, MathF.Min(w, h) * 0.05f), fill, ink, ny * 0.3f);
    }, "ellipse");

    public static Texture2D RoundedBox(int w, int h, float radius, Color fill, Color ink) => Paint(w, h, (x, y) =>
    {
        // Caps the radius so that corners never overlap. A 90 by 90 box asking for 45 gets 44 and
        // comes out as a circle.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2f - 1f);
        var qx = MathF.Abs(x - w / 2f) - (w / 2f - 1f - r);
        var qy = MathF.Abs(y - h / 2f) - (h / 2f - 1f - r);
        // The square root measures distance around a corner, the Min term covers points inside the
        // core box, and subtracting the radius puts zero on the rounded outline.
        var d = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        return Shade(d, MathF.Max(3f, MathF.Min(w, h) * 0.05f), fill, ink, (y / h - 0.5f) * 0.5f);
    }, "box");

    public static Texture2D Star(int w, int h, Color fill, Color ink) => Paint(w, h, (x, y) =>
    {
        var dx = x - w / 2f;
        var dy = y - h / 2f;
        var a = MathF.Atan2(dy, dx) + MathF.PI / 2f;
        var k = MathF.Cos(5f * a) * 0.5f + 0.5f;
        // The radius swings between 55% and 100% of half the width less 4 pixels: for 300 pixels,
        // about 80 in the notches and 146 at the tips. The power above 1 narrows the tips. Only
        // the width counts, so the texture should be square.
        var edge = (w / 2f - 4f) * (0.55f + 0.45f * MathF.Pow(k, 1.6f));
        var d = MathF.Sqrt(dx * dx + dy * dy) - edge;
        return Shade(d, 8f, fill, ink, dy / h);
    }, "star");

    public static Texture2D Dust(int w, int h) => Paint(w, h, (x, y) =>
    {
        // Fixed sine waves give patches without randomness, so the dust looks the same on every
        // run. The sum stays within 2.2 either way, which keeps shade between about 0.44 and 0.80.
        var n = MathF.Sin(x * 0.09f) * MathF.Cos(y * 0.13f) + MathF.Sin((x + y) * 0.041f) * 0.7f + MathF.Cos(x * 0.027f - y * 0.05f) * 0.5f;
        var shade = 0.62f + 0.08f * n;
        var qx = MathF.Abs(x - w / 2f) - (w / 2f - 40f);
        var qy = MathF.Abs(y - h / 2f) - (h / 2f - 40f);
        // A rounded box with 38-pixel corners that ends 2 pixels inside the texture, soft at the
        // edge and without an outline.
        var d = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - 38f;
        return new Color(shade, shade * 0.88f, shade * 0.75f, Math.Clamp(0.5f - d, 0f, 1f));
    }, "dust");

    public static Texture2D Eyes(int w, int h, float ry) => Paint(w, h, (x, y) =>
    {
        var ink = Color.Hex("#3b2a4a");
        // Eyes sit at 20% and 80% of the width, each 18 pixels in half-width whatever the texture
        // size; ry alone sets how open they are.
        foreach (var cx in new[] { w * 0.2f, w * 0.8f })
        {
            float nx = (x - cx) / 18f, ny = (y - h / 2f) / ry;
            if (nx * nx + ny * ny <= 1f)
            {
                var hx = (x - cx + 6f) / 6f;
                var hy = (y - h / 2f - ry * 0.4f) / 6f;
                // The white glint is a circle of radius 6, up and to the left of the centre. It
                // needs ry above 8, so the open eyes (20) get one and the closed eyes (5) stay a
                // plain line.
                return hx * hx + hy * hy <= 1f && ry > 8f ? Color.white : ink;
            }
        }
        return Color.clear;
    }, "eyes");

    public static Texture2D VerticalGradient(int w, int h, Color top, Color bottom) => Paint(w, h, (_, y) => Color.Lerp(bottom, top, y / h), "gradient");
}
