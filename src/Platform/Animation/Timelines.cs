/*
 * Stores an animation's keys by property and writes their value at a given time onto a Skeleton.
 * Curve timelines blend between two keys, attachment and draw-order timelines hold the last key
 * passed, and event timelines only store their events. Key methods insert in time order, which
 * KeyAt and Duration rely on. Bones and slots are held by index and poses are worked out from
 * setup data, not from the current pose, so one timeline can serve several skeletons and repeated
 * Apply calls do not accumulate.
 */
namespace Platform.Animation;

/// <summary>Keys of one property of a rig, applied to a skeleton at a time of the animation.</summary>
public abstract class Timeline
{
    public abstract float Duration { get; }

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to the setup pose (when another animation takes over).</summary>
    public abstract void ResetToSetup(Skeleton skeleton);

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected static int KeyAt(float[] times, float time)
    {
        if (times.Length == 0 || time < times[0]) return -1;
        // With several keys at the same time the search may land on any of them, so the loop moves
        // on to the last, which is the one added latest.
        var i = Array.BinarySearch(times, time);
        if (i >= 0)
        {
            while (i + 1 < times.Length && times[i + 1] <= time) i++;
            return i;
        }
        // A miss returns the complement of the index of the first later key. For times 0, 0.5, 1
        // and time 0.7 that index is 2, so the result is 1; past the end it is the last key.
        return ~i - 1;
    }
}

/// <summary>Keys of one to four floats blended by each key's curve.</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly List<(float time, float[] values, Curve curve)> keys = new();
    /// <summary>
    /// Copy of the key times for KeyAt's binary search, index for index with keys; it must be
    /// rebuilt whenever keys changes.
    /// </summary>
    private float[] times = Array.Empty<float>();
    private readonly int width;

    protected CurveTimeline(int width) => this.width = width;

    public int KeyCount => keys.Count;

    public override float Duration => keys.Count == 0 ? 0f : keys[^1].time;

    protected void AddKey(float time, Curve curve, params float[] values)
    {
        if (values.Length != width) throw new ArgumentException($"A key of this timeline has {width} values.");
        // FindLastIndex gives -1 when no key is as early, so the new key goes first; a key at an
        // existing time goes after it.
        var i = keys.FindLastIndex(k => k.time <= time) + 1;
        keys.Insert(i, (time, values, curve));
        times = keys.Select(k => k.time).ToArray();
    }

    /// <summary>The blended values at <paramref name="time"/>; false when there are no keys.</summary>
    protected bool Sample(float time, Span<float> into)
    {
        if (keys.Count == 0) return false;
        var i = KeyAt(times, time);
        // Before the first key its values are held, not the setup pose.
        if (i < 0) i = 0;
        var a = keys[i];
        // Leaves at the last key, where no next one exists. Past this point the next key is later
        // than time, so the divisor below is above 0 even when keys share a time.
        if (i == keys.Count - 1 || time <= a.time)
        {
            a.values.CopyTo(into);
            return true;
        }
        var b = keys[i + 1];
        // The earlier key's curve shapes the stretch, so the last key's curve has no effect.
        // Between 0 and 90, a share of 0.25 gives 22.5.
        var share = a.curve.Evaluate((time - a.time) / (b.time - a.time));
        for (var k = 0; k < width; k++) into[k] = a.values[k] + (b.values[k] - a.values[k]) * share;
        return true;
    }
}

/// <summary>Rotation keys in degrees, added to the bone's setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : CurveTimeline(1)
{
    public int BoneIndex { get; } = boneIndex;

    public RotateTimeline Key(float time, float angle, Curve? curve = null) { AddKey(time, curve ?? Curve.Linear, angle); return this; }

    public override void Apply(Skeleton skeleton, float time)
    {
        // The length must match the width given to the base constructor, since Sample writes that
        // many values.
        Span<float> v = stackalloc float[1];
        if (!Sample(time, v)) return;
        var b = skeleton.Bones[BoneIndex];
        // Angles blend as plain numbers: halfway from 350 to 10 is 180, so a turn onwards needs
        // 370 as its second key.
        b.Rotation = b.Data.Rotation + v[0];
    }

    public override void ResetToSetup(Skeleton skeleton) => skeleton.Bones[BoneIndex].Rotation = skeleton.Bones[BoneIndex].Data.Rotation;
}

