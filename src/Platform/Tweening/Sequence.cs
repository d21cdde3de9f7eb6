namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid on one timeline. Tweens added to a sequence belong to it: the manager no
/// longer runs them on their own, and their own delays and loops (infinite counts as one) shape their
/// span. Build a sequence before it starts playing; its default ease is linear.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed record Item(float At, Tween? Tween, Action? Callback);

    private readonly List<Item> items = new();
    private float lastInsertAt;
    private float cursor = -1f;
    private int renderedLoop;

    internal Sequence()
    {
        ease = Ease.Linear;
    }

    public Sequence Append(Tween t)
    {
        var at = duration;
        Add(at, t);
        return this;
    }

    /// <summary>Starts together with the last appended, joined or inserted element.</summary>
    public Sequence Join(Tween t)
    {
        Add(lastInsertAt, t);
        return this;
    }

    public Sequence Insert(float atPosition, Tween t)
    {
        Add(Math.Max(0f, atPosition), t);
        return this;
    }

    /// <summary>Puts a tween at the start, moving everything else later by its span.</summary>
    public Sequence Prepend(Tween t)
    {
        Adopt(t);
        Shift(t.Span);
        items.Insert(0, new Item(0f, t, null));
        lastInsertAt = 0f;
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        lastInsertAt = duration;
        duration += Math.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        Shift(Math.Max(0f, interval));
        lastInsertAt = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        lastInsertAt = duration;
        items.Add(new Item(duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        atPosition = Math.Max(0f, atPosition);
        lastInsertAt = atPosition;
        items.Add(new Item(atPosition, null, callback));
        duration = Math.Max(duration, atPosition);
        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        items.Insert(0, new Item(0f, null, callback));
        lastInsertAt = 0f;
        return this;
    }

    private void Add(float at, Tween t)
    {
        Adopt(t);
        items.Add(new Item(at, t, null));
        lastInsertAt = at;
        duration = Math.Max(duration, at + t.Span);
    }

    private void Adopt(Tween t)
    {
        if (t == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (t.parent != null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        t.manager?.Detach(t);
        t.parent = this;
        t.PrepareNested();
        // Speed-based children must know their duration before the sequence lays them out.
        if (t.speedBased) t.EnsureStarted();
    }

    private void Shift(float by)
    {
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { At = items[i].At + by };
        duration += by;
    }

    internal void KillChildren()
    {
        foreach (var i in items) i.Tween?.KillQuietly();
    }

    protected override void Startup()
    {
        // Stable by insertion within one time: a callback appended after a tween runs after it.
        var ordered = items.Select((it, idx) => (it, idx)).OrderBy(p => p.it.At).ThenBy(p => p.idx).Select(p => p.it).ToList();
        items.Clear();
        items.AddRange(ordered);
    }

    protected override void Render(int loop, float t)
    {
        var local = EaseAt(loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t) * duration;
        if (loop != renderedLoop && loopType != LoopType.Yoyo)
        {
            // Finish the cycles passed, then rewind without callbacks.
            for (var l = renderedLoop; l < loop && l < renderedLoop + 1000; l++)
            {
                MoveTo(duration, true);
                MoveTo(-1f, false);
            }
        }
        renderedLoop = loop;
        MoveTo(local, true);
    }

    protected override void RenderFinal()
    {
        var n = loops < 0 ? 1 : loops;
        if (loopType != LoopType.Yoyo)
        {
            for (var l = renderedLoop; l < n - 1 && l < renderedLoop + 1000; l++)
            {
                MoveTo(duration, true);
                MoveTo(-1f, false);
            }
            renderedLoop = n - 1;
            MoveTo(duration, true);
        }
        else MoveTo(n % 2 == 0 ? 0f : duration, true);
    }

    private void MoveTo(float time, bool fire)
    {
        var from = cursor;
        cursor = time;
        if (time >= from)
        {
            foreach (var it in items)
            {
                if (it.At > time) break;
                if (it.Callback != null)
                {
                    if (fire && it.At > from || fire && from < 0f && it.At >= 0f) it.Callback();
                    continue;
                }
                var child = it.Tween!;
                if (!child.IsActive) continue;
                if (child.TargetDestroyed) { child.KillQuietly(); continue; }
                if (from > it.At + child.Span && child.IsComplete) continue;
                child.Goto(Math.Min(time - it.At, child.Span), fire);
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                var child = it.Tween;
                if (child == null || !child.IsActive || !child.started) continue;
                if (it.At > from) continue;
                if (child.TargetDestroyed) { child.KillQuietly(); continue; }
                child.Goto(Math.Max(time - it.At, -1f), false);
            }
        }
    }
}
