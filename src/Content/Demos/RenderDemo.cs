/*
 * Builds a showcase scene entirely in code and animates it with small behaviours. Build loads
 * sprites by name, creates the main camera, then calls one helper per exhibit; a helper creates
 * its objects, configures their components and leaves them to the engine. Wobble, Spin, Orbit and
 * ThreadWave work out their pose from World.Time.time on each Update and keep no running state, so
 * their motion does not depend on frame rate. The photo exhibit passes a render texture from a
 * second camera to PhotoFrame, which turns the picture read back from it into a sprite.
 * GlowSubmitter has no renderer component and must submit its mesh again each frame.
 */
using System.Numerics;
using Platform;

namespace Content.Demos;

/// <summary>
/// A scene that shows the world renderers together: SVG sprites in sorting groups, a sliced board, a
/// rotated sprite mask, a vertex-coloured mesh, an engine line, a trail, two particle systems and a
/// second camera rendering into a texture that comes back as a photo.
/// </summary>
public static class RenderDemo
{
    /// <summary>
    /// Sorting orders set the layering across all helpers: background -100, bubbles -50, board -10,
    /// rainbow -5, toys 1 and 2, thread 3, porthole 5 and 6, comet 8 and 9, sparkles 10, photo 20
    /// and 21. Check a new exhibit's order against these values.
    /// </summary>
    public static void Build(World w)
    {
        Sprite S(string name) => DemoSprite(w, name);

        MainCamera(w);

        Sprite(w, "Background", S("background"), new Vector3(0, 0, 5), -100);
        var board = Sprite(w, "Board", S("board"), new Vector3(0, -6.2f, 0), -10);
        // Sliced mode makes the renderer use size, so the board reaches 9.4 by 3.4 units without
        // stretching its corners.
        board.drawMode = SpriteDrawMode.Sliced;
        board.size = new Vector2(9.4f, 3.4f);

        var bunny = Toy(w, "Bunny", S("bunny"), S("heart"), new Vector3(-1.9f, -7.4f, 0), 1);
        var bear = Toy(w, "Bear", S("bear"), S("star"), new Vector3(1.9f, -7.2f, 0), 2);
        // Both toys share one clock, so the offset of 1.3 radians keeps the bear out of step with
        // the bunny.
        bear.GetComponent<Wobble>()!.phase = 1.3f;
        // The lookup depends on Toy naming the badge object name + " Badge"; change the two
        // together.
        Shimmer(w, bear.Transform.Find("Bear Badge")!.GetComponent<SpriteRenderer>()!);

        Porthole(w, S("window"), S("stripes"), S("ring"), new Vector3(-2.5f, 5.4f, 0));
        Rainbow(w, new Vector3(2.3f, 4.2f, 0));
        Glow(w, new Vector3(2.3f, 4.6f, 0.5f));
        Thread(w);
        Orbiter(w, S("star"));
        Sparkles(w, S("star"), new Vector3(0, -3.2f, 0));
        Bubbles(w);
        // The bunny has to exist by now, because Photo reads its position to place the camera.
        Photo(w, bunny.Transform);
        w.Service<Toasts>().Show("Welcome to the toy shelf!", 6f);
    }

    /// <summary>
    /// A null result from the registry becomes an exception naming the asset, so a missing sprite
    /// stops the build here instead of leaving an empty renderer.
    /// </summary>
    internal static Sprite DemoSprite(World w, string name) => w.Service<ResourceRegistry>().Load<Sprite>("demo/" + name)
        ?? throw new InvalidOperationException($"Sprite 'demo/{name}' is missing from the content folder.");

    /// <summary>The main camera: 19.2 world units tall, centred on the origin.</summary>
    internal static Camera MainCamera(World w)
    {
        var camGo = w.CreateObject("Main Camera", null, typeof(Camera));
        camGo.Tag = "MainCamera";
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var cam = camGo.GetComponent<Camera>()!;
        // Orthographic size is half the view height, so 9.6 shows y from -9.6 to 9.6.
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = Color.Hex("#fff4e0");
        return cam;
    }

