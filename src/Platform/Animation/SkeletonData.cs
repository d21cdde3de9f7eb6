namespace Platform.Animation;

/// <summary>
/// A rig: bones in setup pose, slots in setup draw order, skins, events and animations. Shared by every
/// skeleton made from it (instantiation never copies it). Units are world units; angles are degrees,
/// counter-clockwise. Build it in code or read it with <see cref="SkeletonJson"/>.
/// </summary>
[SharedOnClone]
public sealed class SkeletonData
{
    public string Name { get; set; } = "";
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    public List<Skin> Skins { get; } = new();
    public List<EventData> Events { get; } = new();
    public List<Animation> Animations { get; } = new();

    /// <summary>The skin named "default": attachments every other skin falls back to.</summary>
    public Skin DefaultSkin
    {
        get
        {
            var s = FindSkin("default");
            if (s != null) return s;
            s = new Skin("default");
            Skins.Insert(0, s);
            return s;
        }
    }

    public BoneData AddBone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f, float length = 0f)
    {
        BoneData? p = null;
        if (parent != null) p = FindBone(parent) ?? throw new ArgumentException($"Bone '{name}' names the unknown parent '{parent}'.");
        else if (Bones.Count > 0) throw new ArgumentException($"Bone '{name}' needs a parent: only the first bone is the root.");
        if (FindBone(name) != null) throw new ArgumentException($"The rig already has a bone '{name}'.");
        var b = new BoneData(Bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY, Length = length };
        Bones.Add(b);
        return b;
    }

    public SlotData AddSlot(string name, string bone, string? attachment = null, Color? color = null)
    {
        var b = FindBone(bone) ?? throw new ArgumentException($"Slot '{name}' names the unknown bone '{bone}'.");
        if (FindSlot(name) != null) throw new ArgumentException($"The rig already has a slot '{name}'.");
        var s = new SlotData(Slots.Count, name, b) { AttachmentName = attachment, Color = color ?? Color.white };
        Slots.Add(s);
        return s;
    }

    public Skin AddSkin(string name)
    {
        if (name == "default") return DefaultSkin;
        var s = FindSkin(name);
        if (s != null) return s;
        s = new Skin(name);
        Skins.Add(s);
        return s;
    }

    public EventData AddEvent(string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        var e = FindEvent(name);
        if (e == null) { e = new EventData(name); Events.Add(e); }
        e.Int = intValue;
        e.Float = floatValue;
        e.String = stringValue ?? "";
        return e;
    }

    public Animation AddAnimation(string name)
    {
        if (FindAnimation(name) != null) throw new ArgumentException($"The rig already has an animation '{name}'.");
        var a = new Animation(name);
        Animations.Add(a);
        return a;
    }

    // Plain loops: the player looks names up every frame, and a lambda over the name is a new closure each time.
    public BoneData? FindBone(string name) { foreach (var b in Bones) if (b.Name == name) return b; return null; }
    public SlotData? FindSlot(string name) { foreach (var s in Slots) if (s.Name == name) return s; return null; }
    public Skin? FindSkin(string name) { foreach (var s in Skins) if (s.Name == name) return s; return null; }
    public EventData? FindEvent(string name) { foreach (var e in Events) if (e.Name == name) return e; return null; }
    public Animation? FindAnimation(string name) { foreach (var a in Animations) if (a.Name == name) return a; return null; }
}

public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Length { get; set; }
}

public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; set; }
    public Color Color { get; set; } = Color.white;
}

/// <summary>A sprite region placed on a slot's bone: the sprite's resource path and its offset from the bone.</summary>
public sealed class AttachmentData(string name, string path)
{
    public string Name { get; } = name;
    /// <summary>Path for <c>Resources.Load&lt;Sprite&gt;</c>.</summary>
    public string Path { get; set; } = path;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
}

/// <summary>Slot and attachment name to attachment. Skins other than "default" fall back to it.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int slot, string name), AttachmentData> attachments = new();

    public string Name { get; } = name;

    public IEnumerable<(int slot, AttachmentData attachment)> Attachments => attachments.Select(kv => (kv.Key.slot, kv.Value));

    public AttachmentData SetAttachment(SlotData slot, string attachmentName, string path)
    {
        var a = new AttachmentData(attachmentName, path);
        attachments[(slot.Index, attachmentName)] = a;
        return a;
    }

    public AttachmentData? GetAttachment(int slotIndex, string attachmentName)
        => attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;
}

/// <summary>An event's name and default values; keys may override the values.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;
    public int Int { get; set; }
    public float Float { get; set; }
    public string String { get; set; } = "";
}

/// <summary>One firing of an animation event.</summary>
public sealed class Event(EventData data, float time)
{
    public EventData Data { get; } = data;
    /// <summary>The key's time within its animation.</summary>
    public float Time { get; } = time;
    public int Int { get; init; } = data.Int;
    public float Float { get; init; } = data.Float;
    public string String { get; init; } = data.String;
    public string Name => Data.Name;

    public override string ToString() => Data.Name;
}
