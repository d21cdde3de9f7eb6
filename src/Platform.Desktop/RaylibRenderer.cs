using System.Numerics;
using Platform.Desktop.Gl;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// The window's frame: every live camera in depth order clears its viewport (or its target texture),
/// draws its renderers, submitted meshes and canvas units in one sort order (see RenderSorting), culled
/// by layer; then the screen-overlay canvases, the toast and (F3) the frame-time overlay.
/// Construct it inside the window: <c>host.Run(() => new RaylibRenderer())</c>.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer
{
    private readonly TextureCache textures = new();
    private readonly WorldDrawer drawer;
    private RenderTexture2D maskTarget;
    private bool showFrameTime;
    private float smoothedFrame = 1f / 60f;
    private int frame;
    private bool programsAhead, fontsAhead, spritesAhead;

    public RaylibRenderer(bool showFrameTime = false)
    {
        drawer = new WorldDrawer(textures);
        this.showFrameTime = showFrameTime;
    }

    public TextureCache Textures => textures;

    public void Render(World world, Rectangle viewport)
    {
        World.MakeCurrent(world);
        drawer.BeginFrame(world);
        if (++frame % 120 == 0)
        {
            textures.Collect();
            drawer.Collect();
        }
        UploadAhead(world);
        Rlgl.DrawRenderBatchActive();
        var immediate = world.Service<ImmediateDraw>();
        immediate.Drawer = (mesh, m, mat) => drawer.DrawMesh(mesh, m, mat);
        try
        {
            DoCopies(world);
            var cameras = world.Service<RenderRegistry>().CamerasByDepth().Where(c => c.IsLive && !c.GameObject.IsInTemplate).ToList();
            // A scene without a camera shows the calm backdrop instead of the window's bare clear colour.
            if (cameras.Count == 0)
                DrawRectangleGradientV((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height,
                    new Raylib_cs.Color(255, 244, 224, 255), new Raylib_cs.Color(255, 201, 163, 255));
            foreach (var cam in cameras)
            {
                try { RenderCamera(world, cam, viewport); }
                catch (Exception e) { world.ReportException(e, $"rendering camera '{cam.Name}'"); }
            }
            UiPass.DrawOverlay(world, viewport, textures, prepareFonts: frame == 1);
            DrawToast(world, viewport);
            world.RunGui();
            DrawGui(world, viewport);
            if (IsKeyPressed(KeyboardKey.F3)) showFrameTime = !showFrameTime;
            smoothedFrame += (world.Time.unscaledDeltaTime - smoothedFrame) * 0.1f;
            if (showFrameTime) DrawFrameTime(world, viewport);
        }
        finally
        {
            immediate.Drawer = null;
        }
    }

    /// <summary>GPU time a frame may spend on pictures prefetched for a scene not shown yet.</summary>
    public const double UploadAheadMillisecondsPerFrame = 4;

    /// <summary>
    /// Hands decoded pictures of a coming scene to the GPU a few a frame (at least one, then while the
    /// budget lasts), so the frame that first draws them has nothing left to upload.
    /// </summary>
    private void UploadAhead(World world)
    {
        var list = world.TryService<SpriteLibrary>()?.UploadAhead;
        if (list == null || list.Count == 0) return;
        // While a coming scene's pictures go up, its shader programs are compiled too, one a frame.
        if (!programsAhead && !drawer.CompileOneAhead()) programsAhead = true;
        // And the text sizes it is likely to need, one atlas a frame.
        else if (programsAhead && !fontsAhead && !world.Service<Platform.Desktop.Ui.UiFontCache>().LoadOneAhead()) fontsAhead = true;
        // And the drawing of sprites, into the window and into a texture, once.
        else if (fontsAhead && !spritesAhead) spritesAhead = DrawSpritesUnseen(world);
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < list.Count;)
        {
            var tex = list[i];
            if (tex.IsDestroyed) { list.RemoveAt(i); continue; }
            // Still decoding: try again next frame rather than upload it blank.
            if (!tex.TryTakePendingPixels()) { i++; continue; }
            list.RemoveAt(i);
            textures.GetId(tex);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds >= UploadAheadMillisecondsPerFrame) break;
        }
    }

    /// <summary>
    /// Draws an invisible sprite into the window (cleared by this frame's cameras) and into a scratch
    /// texture, so the first screen with world sprites or a picture camera does not pay software GL's
    /// first draw of each; false while there is no camera to draw with.
    /// </summary>
    private bool DrawSpritesUnseen(World world)
    {
        var cam = world.Service<RenderRegistry>().CamerasByDepth().FirstOrDefault(c => c.IsLive && !c.GameObject.IsInTemplate);
        if (cam == null) return false;
        try
        {
            drawer.DrawUnseen(cam, GetRenderWidth(), GetRenderHeight());
            var scratch = LoadRenderTexture(16, 16);
            BeginTextureMode(scratch);
            drawer.DrawUnseen(cam, 16, 16);
            EndTextureMode();
            Rlgl.DrawRenderBatchActive();
            UnloadRenderTexture(scratch);
        }
        catch (Exception e) { world.ReportException(e, "drawing sprites ahead"); }
        return true;
    }

    private void RenderCamera(World world, Camera cam, Rectangle vp)
    {
        var items = RenderSorting.CollectFrame(cam);
        var target = cam.targetTexture;
        var pr = cam.PixelRect;
        int w = Math.Max(1, (int)MathF.Round(pr.Width)), h = Math.Max(1, (int)MathF.Round(pr.Height));
        int glx, gly;
        if (target != null) { glx = (int)MathF.Round(pr.X); gly = (int)MathF.Round(pr.Y); }
        else
        {
            glx = (int)MathF.Round(vp.X + pr.X);
            gly = (int)MathF.Round(GetRenderHeight() - (vp.Y + vp.Height) + pr.Y);
        }

        uint maskTex = 0;
        var masks = items.Select(i => i.Source).OfType<SpriteMask>().ToList();
        if (masks.Count > 0 && items.Any(i => i.Source is SpriteRenderer { maskInteraction: not SpriteMaskInteraction.None }))
        {
            if (maskTarget.Id == 0 || maskTarget.Texture.Width != w || maskTarget.Texture.Height != h)
            {
                if (maskTarget.Id != 0) UnloadRenderTexture(maskTarget);
                maskTarget = LoadRenderTexture(w, h);
            }
            BeginTextureMode(maskTarget);
            Rlgl.Viewport(0, 0, w, h);
            GlApi.ClearColor(0, 0, 0, 0);
            GlApi.Clear(GlApi.ColorBufferBit | GlApi.DepthBufferBit);
            drawer.SetCamera(cam, w, h, 0, default);
            drawer.DrawMasks(masks);
            EndTextureMode();
            maskTex = maskTarget.Texture.Id;
        }

        RenderTexture2D rt = default;
        if (target != null)
        {
            rt = textures.GetTarget(target);
            BeginTextureMode(rt);
        }
        Rlgl.Viewport(glx, gly, w, h);
        Clear(cam, glx, gly, w, h, target == null);
        drawer.SetCamera(cam, w, h, maskTex, new Vector4(glx, gly, w, h));
        var uiViewport = target != null
            ? new Rectangle(pr.X, target.Height - pr.Y - pr.Height, pr.Width, pr.Height)
            : new Rectangle(vp.X + pr.X, vp.Y + vp.Height - pr.Y - pr.Height, pr.Width, pr.Height);
        // Canvas units stand in the camera's sort: draw the world items between them in runs.
        var start = 0;
        for (var i = 0; i <= items.Count; i++)
        {
            if (i < items.Count && items[i].Source is not Platform.UI.UiBatch) continue;
            if (i > start) drawer.DrawItems(items.GetRange(start, i - start));
            start = i + 1;
            if (i == items.Count) break;
            if (target != null) Rlgl.Viewport(0, 0, target.Width, target.Height);
            else Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
            try { UiPass.DrawUnit(world, cam, (Platform.UI.UiBatch)items[i].Source, uiViewport, textures); }
            catch (Exception e) { world.ReportException(e, $"drawing canvas '{((Platform.UI.UiBatch)items[i].Source).Canvas.Name}'"); }
            Rlgl.Viewport(glx, gly, w, h);
        }

        if (target != null)
        {
            Rlgl.Viewport(0, 0, target.Width, target.Height);
            EndTextureMode();
            if (target.ReadBackRequested) ReadBack(target, rt);
        }
        else Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        Rlgl.DrawRenderBatchActive();
    }

    private void DoCopies(World world)
    {
        var copies = world.TryService<RenderCopies>();
        if (copies == null || copies.Pending.Count == 0) return;
        foreach (var c in copies.Take())
        {
            Raylib_cs.Texture2D src;
            if (c.Source is Texture2D t) src = textures.Get(t);
            else if (c.Source is RenderTexture r) src = textures.Get(r);
            else continue;
            var dst = textures.GetTarget(c.Destination);
            BeginTextureMode(dst);
            // Both hold their bottom row first, and drawing into a target flips once: a negative height undoes it.
            DrawTexturePro(src, new Rectangle(0, 0, src.Width, -src.Height), new Rectangle(0, 0, dst.Texture.Width, dst.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            EndTextureMode();
            if (c.Destination.ReadBackRequested) ReadBack(c.Destination, dst);
        }
    }

    private static void Clear(Camera cam, int x, int y, int w, int h, bool screen)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (cam.clearFlags == CameraClearFlags.SolidColor)
        {
            var c = cam.backgroundColor;
            GlApi.ClearColor(c.r, c.g, c.b, screen ? 1f : c.a);
            GlApi.Clear(GlApi.ColorBufferBit | GlApi.DepthBufferBit);
        }
        else GlApi.Clear(GlApi.DepthBufferBit);
        Rlgl.DisableScissorTest();
    }

    private static unsafe void ReadBack(RenderTexture target, RenderTexture2D rt)
    {
        var img = LoadImageFromTexture(rt.Texture);
        try
        {
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var tex = target.ReadBack is { } old && old.Width == img.Width && old.Height == img.Height ? old : new Texture2D(img.Width, img.Height, target.Name + " (read back)");
            tex.LoadRawTextureData(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4));
            tex.Apply();
            target.ReadBack = tex;
            target.ReadBackRequested = false;
        }
        finally { UnloadImage(img); }
    }

    private static void DrawToast(World world, Rectangle vp)
    {
        var toasts = world.TryService<Toasts>();
        if (toasts?.Current is not { } text) return;
        var a = toasts.Alpha;
        var size = Math.Max(12, (int)(vp.Height * 0.021f));
        var tw = GameText.Measure(world, text, size).X;
        var padX = size * 1.1f;
        var padY = size * 0.6f;
        var rect = new Rectangle(vp.X + (vp.Width - tw) / 2f - padX, vp.Y + vp.Height * 0.86f - padY, tw + padX * 2f, size + padY * 2f);
        DrawRectangleRounded(rect, 1f, 24, new Raylib_cs.Color(43, 32, 52, (int)(225 * a)));
        GameText.Draw(world, text, new Vector2(rect.X + padX, rect.Y + padY), size, new Raylib_cs.Color(255, 255, 255, (int)(255 * a)));
    }

    private static void DrawGui(World world, Rectangle vp)
    {
        var q = world.TryService<GuiQueue>();
        if (q == null || q.Items.Count == 0) return;
        foreach (var it in q.Items)
        {
            var c = (Color32)it.Color;
            var col = new Raylib_cs.Color(c.r, c.g, c.b, c.a);
            if (it.Box) DrawRectangle((int)(vp.X + it.Position.X), (int)(vp.Y + it.Position.Y), (int)it.Size.X, (int)it.Size.Y, col);
            else GameText.Draw(world, it.Text, new Vector2(vp.X + it.Position.X, vp.Y + it.Position.Y), it.FontSize > 0 ? it.FontSize : 22, col, bold: false);
        }
        q.Items.Clear();
    }

    private void DrawFrameTime(World world, Rectangle vp)
    {
        var ms = smoothedFrame * 1000f;
        var text = $"{ms:0.0} ms  {1000f / MathF.Max(ms, 0.01f):0} fps  {drawer.DrawCalls} draws";
        var size = Math.Max(10, (int)(vp.Height * 0.018f));
        var tw = GameText.Measure(world, text, size, bold: false).X;
        var rect = new Rectangle(vp.X + 8, vp.Y + 8, tw + size, size * 1.8f);
        DrawRectangleRounded(rect, 0.5f, 12, new Raylib_cs.Color(20, 16, 28, 190));
        GameText.Draw(world, text, new Vector2(rect.X + size / 2f, rect.Y + size * 0.4f), size, new Raylib_cs.Color(159, 240, 200, 255), bold: false);
    }

    public void Dispose()
    {
        if (maskTarget.Id != 0) UnloadRenderTexture(maskTarget);
        drawer.Dispose();
        textures.Dispose();
    }
}
