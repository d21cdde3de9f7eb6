using System.Numerics;
using Platform;

namespace Game.Framework;

/// <summary>
/// Debug lines a world has asked for, kept for their duration so a view or a test can read them.
/// A line of no duration lasts the frame it was drawn in. Nothing draws them in play.
/// </summary>
public sealed class DebugDraw(World world) : IWorldSystem
{
    public readonly record struct Line(Vector3 Start, Vector3 End, Color Color, float Until, int Frame);

    private readonly List<Line> lines = new();

    public World World { get; } = world;

    public IReadOnlyList<Line> Lines => lines;

    public int Order => 0;

    public void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f)
        => lines.Add(new Line(start, end, color, duration > 0f ? World.Time.unscaledTime + duration : float.NegativeInfinity, World.Time.frameCount));

    public void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0f) => DrawLine(start, start + direction, color, duration);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate) return;
        var now = World.Time.unscaledTime;
        var frame = World.Time.frameCount;
        lines.RemoveAll(l => float.IsNegativeInfinity(l.Until) ? l.Frame < frame : l.Until <= now);
    }
}
