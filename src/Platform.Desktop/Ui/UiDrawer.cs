using System.Numerics;
using Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop.Ui;

/// <summary>
/// Draws sorting units of graphics: meshes as textured triangles through rlgl, cut exactly by the masks
/// above them; text glyph by glyph at the positions layout gave, clipped to the masks' bounding box by a
/// scissor; canvas-group alpha on every vertex.
/// Overlay canvases are in screen pixels; the others go through the drawing camera.
/// </summary>
internal sealed class UiDrawer
{
    private readonly World world;
    private readonly Rectangle viewport;
    private readonly TextureCache textures;
    private readonly Camera? camera;
    private readonly UiFontCache fonts;
    private readonly float screenW, screenH;
    private (int x, int y, int w, int h)? scissor;

    public UiDrawer(World world, Rectangle viewport, TextureCache textures, Camera? camera) : this(world, viewport, textures, camera, draws: true) { }

    private UiDrawer(World world, Rectangle viewport, TextureCache? textures, Camera? camera, bool draws)
    {
        this.world = world;
        this.viewport = viewport;
        this.textures = textures!;
        this.camera = camera;
        fonts = world.Service<UiFontCache>();
        screenW = camera?.targetTexture?.Width ?? Math.Max(1, world.Screen.Width);
        screenH = camera?.targetTexture?.Height ?? Math.Max(1, world.Screen.Height);
        if (!draws) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>A drawer that only measures (for <see cref="PrepareFonts"/>): it touches no GL, so any thread may use it.</summary>
    public static UiDrawer Measuring(World world, Rectangle viewport) => new(world, viewport, null, null, draws: false);

    private Vector2 ToWindow(Vector3 worldPoint)
    {
        var s = camera == null ? new Vector2(worldPoint.X, worldPoint.Y) : camera.WorldToScreenPoint(worldPoint).XY();
        return new Vector2(viewport.X + s.X * viewport.Width / screenW, viewport.Y + viewport.Height - s.Y * viewport.Height / screenH);
    }

    public void Draw(UiBatch batch)
    {
        foreach (var item in batch.Items)
        {
            if (item.Alpha <= 0.002f || item.Graphic.IsDestroyed) continue;
            if (item.Graphic is Text text)
            {
                SetClip(item.Clip, batch.Root);
                DrawText(text, item.Alpha);
            }
            else
            {
                SetClip(null, batch.Root);
                DrawMesh(item, batch.Root);
            }
        }
    }

    public void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (scissor != null) EndScissorMode();
        scissor = null;
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawMesh(UiDrawItem item, Canvas root)
    {
        var g = item.Graphic;
        var alpha = item.Alpha;
        var mesh = item.ClippedMesh(root);
        if (mesh.Indices.Count == 0) return;
        var tex = g.mainTexture;
        var m = root.Transform.LocalToWorldMatrix;
        // An overlay maps its meshes to the screen without perspective, so their scale is exact: a picture
        // drawn small may go up without the levels it is never sampled at.
        var id = tex == null ? 0u
            : camera == null && textures.WantsDrawnScale(tex) ? textures.GetId(tex, TexelsPerPixel(mesh, m, tex.Width, tex.Height))
            : textures.GetId(tex);
        // Quads with a repeated last corner: rlgl keeps the texture for quads, not for a switch to triangles.
        Rlgl.CheckRenderBatchLimit(mesh.Indices.Count / 3 * 4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            Emit(mesh.Vertices[mesh.Indices[t]], m, alpha);
            Emit(mesh.Vertices[mesh.Indices[t + 1]], m, alpha);
            Emit(mesh.Vertices[mesh.Indices[t + 2]], m, alpha);
            Emit(mesh.Vertices[mesh.Indices[t + 2]], m, alpha);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The fewest texels a target pixel spans anywhere on the mesh, as GL's mipmap choice counts them (0: none drawn).</summary>
    private float TexelsPerPixel(UiMesh mesh, Matrix4x4 m, int texW, int texH)
    {
        var least = float.MaxValue;
        var size = new Vector2(texW, texH);
        for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            var s = TexelsPerPixel(
                ToWindow(Vector3.Transform(new Vector3(a.position, 0f), m)), ToWindow(Vector3.Transform(new Vector3(b.position, 0f), m)), ToWindow(Vector3.Transform(new Vector3(c.position, 0f), m)),
                a.uv * size, b.uv * size, c.uv * size);
            if (s is { } v) least = MathF.Min(least, v);
        }
        return least == float.MaxValue ? 0f : least;
    }

    /// <summary>
    /// Texels per target pixel over a triangle mapped affinely from texels <paramref name="ta"/>..
    /// <paramref name="tc"/> to pixels <paramref name="pa"/>..<paramref name="pc"/>: the largest single
    /// component of the texel steps along x and along y, the lowest of the estimates GL may use to pick
    /// a mipmap level. Null for a triangle with no area on screen.
    /// </summary>
    internal static float? TexelsPerPixel(Vector2 pa, Vector2 pb, Vector2 pc, Vector2 ta, Vector2 tb, Vector2 tc)
    {
        Vector2 p1 = pb - pa, p2 = pc - pa, t1 = tb - ta, t2 = tc - ta;
        var det = p1.X * p2.Y - p2.X * p1.Y;
        if (MathF.Abs(det) < 1e-6f) return null;
        // Texels = ta + T P^-1 (pixel - pa): the columns of T P^-1 are the texel steps along x and y.
        var dx = (t1 * p2.Y - t2 * p1.Y) / det;
        var dy = (t2 * p1.X - t1 * p2.X) / det;
        return MathF.Max(MathF.Max(MathF.Abs(dx.X), MathF.Abs(dx.Y)), MathF.Max(MathF.Abs(dy.X), MathF.Abs(dy.Y)));
    }

    private void Emit(UiVertex v, Matrix4x4 m, float alpha)
    {
        var p = ToWindow(Vector3.Transform(new Vector3(v.position, 0f), m));
        var c = v.color;
        Rlgl.Color4ub(B(c.r), B(c.g), B(c.b), B(c.a * alpha));
        Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Starts rasterising, off this thread, the font sizes the batch's labels will be drawn at.</summary>
    public void PrepareFonts(UiBatch batch)
    {
        foreach (var item in batch.Items)
            if (item.Alpha > 0.002f && !item.Graphic.IsDestroyed && item.Graphic is Text text && Measure(text) is { } m)
                fonts.Prepare(m.Layout.Font, m.Height);
    }

    private (TextLayout Layout, Vector2 Origin, Matrix4x4 M, float Height, float Ascent)? Measure(Text text)
    {
        if (string.IsNullOrEmpty(text.text)) return null;
        var layout = text.GetLayout();
        if (layout.Glyphs.Count == 0) return null;
        var rt = text.rectTransform;
        var r = rt.rect;
        var m = rt.LocalToWorldMatrix;
        var origin = new Vector2(r.XMin, r.YMax);
        // Pixels per rectangle unit, along the label's up axis.
        var unit = Vector2.Distance(ToWindow(Vector3.Transform(new Vector3(origin, 0), m)), ToWindow(Vector3.Transform(new Vector3(origin + Vector2.UnitY, 0), m)));
        var em = layout.FontSize * unit;
        if (em < 1f) return null;
        var metrics = layout.Font.Metrics;
        return (layout, origin, m, em * (metrics.Ascender - metrics.Descender) / metrics.UnitsPerEm, em * metrics.AscenderEm);
    }

    private void DrawText(Text text, float alpha)
    {
        if (Measure(text) is not { } measured) return;
        var (layout, origin, m, height, ascent) = measured;
        var font = fonts.Get(layout.Font, height);
        var c = text.DrawColor;
        var color = new Raylib_cs.Color(B(c.r), B(c.g), B(c.b), B(c.a * alpha));
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Codepoint is ' ' or '\t' or '\u00a0') continue;
            var w = ToWindow(Vector3.Transform(new Vector3(origin + glyph.Baseline, 0), m));
            DrawTextCodepoint(font, glyph.Codepoint, new Vector2(w.X, w.Y - ascent), height, color);
        }
    }

    private void SetClip(Rect? clip, Canvas root)
    {
        (int, int, int, int)? want = null;
        if (clip is { } r)
        {
            var m = root.Transform.LocalToWorldMatrix;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var p in new[] { r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin) })
            {
                var w = ToWindow(Vector3.Transform(new Vector3(p, 0), m));
                x0 = MathF.Min(x0, w.X); y0 = MathF.Min(y0, w.Y);
                x1 = MathF.Max(x1, w.X); y1 = MathF.Max(y1, w.Y);
            }
            var ix = (int)MathF.Floor(x0);
            var iy = (int)MathF.Floor(y0);
            want = (ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
        }
        if (want == scissor) return;
        Rlgl.DrawRenderBatchActive();
        if (want is { } s) BeginScissorMode(s.Item1, s.Item2, s.Item3, s.Item4);
        else EndScissorMode();
        scissor = want;
    }

    private static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
