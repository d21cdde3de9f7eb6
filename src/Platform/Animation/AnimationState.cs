namespace Platform.Animation;

/// <summary>
/// Plays animations on numbered tracks (higher tracks apply over lower ones). Each track has a current
/// entry and a queue. Callbacks, on the state and on each entry: Start when an entry becomes current,
/// Event for each event key that playback passes (also when one frame steps over several, and again
/// on every cycle of a loop), Complete at the end of each cycle, End when the entry is replaced or
/// cleared. A finished entry that does not loop stays current, holding its last pose. When an entry is
/// replaced, what it keyed goes back to the setup pose before the next one applies.
/// </summary>
[SharedOnClone]
public sealed class AnimationState(SkeletonData data)
{
    private readonly List<TrackEntry?> tracks = new();

    public SkeletonData Data { get; } = data;

    /// <summary>Multiplies the time of every track; 0 freezes playback.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, Event>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays <paramref name="animationName"/> at once on the track, dropping its queue.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
        => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        var entry = new TrackEntry(this, track, animation, loop);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the track's last entry. A delay of 0 or less starts it when the last
    /// entry finishes its cycle (plus the delay); a positive delay counts from the last entry's start.
    /// On an empty track it becomes current and waits the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay)
        => AddAnimation(track, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay)
    {
        var entry = new TrackEntry(this, track, animation, loop);
        var last = GetCurrent(track);
        if (last == null)
        {
            entry.TrackTime = -Math.Max(0f, delay);
            Replace(track, entry);
            return entry;
        }
        while (last.Next != null) last = last.Next;
        if (delay <= 0f)
        {
            var d = last.Animation.Duration;
            var ownStart = last == GetCurrent(track) ? last.TrackTime : 0f;
            var cycles = last.Loop && d > 0f ? MathF.Floor(Math.Max(0f, ownStart) / d) + 1f : 1f;
            delay += d * cycles;
        }
        entry.Delay = Math.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current == null) return;
        current.Next = null;
        tracks[track] = null;
        FireEnd(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    private Animation Find(string name)
        => Data.FindAnimation(name) ?? throw new ArgumentException($"Animation not found: {name}");

    private void Replace(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        var old = tracks[track];
        tracks[track] = entry;
        if (old != null)
        {
            old.Next = null;
            old.replaced = true;
            FireEnd(old);
        }
        if (tracks[track] == entry) FireStart(entry);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, firing callbacks in time order.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            var remaining = delta * (entry?.TimeScale ?? 1f);
            while (entry != null)
            {
                var from = entry.TrackTime;
                var to = from + remaining;
                var next = entry.Next;
                if (next != null && to >= next.Delay)
                {
                    var cut = Math.Max(from, next.Delay);
                    entry.TrackTime = cut;
                    if (!Fire(entry, from, cut)) break;
                    remaining = (to - cut) * (entry.TimeScale == 0f ? 1f : next.TimeScale / entry.TimeScale);
                    Replace(i, next);
                    if (tracks[i] != next) break;
                    next.TrackTime = 0f;
                    entry = next;
                    continue;
                }
                entry.TrackTime = to;
                Fire(entry, from, to);
                break;
            }
        }
    }

    /// <summary>Poses the skeleton from every track's current time.</summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (var old in pendingResets) old.Animation.ResetToSetup(skeleton);
        pendingResets.Clear();
        foreach (var entry in tracks)
        {
            if (entry == null || entry.TrackTime < 0f) continue;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private readonly List<TrackEntry> pendingResets = new();

    /// <summary>Fires events and completions in (from, to]; false once the entry stopped being current.</summary>
    private bool Fire(TrackEntry entry, float from, float to)
    {
        if (to < 0f || to <= from) return true;
        // Keys a hair past the frame's end still count: summed frame times drift below exact key times.
        const float slack = 1e-5f;
        // The first advance past 0 includes keys at time 0.
        var lo = entry.began ? from : Math.Min(from, -2f * slack);
        entry.began = true;
        var d = entry.Animation.Duration;
        var events = entry.Animation.Events?.Events;
        if (!entry.Loop || d <= 0f)
        {
            if (events != null)
                foreach (var e in events)
                    if (e.Time > lo + slack && e.Time <= to + slack && e.Time <= d && !FireEvent(entry, e)) return false;
            if (lo + slack < d && to + slack >= d) return FireComplete(entry);
            return true;
        }
        var first = (int)MathF.Floor(Math.Max(0f, lo + slack) / d);
        var last = (int)MathF.Floor((to + slack) / d);
        for (var k = first; k <= last && k - first < 10000; k++)
        {
            var start = k * d;
            if (events != null)
                foreach (var e in events)
                {
                    var at = start + e.Time;
                    if (at > lo + slack && at <= to + slack && !FireEvent(entry, e)) return false;
                }
            var end = start + d;
            if (end > lo + slack && end <= to + slack && !FireComplete(entry)) return false;
        }
        return true;
    }

    private bool Current(TrackEntry e) => GetCurrent(e.TrackIndex) == e;

    private bool FireEvent(TrackEntry entry, Event e)
    {
        entry.RaiseEvent(e);
        if (!Current(entry)) return false;
        Event?.Invoke(entry, e);
        return Current(entry);
    }

    private bool FireComplete(TrackEntry entry)
    {
        entry.CompletedCycles++;
        entry.RaiseComplete();
        if (!Current(entry)) return false;
        Complete?.Invoke(entry);
        return Current(entry);
    }

    private void FireStart(TrackEntry entry)
    {
        entry.RaiseStart();
        if (Current(entry)) Start?.Invoke(entry);
    }

    private void FireEnd(TrackEntry entry)
    {
        if (entry.ended) return;
        entry.ended = true;
        if (entry.replaced) pendingResets.Add(entry);
        entry.RaiseEnd();
        End?.Invoke(entry);
    }
}

/// <summary>One animation playing (or queued) on a track.</summary>
[SharedOnClone]
public sealed class TrackEntry
{
    internal bool ended;
    internal bool replaced;
    internal bool began;

    internal TrackEntry(AnimationState state, int track, Animation animation, bool loop)
    {
        State = state;
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }
    /// <summary>Seconds played (negative while a start delay runs).</summary>
    public float TrackTime { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>For a queued entry: the previous entry's track time at which this one starts.</summary>
    public float Delay { get; internal set; }
    public TrackEntry? Next { get; internal set; }
    public int CompletedCycles { get; internal set; }

    /// <summary>Time within the animation: wrapped for loops, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            var t = Math.Max(0f, TrackTime);
            if (d <= 0f) return 0f;
            return Loop ? t % d : Math.Min(t, d);
        }
    }

    public bool IsComplete => TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, Event>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(Event e) => Event?.Invoke(this, e);

    public override string ToString() => Animation.Name;
}
