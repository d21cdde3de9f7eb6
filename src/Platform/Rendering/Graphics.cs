using System.Numerics;

namespace Platform;

/// <summary>A mesh submitted for one frame's drawing.</summary>
public readonly record struct MeshSubmission(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, Camera? Camera, int Order);

/// <summary>
/// Meshes submitted for this frame. The list is cleared when the next frame begins, so a submission made
/// during a frame's updates is drawn by that frame's render. A submission without a camera is drawn by
/// every camera whose culling mask holds its layer.
/// </summary>
public sealed class RenderSubmissions(World world) : IWorldSystem
{
    private readonly List<MeshSubmission> items = new();

    public World World { get; } = world;

    public int Order => -1000;

    public IReadOnlyList<MeshSubmission> Items => items;

    public void Add(MeshSubmission s) => items.Add(s);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) items.Clear();
    }
}

public static class Graphics
{
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int order = 0)
        => World.Current.Service<RenderSubmissions>().Add(new MeshSubmission(mesh, matrix, material, layer, camera, order));

    /// <summary>Copies a texture's picture into a render texture, stretched to fill it (done before the next cameras draw).</summary>
    public static void Blit(Texture2D source, RenderTexture destination)
        => World.Current.Service<RenderCopies>().Add(new TextureCopy(source, destination));

    /// <summary>Copies one render texture's picture into another, stretched to fill it.</summary>
    public static void CopyTexture(RenderTexture source, RenderTexture destination)
        => World.Current.Service<RenderCopies>().Add(new TextureCopy(source, destination));

    /// <summary>Draws a mesh at once into whatever the renderer is drawing now (only valid inside a render callback).</summary>
    public static void DrawMeshNow(Mesh mesh, Matrix4x4 matrix, Material material)
        => World.Current.Service<ImmediateDraw>().Draw(mesh, matrix, material);
}

/// <summary>The renderer installs the immediate drawer while it renders; headless, draws are counted only.</summary>
public sealed class ImmediateDraw(World world)
{
    public World World { get; } = world;
    public Action<Mesh, Matrix4x4, Material>? Drawer { get; set; }
    public int HeadlessDrawCount { get; private set; }

    public void Draw(Mesh mesh, Matrix4x4 matrix, Material material)
    {
        if (Drawer != null) Drawer(mesh, matrix, material);
        else HeadlessDrawCount++;
    }
}

/// <summary>A copy into a render texture the renderer carries out before it draws the next frame's cameras.</summary>
public readonly record struct TextureCopy(object Source, RenderTexture Destination);

/// <summary>Copies asked for this frame; headless they are only recorded.</summary>
public sealed class RenderCopies(World world)
{
    private readonly List<TextureCopy> pending = new();

    public World World { get; } = world;

    public IReadOnlyList<TextureCopy> Pending => pending;

    public void Add(TextureCopy c) => pending.Add(c);

    /// <summary>Hands the pending copies to the renderer and forgets them.</summary>
    public TextureCopy[] Take()
    {
        var a = pending.ToArray();
        pending.Clear();
        return a;
    }
}