    /// <summary>
    /// The position is local: relative to the parent if one is given, otherwise the same as a world
    /// position.
    /// </summary>
    internal static SpriteRenderer Sprite(World w, string name, Sprite sprite, Vector3 pos, int order, Transform? parent = null)
    {
        var go = w.CreateObject(name, parent, typeof(SpriteRenderer));
        go.Transform.LocalPosition = pos;
        var r = go.GetComponent<SpriteRenderer>()!;
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// The SortingGroup sorts the toy as one unit. Body and badge orders 0 and 1 count just inside
    /// the group, so the bunny's badge (1) cannot land between the bear's body and badge. Wobble
    /// rewrites the root's local rotation and scale each frame, so resize a toy through
    /// Wobble.size, not through its transform.
    /// </summary>
    internal static GameObject Toy(World w, string name, Sprite body, Sprite badge, Vector3 pos, int groupOrder)
    {
        var root = w.CreateObject(name, null, typeof(SortingGroup), typeof(Wobble));
        root.Transform.Position = pos;
        root.GetComponent<SortingGroup>()!.sortingOrder = groupOrder;
        Sprite(w, name + " Body", body, Vector3.Zero, 0, root.Transform);
        var b = Sprite(w, name + " Badge", badge, new Vector3(1.1f, 1.4f, 0), 1, root.Transform);
        b.Transform.LocalScale = new Vector3(0.9f);
        return root;
    }

    /// <summary>
    /// Spin sits on the mask child rather than the root, so the opening turns while the stripes and
    /// the ring stay still.
    /// </summary>
    internal static GameObject Porthole(World w, Sprite window, Sprite stripes, Sprite ring, Vector3 pos)
    {
        var root = w.CreateObject("Porthole");
        root.Transform.Position = pos;
        var mask = w.CreateObject("Mask", root.Transform, typeof(SpriteMask), typeof(Spin));
        mask.GetComponent<SpriteMask>()!.sprite = window;
        mask.Transform.LocalScale = new Vector3(1.2f, 0.9f, 1);
        mask.GetComponent<Spin>()!.degreesPerSecond = 25f;
        var inside = Sprite(w, "View", stripes, Vector3.Zero, 5, root.Transform);
        // The stripes are drawn just where the mask covers them. The ring keeps its default
        // interaction and a higher order, so it frames the opening.
        inside.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        inside.Transform.LocalScale = new Vector3(1.1f);
        var frame = Sprite(w, "Ring", ring, Vector3.Zero, 6, root.Transform);
        frame.Transform.LocalScale = new Vector3(1.12f);
        return root;
    }

    /// <summary>A half ring of colour bands built as a mesh with 32-bit indices.</summary>
    internal static GameObject Rainbow(World w, Vector3 pos)
    {
        var go = w.CreateObject("Rainbow", null, typeof(MeshFilter), typeof(MeshRenderer));
        go.Transform.Position = pos;
        Color[] bands = { Color.Hex("#ff8fb1"), Color.Hex("#ffc9a3"), Color.Hex("#ffe27a"), Color.Hex("#9ff0c8"), Color.Hex("#8fd3ff"), Color.Hex("#c8b6ff") };
        const int segs = 48;
        const float outer = 2.4f, bandWidth = 0.26f;
        var verts = new List<Vector3>();
        var cols = new List<Color32>();
        var idx = new List<int>();
        for (var b = 0; b < bands.Length; b++)
        {
            // Bands step inwards by 0.26 but are 92% as wide, which leaves a gap of about 0.02
            // between neighbours. Band 0 runs from 2.4 to about 2.16, and band 5 from 1.1 to about
            // 0.86.
            var r0 = outer - b * bandWidth;
            var r1 = r0 - bandWidth * 0.92f;
            var start = verts.Count;
            // The bound is inclusive because 48 segments need 49 columns of points. With two
            // points per column, a band has 98 vertices and the whole rainbow 588.
            for (var i = 0; i <= segs; i++)
            {
                var a = MathF.PI * i / segs;
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                verts.Add(d * r0);
                verts.Add(d * r1);
                cols.Add(bands[b]);
                // The inner edge is mixed 35% towards white, and interpolation across the band
                // turns that into a soft gradient.
                cols.Add(Color.Lerp(bands[b], Color.white, 0.35f));
                // The first column has no predecessor to join up with, so quads start at i = 1.
                if (i == 0) continue;
                // k is the outer vertex of the previous column, k + 1 its inner one, and k + 2 and
                // k + 3 are the current pair. In band 1 start is 98, so its first quad uses 98 to
                // 101 and never touches band 0.
                var k = start + (i - 1) * 2;
                idx.AddRange(new[] { k, k + 1, k + 2, k + 1, k + 3, k + 2 });
            }
        }
        var mesh = new Mesh { Name = "Rainbow" };
        mesh.Vertices = verts.ToArray();
        mesh.Colors = cols.ToArray();
        // Maps x from -2.4..2.4 to 0..1 and y from 0..2.4 to 0..1.
        mesh.SetUVs(0, verts.Select(v => new Vector2(v.X / outer * 0.5f + 0.5f, v.Y / outer)).ToArray());
        mesh.Indices = idx.ToArray();
        mesh.RecalculateBounds();
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        var r = go.GetComponent<MeshRenderer>()!;
        r.SharedMaterial = new Material(BuiltinShaders.SpritesDefault);
        r.sortingOrder = -5;
        return go;
    }

    /// <summary>A custom shader over a mesh of more than 65,536 vertices, submitted each frame.</summary>
    private static void Glow(World w, Vector3 pos)
    {
        w.Service<ShaderRegistry>().Register("Demo/Glow", new ShaderSource(GlowVertex, GlowFragment, BlendMode.Additive));
        var go = w.CreateObject("Glow", null, typeof(GlowSubmitter));
        go.Transform.Position = pos;
        // 256 × 280 gives 71,680 vertices, so the highest index, 71,679, does not fit in 16 bits.
        const int around = 256, rings = 280;
        const float radius = 3.4f;
        var verts = new Vector3[around * rings];
        var info = new Vector4[verts.Length];
        for (var j = 0; j < rings; j++)
            for (var i = 0; i < around; i++)
            {
                // Dividing by around - 1 puts the last column exactly on the first. The duplicate
                // is needed because the two carry different turn fractions, 1 and 0; sharing one
                // vertex would squeeze the whole pattern backwards into the last slice.
                var a = MathF.Tau * i / (around - 1);
                var r = j / (float)(rings - 1);
                verts[j * around + i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * r * radius;
                // The shader reads x as the distance from the centre and y as the fraction of a
                // turn, both 0 to 1.
                info[j * around + i] = new Vector4(r, i / (float)(around - 1), 0, 1);
            }
        var idx = new List<int>((rings - 1) * (around - 1) * 6);
        // Both loops stop one short because a quad reaches to the next ring and column, giving 279
        // × 255 quads.
        for (var j = 0; j < rings - 1; j++)
            for (var i = 0; i < around - 1; i++)
            {
                var k = j * around + i;
                idx.AddRange(new[] { k, k + 1, k + around, k + 1, k + around + 1, k + around });
            }
        var mesh = new Mesh { Name = "Glow" };
        mesh.Vertices = verts;
        // Channel 1 is the second UV set, which the vertex shader receives as vertexTexCoord2. All
        // four components are uploaded because the shader declares it as a vec4.
        mesh.SetUVs(1, info, 4);
        mesh.Indices = idx.ToArray();
        mesh.RecalculateBounds();
        // The name has to match the one registered at the top of this method.
        var mat = new Material("Demo/Glow");
        // Keep this a whole number: the sine then completes full cycles in one turn and the rays
        // meet without a seam.
        mat.SetFloat("_Rays", 14f);
        mat.SetColor("_Tint", Color.Hex("#ffe27a").WithAlpha(0.55f));
        var g = go.GetComponent<GlowSubmitter>()!;
        g.mesh = mesh;
        g.material = mat;
    }

    private const string GlowVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTexCoord2;
        uniform mat4 mvp;
        out vec4 info;
        void main() { info = vertexTexCoord2; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Opacity falls smoothly from the centre to zero at the rim, scaled between 0.25 and 0.6 by
    /// the rays. With the tint's alpha of 0.55, the brightest possible point is 0.6 × 0.55 = 0.33.
    /// Time shifts the sine's phase, which turns the rays.
    /// </summary>
    private const string GlowFragment = """
        #version 330
        in vec4 info;
        uniform vec4 _Time;
        uniform float _Rays;
        uniform vec4 _Tint;
        out vec4 finalColor;
        void main()
        {
            float r = info.x;
            float rays = 0.5 + 0.5 * sin(info.y * 6.2831853 * _Rays + _Time.y * 1.2);
            float a = (1.0 - smoothstep(0.0, 1.0, r)) * mix(0.25, 0.6, rays);
            finalColor = vec4(_Tint.rgb, a * _Tint.a);
        }
        """;

    /// <summary>An alpha-mask material: the badge fades out toward one corner.</summary>
    private static void Shimmer(World w, SpriteRenderer badge)
    {
        var mask = new Texture2D(32, 32, "Shimmer Mask");
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
                mask.RawPixels[y * 32 + x] = new Color32(255, 255, 255, (byte)Math.Clamp(255 - (x + y) * 4, 0, 255));
        mask.Apply();
        var mat = new Material(BuiltinShaders.SpritesAlphaMask);
        mat.SetTexture("_MaskTex", mask);
        badge.SharedMaterial = mat;
    }

    /// <summary>
    /// Sets the look and the point count; ThreadWave writes the positions on its updates.
    /// </summary>
    internal static LineRenderer Thread(World w)
    {
        var go = w.CreateObject("Thread", null, typeof(LineRenderer), typeof(ThreadWave));
        var line = go.GetComponent<LineRenderer>()!;
        line.positionCount = 40;
        line.widthCurve = new AnimationCurve(new Keyframe(0, 0.06f), new Keyframe(0.5f, 0.2f), new Keyframe(1, 0.06f));
        line.colorGradient = Gradient.Between(Color.Hex("#ff6b5a"), Color.Hex("#1fb5a8"));
        line.sortingOrder = 3;
        return line;
    }

    /// <summary>
    /// Orbit moves the root, which leaves the trail behind it, and the star is a child at the
    /// origin, so it rides at the trail's head. A loop takes about 3.7 seconds, so a 0.9 second
    /// trail covers roughly a quarter of it.
    /// </summary>
    private static void Orbiter(World w, Sprite star)
    {
        var go = w.CreateObject("Comet", null, typeof(TrailRenderer), typeof(Orbit));
        var trail = go.GetComponent<TrailRenderer>()!;
        trail.time = 0.9f;
        trail.startWidth = 0.45f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.05f;
        trail.startColor = Color.Hex("#ffe27a");
        trail.endColor = Color.Hex("#ff8fb1").WithAlpha(0f);
        trail.sortingOrder = 8;
        var head = Sprite(w, "Comet Head", star, Vector3.Zero, 9, go.Transform);
        head.Transform.LocalScale = new Vector3(0.8f);
    }

    internal static ParticleSystem Sparkles(World w, Sprite star, Vector3 pos)
    {
        var go = w.CreateObject("Sparkles", null, typeof(ParticleSystem));
        go.Transform.Position = pos;
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.sprite = star;
        ps.sortingOrder = 10;
        ps.main.duration = 1.6f;
        ps.main.startLifetime = new MinMaxCurve(0.9f, 1.4f);
        ps.main.startSpeed = new MinMaxCurve(1.5f, 3.5f);
        ps.main.startSize = new MinMaxCurve(0.3f, 0.65f);
        ps.main.startRotation = new MinMaxCurve(0f, 360f);
        ps.main.gravityModifier = 0.15f;
        ps.main.startColor = new MinMaxGradient(Color.white, Color.Hex("#ffe27a"));
        // Continuous emission is off, so particles come from the bursts: 14 at the start and 8
        // halfway through the 1.6 second duration.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, 14), new ParticleBurst(0.8f, 8));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 2.6f;
        ps.shape.radiusThickness = 0.3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.2f, 1f), new Keyframe(1, 0f)));
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.angularVelocity = new MinMaxCurve(-90f, 90f);
        return ps;
    }

