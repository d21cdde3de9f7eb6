/*
 * Keeps the list of a world's running tweens, moves each one forward once per Update phase and
 * finds them again by target or id. Register adds a tween, and OnFramePhase passes its scaled time
 * step to Goto, which renders and fires callbacks. Those callbacks may add, kill or detach tweens,
 * so the loops work on copies of the list, and killed tweens stay in it until the end of a pass.
 */
namespace Platform.Tweening;

/// <summary>
/// The world's running tweens, advanced after Update, routines and delayed calls. Scaled tweens take the
/// frame's scaled time, unscaled ones (<c>SetUpdate(true)</c>) the real frame time. Tweens made during
/// this pass first move on the next frame.
/// </summary>
public sealed class TweenManager(World world) : IWorldSystem
{
    private readonly List<Tween> tweens = new();
    /// <summary>
    /// Reused between frames to avoid an allocation per pass. It at least doubles when too small:
    /// 33 tweens give 64 slots, 100 give 100.
    /// </summary>
    private Tween[] buffer = new Tween[32];

    public World World { get; } = world;

    /// <summary>The ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens run by the manager (nested ones belong to their sequence).</summary>
    public IReadOnlyList<Tween> Active => tweens;

    public int Order => 0;

    /// <summary>
    /// Fixes the default ease now, so changing DefaultEase later leaves this tween alone. Register
    /// a tween once only: a second entry would advance it twice per frame.
    /// </summary>
    internal T Register<T>(T t) where T : Tween
    {
        if (t.ease == Ease.Unset) t.ease = DefaultEase;
        t.manager = this;
        tweens.Add(t);
        return t;
    }

    /// <summary>
    /// Clearing the manager also makes a pass already under way skip the tween, which may still be
    /// in its snapshot.
    /// </summary>
    internal void Detach(Tween t)
    {
        tweens.Remove(t);
        t.manager = null;
    }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Update) return;
        var n = tweens.Count;
        if (n == 0) return;
        if (buffer.Length < n) buffer = new Tween[Math.Max(n, buffer.Length * 2)];
        tweens.CopyTo(buffer);
        var time = World.Time;
        for (var i = 0; i < n; i++)
        {
            var t = buffer[i];
            // Drops the reference so the reused buffer does not keep dead tweens in memory.
            buffer[i] = null!;
            // Checked at each tween's turn because an earlier callback in this pass may have
            // killed, paused or detached it.
            if (!t.IsActive || !t.playing || t.IsComplete || t.manager != this) continue;
            if (t.TargetDestroyed) { t.KillQuietly(); continue; }
            // With a frame of 0.02 s and a timeScale of 0.5 the tween advances 0.01 s; its delay
            // is used up at the same rate.
            var dt = (t.unscaled ? time.unscaledDeltaTime : time.deltaTime) * t.timeScale;
            try { t.Goto(t.position + dt, true); }
            catch (Exception e)
            {
                // A target destroyed mid-step ends the tween without onKill. Other errors are
                // reported and the tween, unless killed, is tried again next frame.
                if (t.TargetDestroyed || e is ObjectDestroyedException) t.KillQuietly();
                else World.ReportException(e, "Tween update");
            }
        }
        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Tweens whose target or id is <paramref name="targetOrId"/>.</summary>
    public List<Tween> Find(object targetOrId)
    {
        var list = new List<Tween>();
        foreach (var t in tweens)
            if (t.IsActive && (Same(t.target, targetOrId) || Same(t.id, targetOrId))) list.Add(t);
        return list;
    }

    /// <summary>
    /// Engine objects match by reference only; other keys also match by value, so two equal strings
    /// are the same id. Null matches nothing.
    /// </summary>
    private static bool Same(object? a, object b) => a != null && (ReferenceEquals(a, b) || a is not EngineObject && a.Equals(b));

    public int Kill(object targetOrId, bool complete = false)
    {
        var found = Find(targetOrId);
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    public int KillAll(bool complete = false)
    {
        // Copied first, since an onKill or onComplete callback may register a tween and change the
        // list during the loop.
        var all = tweens.Where(t => t.IsActive).ToList();
        foreach (var t in all) t.Kill(complete);
        return all.Count;
    }

    public int Pause(object targetOrId)
    {
        var found = Find(targetOrId);
        foreach (var t in found) t.Pause();
        return found.Count;
    }

    public int Play(object targetOrId)
    {
        var found = Find(targetOrId);
        foreach (var t in found) t.Play();
        return found.Count;
    }

    public int Complete(object targetOrId)
    {
        var found = Find(targetOrId);
        foreach (var t in found) t.Complete();
        return found.Count;
    }

    /// <summary>
    /// Paused and completed tweens do not count, though Find returns them; one waiting out its
    /// delay does.
    /// </summary>
    public bool IsTweening(object targetOrId) => tweens.Any(t => t.IsActive && t.IsPlaying && (Same(t.target, targetOrId) || Same(t.id, targetOrId)));
}
