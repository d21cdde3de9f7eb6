/*
 * Turns one camera's renderers into GL draw calls. BeginFrame supplies the world and SetCamera the
 * matrices and mask, and both must come before drawing. Sprites, particles and strips become
 * world-space vertices in one shared batch: Use records the state they need, and Flush draws them
 * when that state changes. Meshes skip the batch but flush it first, so the order of the items
 * holds. Both routes end in Draw, which sets the blend and depth state, fills the program's
 * uniforms by name and issues the call. End then hands the GL state back to raylib.
 */
using System.Numerics;
using Platform.Desktop.Gl;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws one camera's renderers and submitted meshes with our own GLSL programs: sprites, particles,
/// lines and trails are gathered into a batch that breaks when the program, material, texture or mask
/// changes; meshes draw from their own buffers with 32-bit indices.
/// </summary>
internal sealed class WorldDrawer : IDisposable
{
    private readonly TextureCache textures;
    private readonly GpuMeshes meshes = new();
    private readonly GeometryBatch batch = new();
    /// <summary>
    /// A null entry marks a name that gave no program, so it is not looked up again.
    /// </summary>
    private readonly Dictionary<string, GpuProgram?> programs = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch shared by lines and trails: BuildStrip fills it and DrawStrip copies it into the
    /// batch before the next renderer reuses it.
    /// </summary>
    private readonly StripMesh strip = new();
    private readonly HashSet<string> warned = new();

    private World world = null!;
    private Camera camera = null!;
    private Matrix4x4 view, proj;
    private Vector4 screenParams;
    private uint maskTexture;
    private Vector4 maskRect;

    /// <summary>
    /// The state that the quads waiting in the batch will be drawn with. Only Use sets these four,
    /// and Flush reads them.
    /// </summary>
    private GpuProgram? bProgram;
    private Material? bMaterial;
    private Texture2D? bTexture;
    /// <summary>
    /// 0 draws unmasked, 1 shows only inside the masks, 2 only outside them.
    /// </summary>
    private int bMask;

    public WorldDrawer(TextureCache textures) => this.textures = textures;

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Must run before any other drawing call, as the services, log and clock are reached through
    /// the world. The draw count runs on over all cameras until the next call.
    /// </summary>
    public void BeginFrame(World w)
    {
        world = w;
        DrawCalls = 0;
    }

    /// <summary>Sets the camera whose matrices the next draws use; the target's viewport must already be set.</summary>
    public void SetCamera(Camera cam, int targetWidth, int targetHeight, uint maskTex, Vector4 maskPixelRect)
    {
        // Nothing is flushed here. Quads still waiting would be drawn with the new matrices, so
        // the methods that fill the batch flush it before they return.
        camera = cam;
        view = cam.WorldToCameraMatrix;
        proj = cam.ProjectionMatrix;
        // The last two parts are one plus the size of a pixel: 800 by 600 gives (800, 600,
        // 1.00125, 1.00167).
        screenParams = new Vector4(targetWidth, targetHeight, 1f + 1f / targetWidth, 1f + 1f / targetHeight);
        maskTexture = maskTex;
        maskRect = maskPixelRect;
    }

    /// <summary>
    /// Draws one fully transparent sprite with the default sprite program into the current target, at the
    /// camera: nothing shows, but software GL builds its code for drawing sprites into that kind of target
    /// now rather than in the first frame that shows them (7-8 ms each for the window and for a texture).
    /// </summary>
    public void DrawUnseen(Camera cam, int targetWidth, int targetHeight)
    {
        SetCamera(cam, targetWidth, targetHeight, 0, default);
        var prog = Program(BuiltinShaders.SpritesDefault);
        if (prog == null) return;
        var s = world.Service<BuiltinTextures>().SoftDot;
        Use(prog, null, s.Texture, 0);
        // One unit along world Z from the camera, so that the sprite does not lie at the camera's
        // own position.
        var at = Matrix4x4.CreateTranslation(cam.Transform.Position with { Z = cam.Transform.Position.Z + 1f });
        AddSpriteQuads(SpriteGeometry.Build(s, SpriteDrawMode.Simple, s.Size, false, false), s, at, new Color32(0, 0, 0, 0));
        Flush();
        End();
    }