    internal static ParticleSystem Bubbles(World w)
    {
        var go = w.CreateObject("Bubbles", null, typeof(ParticleSystem));
        // This is 0.2 units below the bottom of the main camera's view, so the bubbles' starting
        // line is out of sight.
        go.Transform.Position = new Vector3(0, -9.8f, 0);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.sortingOrder = -50;
        ps.main.startLifetime = new MinMaxCurve(4f, 6f);
        ps.main.startSpeed = new MinMaxCurve(1.2f, 2.4f);
        ps.main.startSize = new MinMaxCurve(0.4f, 1.1f);
        ps.main.startColor = new MinMaxGradient(Color.Hex("#c8b6ff").WithAlpha(0.7f), Color.Hex("#8fd3ff").WithAlpha(0.7f));
        ps.emission.rateOverTime = 5f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 5f;
        ps.shape.angle = 12f;
        ps.colorOverLifetime.enabled = true;
        var g = new Gradient();
        // The white colour keys leave the start colour's hue alone. The alpha keys fade a bubble
        // in over the first 15% of its life and out over the last 30%, so it does not pop in or
        // out.
        g.SetKeys(new[] { new GradientColorKey(Color.white, 0), new GradientColorKey(Color.white, 1) },
            new[] { new GradientAlphaKey(0, 0), new GradientAlphaKey(1, 0.15f), new GradientAlphaKey(1, 0.7f), new GradientAlphaKey(0, 1) });
        ps.colorOverLifetime.color = new MinMaxGradient(g);
        return ps;
    }

