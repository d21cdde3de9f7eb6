namespace Platform;

/// <summary>
/// Short messages shown as a dark pill near the bottom of the screen, one at a time in the order
/// shown; the renderer draws <see cref="Current"/>. Time runs unscaled, so a paused game still clears them.
/// </summary>
public sealed class Toasts(World world) : IWorldSystem
{
    public const float FadeSeconds = 0.25f;

    private readonly Queue<(string text, float seconds)> waiting = new();

    public World World { get; } = world;

    public string? Current { get; private set; }
    public float Remaining { get; private set; }
    private float shownFor;

    public void Show(string text, float seconds = 2f)
    {
        if (Current == null) Begin(text, seconds);
        else waiting.Enqueue((text, seconds));
    }

    /// <summary>0..1, fading in and out at the ends.</summary>
    public float Alpha => Current == null ? 0f : Mathf.Clamp01(MathF.Min(shownFor, Remaining) / FadeSeconds);

    private void Begin(string text, float seconds)
    {
        Current = text;
        Remaining = MathF.Max(0.1f, seconds);
        shownFor = 0f;
    }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Update || Current == null) return;
        var dt = World.Time.unscaledDeltaTime;
        shownFor += dt;
        Remaining -= dt;
        if (Remaining > 0f) return;
        Current = null;
        if (waiting.Count > 0)
        {
            var (t, s) = waiting.Dequeue();
            Begin(t, s);
        }
    }
}
