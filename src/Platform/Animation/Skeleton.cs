namespace Platform.Animation;

/// <summary>
/// The posed instance of a rig: bones, slots, the draw order and the skin. Bone world transforms are
/// in the skeleton's own space (the space of the object that shows it).
/// </summary>
[SharedOnClone]
public sealed class Skeleton
{
    private readonly List<Slot> drawOrder = new();

    public Skeleton(SkeletonData data)
    {
        Data = data;
        foreach (var bd in data.Bones)
            Bones.Add(new Bone(bd, bd.Parent == null ? null : Bones[bd.Parent.Index]));
        foreach (var sd in data.Slots)
            Slots.Add(new Slot(sd, Bones[sd.Bone.Index]));
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public List<Bone> Bones { get; } = new();
    public List<Slot> Slots { get; } = new();
    /// <summary>Slots back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;
    public Skin? Skin { get; private set; }
    public Color Color { get; set; } = Color.white;
    /// <summary>-1 mirrors the skeleton on that axis.</summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Bumped when the draw order changes, so the view re-sorts only then.</summary>
    public int DrawOrderVersion { get; private set; }

    public Bone? RootBone => Bones.Count > 0 ? Bones[0] : null;

    public Bone? FindBone(string name) => Bones.Find(b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Slots.Find(s => s.Data.Name == name);

    /// <summary>Shows skin <paramref name="name"/>; null or "default" shows the default skin only.</summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name)) { Skin = null; return; }
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"Skin not found: {name}");
    }

    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>The attachment named on a slot, from the current skin or else the default skin.</summary>
    public AttachmentData? GetAttachment(int slotIndex, string? attachmentName)
    {
        if (attachmentName == null) return null;
        return Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.FindSkin("default")?.GetAttachment(slotIndex, attachmentName);
    }

    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Slot not found: {slotName}");
        slot.AttachmentName = attachmentName;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
    }

    /// <summary>Attachments, colours and the draw order back to the setup pose.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots) s.SetToSetupPose();
        SetDrawOrder(null);
    }

    /// <summary>Slot indices back to front, or null for the setup order.</summary>
    public void SetDrawOrder(int[]? order)
    {
        var changed = false;
        if (order == null || order.Length != Slots.Count)
        {
            if (drawOrder.Count != Slots.Count) changed = true;
            else for (var i = 0; i < Slots.Count && !changed; i++) changed = drawOrder[i] != Slots[i];
            if (!changed) return;
            drawOrder.Clear();
            drawOrder.AddRange(Slots);
        }
        else
        {
            for (var i = 0; i < order.Length && !changed; i++) changed = i >= drawOrder.Count || drawOrder[i] != Slots[order[i]];
            if (!changed) return;
            drawOrder.Clear();
            foreach (var i in order) drawOrder.Add(Slots[i]);
        }
        DrawOrderVersion++;
    }

    public void UpdateWorldTransform()
    {
        foreach (var b in Bones) b.UpdateWorldTransform(this);
    }
}

/// <summary>A bone's local pose and its world affine transform (skeleton space).</summary>
[SharedOnClone]
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data { get; } = data;
    public Bone? Parent { get; } = parent;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>World matrix [A B; C D] and origin: a local point (x, y) lands at (A x + B y + WorldX, C x + D y + WorldY).</summary>
    public float A { get; private set; } = 1f;
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; } = 1f;
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    public float WorldRotation => MathF.Atan2(C, A) * Mathf.Rad2Deg;
    public float WorldScaleX => MathF.Sqrt(A * A + C * C);
    public float WorldScaleY => MathF.Sqrt(B * B + D * D);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform(Skeleton skeleton)
    {
        var r = Rotation * Mathf.Deg2Rad;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        if (Parent == null)
        {
            float sx = skeleton.ScaleX, sy = skeleton.ScaleY;
            A = la * sx; B = lb * sx; C = lc * sy; D = ld * sy;
            WorldX = X * sx + skeleton.X;
            WorldY = Y * sy + skeleton.Y;
            return;
        }
        var p = Parent;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }

    public (float x, float y) LocalToWorld(float x, float y) => (A * x + B * y + WorldX, C * x + D * y + WorldY);

    public override string ToString() => Data.Name;
}

/// <summary>A slot's current attachment name and colour.</summary>
[SharedOnClone]
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public Color Color { get; set; } = Color.white;
    public string? AttachmentName { get; set; }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => Data.Name;
}