    /// <summary>A second camera renders the bunny into a texture; the picture comes back as a framed photo.</summary>
    private static void Photo(World w, Transform subject)
    {
        var rt = new RenderTexture(320, 320, "Photo");
        var camGo = w.CreateObject("Photo Camera", null, typeof(Camera));
        // The position is taken once, so the camera would not follow a subject that moved away.
        // The view is 5.6 units high; for the bunny at y -7.4 it covers y from -7.6 to -2.0.
        camGo.Transform.Position = subject.Position + new Vector3(0, 2.6f, -10);
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographicSize = 2.8f;
        // Cameras with a lower depth render first.
        cam.depth = -1;
        cam.targetTexture = rt;
        cam.backgroundColor = Color.Hex("#ffe9f0");

        var frame = w.CreateObject("Polaroid", null, typeof(SpriteRenderer), typeof(PhotoFrame));
        frame.Transform.Position = new Vector3(3.3f, 0.9f, 0);
        frame.Transform.LocalRotation = MathX.RotationZ(-8f);
        var back = frame.GetComponent<SpriteRenderer>()!;
        back.sprite = w.Service<BuiltinTextures>().WhiteSprite;
        back.drawMode = SpriteDrawMode.Sliced;
        back.size = new Vector2(2.5f, 2.9f);
        back.color = Color.Hex("#fffaf0");
        back.sortingOrder = 20;
        var photo = Sprite(w, "Picture", w.Service<BuiltinTextures>().WhiteSprite, new Vector3(0, 0.2f, 0), 21, frame.Transform);
        // The picture stays invisible until PhotoFrame has a texture to show.
        photo.color = Color.clear;
        var pf = frame.GetComponent<PhotoFrame>()!;
        pf.target = rt;
        pf.picture = photo;
    }
}

