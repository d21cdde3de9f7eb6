/*
 * Collects the keyed timelines that pose a skeleton at a given time. Builder methods such as
 * Rotate and Event find or create the timeline for their target through Get, so repeated calls
 * keep adding keys to the same one. AnimationState then reads Duration and Events to time its
 * callbacks, calls Apply to pose, and calls ResetToSetup once an entry is replaced.
 */
namespace Platform.Animation;

/// <summary>A named set of timelines. Its duration is the last key's time unless set longer.</summary>
public sealed class Animation(string name)
{
    private float? duration;

    public string Name { get; } = name;
    public List<Timeline> Timelines { get; } = new();

    public float Duration
    {
        get
        {
            var longest = 0f;
            foreach (var t in Timelines) longest = MathF.Max(longest, t.Duration);
            // Worked out on each read, so keys added later count. The set value is only a floor:
            // set to 1 with a last key at 2, this gives 2; set to 3, it gives 3.
            return MathF.Max(duration ?? 0f, longest);
        }
        set => duration = value;
    }

    public EventTimeline? Events
    {
        get
        {
            foreach (var t in Timelines) if (t is EventTimeline e) return e;
            return null;
        }
    }

    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var t in Timelines) t.Apply(skeleton, time);
    }

    public void ResetToSetup(Skeleton skeleton)
    {
        foreach (var t in Timelines) t.ResetToSetup(skeleton);
    }

    public RotateTimeline Rotate(BoneData bone) => Get(t => t.BoneIndex == bone.Index, () => new RotateTimeline(bone.Index));
    public TranslateTimeline Translate(BoneData bone) => Get(t => t.BoneIndex == bone.Index, () => new TranslateTimeline(bone.Index));
    public ScaleTimeline Scale(BoneData bone) => Get(t => t.BoneIndex == bone.Index, () => new ScaleTimeline(bone.Index));
    public ColorTimeline SlotColor(SlotData slot) => Get(t => t.SlotIndex == slot.Index, () => new ColorTimeline(slot.Index));
    public AttachmentTimeline SlotAttachment(SlotData slot) => Get(t => t.SlotIndex == slot.Index, () => new AttachmentTimeline(slot.Index));
    public DrawOrderTimeline DrawOrder() => Get<DrawOrderTimeline>(_ => true, () => new DrawOrderTimeline());

    public Animation Event(EventData data, float time, int? i = null, float? f = null, string? s = null)
    {
        var timeline = Get<EventTimeline>(_ => true, () => new EventTimeline());
        // An argument left null takes the event data's default, while an explicit 0 or empty
        // string is kept.
        timeline.Key(new Event(data, time) { Int = i ?? data.Int, Float = f ?? data.Float, String = s ?? data.String });
        return this;
    }

    private T Get<T>(Func<T, bool> match, Func<T> make) where T : Timeline
    {
        // The type filter runs before the index match, so a bone's rotate and scale timelines stay
        // separate.
        var found = Timelines.OfType<T>().FirstOrDefault(match);
        if (found != null) return found;
        var t = make();
        Timelines.Add(t);
        return t;
    }
}
