using Platform;

namespace Vectrill;

/// <summary>
/// Draws every live <see cref="DrawableComponent"/> once per frame, after all updates and late updates
/// (the world's LateUpdate phase), in the order they came to life. Each submits one mesh without a
/// camera, so every camera whose culling mask holds the object's layer draws it exactly once.
/// </summary>
public sealed class VectrillDrawQueue(World world) : IWorldSystem
{
    private readonly List<DrawableComponent> live = new();

    public World World { get; } = world;

    public int Order => 1000;

    public IReadOnlyList<DrawableComponent> Live => live;

    internal void Add(DrawableComponent c) { if (!live.Contains(c)) live.Add(c); }

    internal void Remove(DrawableComponent c) => live.Remove(c);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.LateUpdate) return;
        foreach (var c in live.ToArray())
        {
            if (!c.IsLive) continue;
            try { c.DrawFrame(); }
            catch (Exception e) { World.ReportException(e, $"{c.GetType().Name}.Draw on '{c.Name}'"); }
        }
    }
}