/// <summary>Asks for the photo camera's picture now and then and shows it on a sprite.</summary>
public sealed class PhotoFrame : Behaviour
{
    public RenderTexture? target;
    public SpriteRenderer? picture;
    private int frames;

    public override void Update()
    {
        if (target == null || picture == null) return;
        // True on frames 1, 21, 41 and so on, so a copy is requested at once and then every 20
        // frames, not on each one.
        if (++frames % 20 == 1) target.ReadBackRequested = true;
        // A sprite is created just when the texture object differs from the one on show, which
        // avoids building a new sprite each frame.
        if (target.ReadBack.Alive() is { } tex && (picture.sprite == null || picture.sprite.Texture != tex))
        {
            // Pixels per unit are derived from the width, so the picture is 2.2 units wide at any
            // resolution: 320 / 2.2 is about 145.
            picture.sprite = Sprite.Create(tex, tex.Width / 2.2f);
            picture.color = Color.white;
        }
    }
}

/// <summary>Submits its mesh for every camera each frame.</summary>
public sealed class GlowSubmitter : Behaviour
{
    public Mesh? mesh;
    public Material? material;

    public override void LateUpdate()
    {
        // The null camera argument leaves the mesh open to every camera. Nothing is submitted
        // until both fields are assigned.
        if (mesh != null && material != null) Graphics.DrawMesh(mesh, Transform.LocalToWorldMatrix, material, GameObject.Layer, null, -6);
    }
}