/// <summary>Translation keys, added to the bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : CurveTimeline(2)
{
    public int BoneIndex { get; } = boneIndex;

    public TranslateTimeline Key(float time, float x, float y, Curve? curve = null) { AddKey(time, curve ?? Curve.Linear, x, y); return this; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var b = skeleton.Bones[BoneIndex];
        b.X = b.Data.X + v[0];
        b.Y = b.Data.Y + v[1];
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var b = skeleton.Bones[BoneIndex];
        b.X = b.Data.X;
        b.Y = b.Data.Y;
    }
}

/// <summary>Scale keys, multiplying the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : CurveTimeline(2)
{
    public int BoneIndex { get; } = boneIndex;

    public ScaleTimeline Key(float time, float x, float y, Curve? curve = null) { AddKey(time, curve ?? Curve.Linear, x, y); return this; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var b = skeleton.Bones[BoneIndex];
        // A setup scale of 2 and a key of 1.5 give 3; a key of 1 keeps the setup scale.
        b.ScaleX = b.Data.ScaleX * v[0];
        b.ScaleY = b.Data.ScaleY * v[1];
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var b = skeleton.Bones[BoneIndex];
        b.ScaleX = b.Data.ScaleX;
        b.ScaleY = b.Data.ScaleY;
    }
}

/// <summary>Slot colour keys (absolute colours).</summary>
public sealed class ColorTimeline(int slotIndex) : CurveTimeline(4)
{
    public int SlotIndex { get; } = slotIndex;

    public ColorTimeline Key(float time, Color c, Curve? curve = null) { AddKey(time, curve ?? Curve.Linear, c.r, c.g, c.b, c.a); return this; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[4];
        // Without keys the slot keeps its current colour.
        if (!Sample(time, v)) return;
        skeleton.Slots[SlotIndex].Color = new Color(v[0], v[1], v[2], v[3]);
    }

    public override void ResetToSetup(Skeleton skeleton) => skeleton.Slots[SlotIndex].Color = skeleton.Slots[SlotIndex].Data.Color;
}

/// <summary>Attachment switches of a slot (null hides it); before the first key the setup attachment shows.</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    private readonly List<(float time, string? name)> keys = new();
    private float[] times = Array.Empty<float>();

    public int SlotIndex { get; } = slotIndex;

    public override float Duration => keys.Count == 0 ? 0f : keys[^1].time;

    public AttachmentTimeline Key(float time, string? attachmentName)
    {
        var i = keys.FindLastIndex(k => k.time <= time) + 1;
        keys.Insert(i, (time, attachmentName));
        times = keys.Select(k => k.time).ToArray();
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        var i = KeyAt(times, time);
        var slot = skeleton.Slots[SlotIndex];
        // Unlike the curve timelines, this writes even without keys: index -1 restores the setup
        // attachment. A null name from a key is a real value and hides the slot.
        slot.AttachmentName = i < 0 ? slot.Data.AttachmentName : keys[i].name;
    }

    public override void ResetToSetup(Skeleton skeleton) => skeleton.Slots[SlotIndex].AttachmentName = skeleton.Slots[SlotIndex].Data.AttachmentName;
}

/// <summary>Draw-order keys: each key lists slot indices back to front, or null for the setup order.</summary>
public sealed class DrawOrderTimeline : Timeline
{
    private readonly List<(float time, int[]? order)> keys = new();
    private float[] times = Array.Empty<float>();

    public override float Duration => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>
    /// The array is stored, not copied, so the caller must not change it afterwards.
    /// </summary>
    public DrawOrderTimeline Key(float time, int[]? order)
    {
        var i = keys.FindLastIndex(k => k.time <= time) + 1;
        keys.Insert(i, (time, order));
        times = keys.Select(k => k.time).ToArray();
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        var i = KeyAt(times, time);
        // Null reaches SetDrawOrder both before the first key and from a key without an order.
        skeleton.SetDrawOrder(i < 0 ? null : keys[i].order);
    }

    public override void ResetToSetup(Skeleton skeleton) => skeleton.SetDrawOrder(null);
}

/// <summary>Event keys; the animation state fires them as playback passes their times.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly List<Event> events = new();

    public IReadOnlyList<Event> Events => events;

    public override float Duration => events.Count == 0 ? 0f : events[^1].Time;

    public EventTimeline Key(Event e)
    {
        // Events at the same time stay in the order they were added.
        var i = events.FindLastIndex(k => k.Time <= e.Time) + 1;
        events.Insert(i, e);
        return this;
    }

    /// <summary>
    /// Empty because Apply gets a single time, not the span since the last call, and so cannot tell
    /// which events were passed.
    /// </summary>
    public override void Apply(Skeleton skeleton, float time) { }

    public override void ResetToSetup(Skeleton skeleton) { }
}