    /// <summary>Draws the masks' alpha into the current target (a cleared mask texture).</summary>
    public void DrawMasks(IEnumerable<SpriteMask> masks)
    {
        var prog = Program(BuiltinShaders.SpritesDefault)!;
        foreach (var m in masks)
        {
            var s = m.MaskSprite;
            if (s == null) continue;
            // Masks that share a texture stay in one batch. The null material means a white tint
            // and no properties.
            Use(prog, null, s.Texture, 0);
            AddSpriteQuads(SpriteGeometry.Build(s, SpriteDrawMode.Simple, s.Size, false, false), s, m.Transform.LocalToWorldMatrix, new Color32(255, 255, 255, 255));
        }
        // Alpha blending unions the coverage: a = a_src + a_dst (1 - a_src).
        Flush();
        End();
    }

    /// <summary>
    /// Items are drawn in list order, which decides what covers what. One that throws is reported
    /// and the rest still draw.
    /// </summary>
    public void DrawItems(IReadOnlyList<DrawItem> items)
    {
        foreach (var item in items)
        {
            try { DrawItem(item); }
            catch (Exception e) { world.ReportException(e, $"drawing {item.Source}"); }
        }
        Flush();
        End();
    }

    /// <summary>
    /// A sprite renderer without a sprite, or a particle system without particles, matches no case
    /// and draws nothing.
    /// </summary>
    private void DrawItem(DrawItem item)
    {
        switch (item.Source)
        {
            case SpriteRenderer sr when sr.sprite != null:
            {
                var (prog, mat) = ProgramFor(sr.DrawMaterial);
                // With no mask texture the masked area is empty: "inside" is nowhere, so it
                // becomes 3 and is skipped, while "outside" is everywhere, so it becomes 0 and
                // draws unmasked.
                var mask = sr.maskInteraction switch
                {
                    SpriteMaskInteraction.VisibleInsideMask => maskTexture != 0 ? 1 : 3,
                    SpriteMaskInteraction.VisibleOutsideMask => maskTexture != 0 ? 2 : 0,
                    _ => 0,
                };
                if (mask == 3) return; // inside a mask, but no mask on this camera: nothing shows
                Use(prog, mat, sr.sprite.Texture, mask);
                AddSpriteQuads(SpriteGeometry.Build(sr), sr.sprite, sr.Transform.LocalToWorldMatrix, sr.color);
                break;
            }
            case ParticleSystem ps when ps.particleCount > 0:
            {
                var (prog, mat) = ProgramFor(ps.DrawMaterial);
                var sprite = ps.sprite ?? world.Service<BuiltinTextures>().SoftDot;
                Use(prog, mat, sprite.Texture, 0);
                AddParticles(ps, sprite);
                break;
            }
            case LineRenderer lr:
            {
                lr.BuildStrip(strip);
                DrawStrip(lr.DrawMaterial);
                break;
            }
            case TrailRenderer tr:
            {
                tr.BuildStrip(strip);
                DrawStrip(tr.DrawMaterial);
                break;
            }
            case MeshRenderer mr:
            {
                var mesh = mr.GetComponent<MeshFilter>()?.mesh;
                if (mesh != null) DrawMesh(mesh, mr.Transform.LocalToWorldMatrix, mr.DrawMaterial);
                break;
            }
            case MeshSubmission sub:
                DrawMesh(sub.Mesh, sub.Matrix, sub.Material);
                break;
        }
    }

    private void DrawStrip(Material? material)
    {
        // Checked before Use, so that an empty strip does not break the batch.
        if (strip.Indices.Count == 0) return;
        var (prog, mat) = ProgramFor(material);
        Use(prog, mat, mat?.MainTexture ?? world.Service<BuiltinTextures>().White, 0);
        batch.AddStrip(strip, Color.white);
    }