/// <summary>
/// Rocks an object by up to 4 degrees either way while squashing and stretching it at twice that
/// rate. It overwrites local rotation and scale on each update.
/// </summary>
public sealed class Wobble : Behaviour
{
    public float phase;
    /// <summary>The size the squash and stretch happens around.</summary>
    public float size = 1f;

    public override void Update()
    {
        var t = World.Time.time * 2.2f + phase;
        Transform.LocalRotation = MathX.RotationZ(MathF.Sin(t) * 4f);
        var s = 1f + MathF.Sin(t * 2f) * 0.015f;
        // Height is divided by the factor that multiplies width, so the area stays size squared:
        // at s = 1.015 the height is about 0.985.
        Transform.LocalScale = new Vector3(s * size, size / s, 1);
    }
}

/// <summary>
/// Derives the angle from total time, so changing the speed during play makes the angle jump. At 25
/// degrees per second a turn takes 14.4 seconds.
/// </summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 30f;

    public override void Update() => Transform.LocalRotation = MathX.RotationZ(World.Time.time * degreesPerSecond);
}

/// <summary>
/// Follows an ellipse around (0, -3.4), reaching 3.6 units sideways and 1.6 up and down, and
/// overwrites the world position.
/// </summary>
public sealed class Orbit : Behaviour
{
    public override void Update()
    {
        var t = World.Time.time * 1.7f;
        Transform.Position = new Vector3(MathF.Cos(t) * 3.6f, -3.4f + MathF.Sin(t) * 1.6f, -0.5f);
    }
}

/// <summary>
/// Needs a LineRenderer on the same object with at least two points, because u divides by n - 1.
/// </summary>
public sealed class ThreadWave : Behaviour
{
    /// <summary>The height the thread waves about.</summary>
    public float baseline = 1.2f;

    public override void Update()
    {
        var line = GetComponent<LineRenderer>()!;
        var n = line.positionCount;
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)(n - 1);
            var x = -4.6f + u * 9.2f;
            // u runs from 0 to 1 along the line, so 9 radians give about 1.4 waves across it.
            // Height stays within 0.35 of the baseline.
            line.SetPosition(i, new Vector3(x, baseline + MathF.Sin(u * 9f + World.Time.time * 3f) * 0.35f, 0));
        }
    }
}