    /// <summary>
    /// Corners are moved to world space here rather than in the shader, so sprites with different
    /// transforms can share one draw call. They go round the quad from the minimum corner: min-min,
    /// max-min, max-max, min-max.
    /// </summary>
    private void AddSpriteQuads(List<SpriteQuad> quads, Sprite sprite, Matrix4x4 m, Color32 color)
    {
        foreach (var q in quads)
        {
            var a = Vector3.Transform(new Vector3(q.Min.X, q.Min.Y, 0), m);
            var b = Vector3.Transform(new Vector3(q.Max.X, q.Min.Y, 0), m);
            var c = Vector3.Transform(new Vector3(q.Max.X, q.Max.Y, 0), m);
            var d = Vector3.Transform(new Vector3(q.Min.X, q.Max.Y, 0), m);
            batch.AddQuad(a, b, c, d, q.UvMin, q.UvMax, color);
        }
    }

    private void AddParticles(ParticleSystem ps, Sprite sprite)
    {
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        // Turns the sprite's pixel rectangle into texture fractions: x from 32 to 64 in a texture
        // 128 wide gives 0.25 to 0.5.
        var uvMin = new Vector2(sprite.Rect.XMin / tw, sprite.Rect.YMin / th);
        var uvMax = new Vector2(sprite.Rect.XMax / tw, sprite.Rect.YMax / th);
        // Only the X scale counts, and its absolute value keeps the size positive under a mirrored
        // transform.
        var scale = MathF.Abs(ps.Transform.LossyScale.X);
        // Height over width: a sprite 64 by 32 gives 0.5, so its quads are half as tall as wide.
        // The lower bound avoids dividing by a zero width.
        var aspect = sprite.Rect.Height / MathF.Max(1f, sprite.Rect.Width);
        foreach (ref readonly var p in ps.Particles)
        {
            var centre = ps.WorldPosition(p);
            var half = ps.SizeOf(p) * scale * 0.5f;
            var rad = p.rotation * Mathf.Deg2Rad;
            // The quad's half axes, turned in the world XY plane. With half = 1 and a rotation of
            // 90 degrees, ux is (0, 1, 0) and uy is (-1, 0, 0) times the aspect.
            var ux = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0) * half;
            var uy = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0) * half * aspect;
            batch.AddQuad(centre - ux - uy, centre + ux - uy, centre + ux + uy, centre - ux + uy, uvMin, uvMax, ps.ColorOf(p));
        }
    }

    /// <summary>
    /// When the material's shader gives no program, the default sprite program stands in but the
    /// material is still returned, so its colour and texture continue to apply.
    /// </summary>
    private (GpuProgram prog, Material? mat) ProgramFor(Material? material)
    {
        var prog = material == null ? null : Program(material.ShaderName);
        return (prog ?? Program(BuiltinShaders.SpritesDefault)!, material);
    }

    /// <summary>
    /// Compiles one registered shader that no draw has needed yet, so the first frame that draws with it
    /// does not also compile it; false when every one is compiled.
    /// </summary>
    public bool CompileOneAhead()
    {
        foreach (var name in world.Service<ShaderRegistry>().Names)
        {
            // Names that gave no program have an entry too, so repeated calls move past them and
            // come to an end.
            if (programs.ContainsKey(name)) continue;
            Program(name);
            return true;
        }
        return false;
    }

    private GpuProgram? Program(string name)
    {
        if (programs.TryGetValue(name, out var p)) return p;
        var shader = world.Service<ShaderRegistry>().Find(name);
        if (shader == null)
        {
            if (warned.Add(name)) world.Log.Warning($"Shader '{name}' is not registered; drawing with \"Sprites/Default\".");
            // Remembering the miss means that a shader registered under this name later is not
            // picked up by this drawer.
            programs[name] = null;
            return null;
        }
        p = GpuProgram.Compile(name, shader.Source, world.Log);
        programs[name] = p;
        return p;
    }

    /// <summary>
    /// Call this before adding vertices. Materials and textures are compared by reference, so two
    /// equal materials still break the batch.
    /// </summary>
    private void Use(GpuProgram prog, Material? mat, Texture2D? tex, int mask)
    {
        // The flush has to come before the fields change, because it draws the waiting quads with
        // the old values.
        if (!batch.IsEmpty && (prog != bProgram || !ReferenceEquals(mat, bMaterial) || !ReferenceEquals(tex, bTexture) || mask != bMask)) Flush();
        bProgram = prog;
        bMaterial = mat;
        bTexture = tex;
        bMask = mask;
    }

    private void Flush(BlendMode? blendOverride = null)
    {
        if (batch.IsEmpty || bProgram == null) { batch.Clear(); return; }
        var (set, count) = batch.Upload();
        // The model matrix is the identity because batched vertices are already in world space.
        Draw(bProgram, set, count, GlApi.Triangles, bMaterial, bTexture, Matrix4x4.Identity, bMask, blendOverride);
        batch.Clear();
    }

    /// <summary>Draws a mesh at once with the current camera (also what DrawMeshNow uses).</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 model, Material? material)
    {
        // Quads gathered so far belong beneath this mesh in draw order, so they go out first. GL
        // state is not put back here: DrawItems does that with End, and a direct caller must call
        // End itself.
        Flush();
        var prepared = meshes.Prepare(mesh);
        if (prepared == null) return;
        var (prog, mat) = ProgramFor(material);
        var mode = mesh.Topology switch { MeshTopology.Lines => GlApi.Lines, MeshTopology.Points => GlApi.Points, _ => GlApi.Triangles };
        // Mask mode 0: sprite masks do not cut meshes.
        Draw(prog, prepared.Value.set, prepared.Value.indexCount, mode, mat, mat?.MainTexture, model, 0, null);
    }

    private void Draw(GpuProgram prog, StreamSet set, int count, uint mode, Material? mat, Texture2D? mainTex, Matrix4x4 model, int mask, BlendMode? blendOverride)
    {
        // Blend changes flush raylib's own batch, which rebinds its program and textures: do them first.
        ApplyState(prog.Source, blendOverride);
        Rlgl.EnableShader(prog.Id);
        // Vectors are rows here, as in System.Numerics, so the matrices apply from left to right:
        // model, view, projection.
        var mv = model * view;
        GlApi.UniformMatrix(prog.Mvp, mv * proj);
        GlApi.UniformMatrix(prog.Model, model);
        GlApi.UniformMatrix(prog.View, view);
        GlApi.UniformMatrix(prog.Projection, proj);
        var white = world.Service<BuiltinTextures>().White;
        // The batch's own texture wins over the material's. White comes last, so that untextured
        // geometry shows its plain colour.
        var main = mainTex ?? mat?.MainTexture ?? white;
        foreach (var u in prog.Uniforms.Values)
        {
            if (u.Location < 0) continue;
            // Names known here are filled from the drawer's state and continue the loop. Any other
            // name falls out of the switch and is looked up in the material's properties.
            switch (u.Name)
            {
                case "mvp" or "matModel" or "matView" or "matProjection": continue;
                case "colDiffuse":
                {
                    var c = mat?.Color ?? Color.white;
                    GlApi.Uniform4f(u.Location, c.r, c.g, c.b, c.a);
                    continue;
                }
                case "texture0" or "_MainTex":
                    BindTexture(u, textures.GetId(main));
                    continue;
                case "_SpriteMaskMode": GlApi.Uniform1i(u.Location, mask); continue;
                case "_SpriteMaskTex": BindTexture(u, maskTexture != 0 ? maskTexture : textures.GetId(white)); continue;
                // Without a mask the rectangle is all zeros, and the lower bound keeps its size at
                // 1 or more.
                case "_SpriteMaskRect": GlApi.Uniform4f(u.Location, maskRect.X, maskRect.Y, MathF.Max(1, maskRect.Z), MathF.Max(1, maskRect.W)); continue;
                case "_ScreenParams": GlApi.Uniform4f(u.Location, screenParams.X, screenParams.Y, screenParams.Z, screenParams.W); continue;
                case "_Time":
                {
                    var t = world.Time.time;
                    // At 20 seconds this is (1, 20, 40, 60).
                    GlApi.Uniform4f(u.Location, t / 20f, t, t * 2f, t * 3f);
                    continue;
                }
                case "_WorldSpaceCameraPos":
                {
                    var p = camera.Transform.Position;
                    GlApi.Uniform3f(u.Location, p.X, p.Y, p.Z);
                    continue;
                }
                case "_OrthoParams":
                    GlApi.Uniform4f(u.Location, camera.orthographicSize * camera.aspect, camera.orthographicSize, 0, camera.orthographic ? 1 : 0);
                    continue;
            }
            SetProperty(u, mat, white);
        }
        set.Bind(prog);
        GlApi.DrawElements(mode, count, GlApi.UnsignedInt, IntPtr.Zero);
        DrawCalls++;
    }

    private static void BindTexture(GpuProgram.Uniform u, uint id)
    {
        // The slot must be active before the texture is bound to it. The sampler uniform takes the
        // slot's number, not the texture's id.
        Rlgl.ActiveTextureSlot(u.Unit);
        Rlgl.EnableTexture(id);
        GlApi.Uniform1i(u.Location, u.Unit);
    }

    private void SetProperty(GpuProgram.Uniform u, Material? mat, Texture2D white)
    {
        object? v = null;
        mat?.Properties.TryGetValue(u.Name, out v);
        switch (u.Type)
        {
            case GlApi.TypeSampler2D:
                BindTexture(u, textures.GetId(v as Texture2D ?? white));
                break;
            case GlApi.TypeFloat:
                // A bool becomes 1 or 0, and a value of an unsupported type becomes 0.
                if (v != null) GlApi.Uniform1f(u.Location, v switch { float f => f, int i => i, bool b => b ? 1 : 0, _ => 0 });
                break;
            case GlApi.TypeInt or GlApi.TypeBool:
                // The cast cuts towards zero, so 2.9 becomes 2.
                if (v != null) GlApi.Uniform1i(u.Location, v switch { int i => i, float f => (int)f, bool b => b ? 1 : 0, _ => 0 });
                break;
            case GlApi.TypeVec2 or GlApi.TypeVec3 or GlApi.TypeVec4:
            {
                // A single float fills all four parts, and a smaller vector type takes just the
                // leading ones. Other value types upload nothing.
                Vector4? vec = v switch { Color c => new Vector4(c.r, c.g, c.b, c.a), Vector4 x => x, float f => new Vector4(f), _ => null };
                if (vec is not { } x4) break;
                if (u.Type == GlApi.TypeVec2) GlApi.Uniform2f(u.Location, x4.X, x4.Y);
                else if (u.Type == GlApi.TypeVec3) GlApi.Uniform3f(u.Location, x4.X, x4.Y, x4.Z);
                else GlApi.Uniform4f(u.Location, x4.X, x4.Y, x4.Z, x4.W);
                break;
            }
            case GlApi.TypeMat4:
                if (v is Matrix4x4 m) GlApi.UniformMatrix(u.Location, m);
                break;
        }
    }

    private static void ApplyState(ShaderSource src, BlendMode? blendOverride)
    {
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, DstColor = 0x0306, Add = 0x8006;
        var blend = blendOverride ?? src.Blend;
        if (blend == BlendMode.Opaque) Rlgl.DisableColorBlend();
        else
        {
            Rlgl.EnableColorBlend();
            switch (blend)
            {
                case BlendMode.Additive: Rlgl.SetBlendFactorsSeparate(SrcAlpha, One, One, One, Add, Add); break;
                case BlendMode.Premultiplied: Rlgl.SetBlendFactorsSeparate(One, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add); break;
                case BlendMode.Multiply: Rlgl.SetBlendFactorsSeparate(DstColor, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add); break;
                // Alpha uses a source factor of One so that coverage adds up properly in a texture
                // target: 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75, where SrcAlpha would give
                // 0.5.
                default: Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add); break;
            }
            // The factors above are only stored by rlgl; selecting this mode is what applies them.
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        }
        if (src.DepthTest)
        {
            Rlgl.EnableDepthTest();
            // A surface at the same depth passes, so the later of two coplanar ones is seen.
            GlApi.DepthFunc(GlApi.LessOrEqual);
        }
        else Rlgl.DisableDepthTest();
        if (src.DepthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        if (src.CullBack) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Puts back the state raylib's own 2D drawing expects.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // Flush must already have run: with no program set, it discards the waiting quads instead
        // of drawing them.
        bProgram = null;
        bMaterial = null;
        bTexture = null;
    }

    public void Collect() => meshes.Collect();

    /// <summary>
    /// The texture cache was passed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        batch.Dispose();
        foreach (var p in programs.Values) p?.Dispose();
        programs.Clear();
    }
}
