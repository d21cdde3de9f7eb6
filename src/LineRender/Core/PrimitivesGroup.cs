/*
 * Manages how many primitives a batch uses and how many slots its streams reserve, together with
 * the width settings sent to the shader. Assigning the count clamps it, works out the capacity,
 * calls SetCapacity only if the capacity changed, and then calls SetCount. Derived batches supply
 * maxCount and those two hooks, whose versions here only log errors. A change of width mode drops
 * the material and builds another at once, because the shader name may depend on the mode.
 */
using Platform;
namespace Vectrill;

/// <summary>
/// A draw call holding a counted batch of primitives. The streams hold <see cref="capacity"/> slots;
/// the count says how many are in use. With a positive step the capacity is the count rounded up to the
/// step; without one it grows by 64 per started 16 primitives and never shrinks.
/// </summary>
public abstract class PrimitivesGroup : VectrillDrawcall
{
    public const string P_WidthMultiplier = "_WidthMultiplier";
    public const string P_PercentMode = "_PersentOfScreenHeightMode";

    protected int prevCapacity;
    protected int capacity;
    /// <summary>
    /// Starting at -1 lets a first assignment of 0 count as a change, so even an empty batch gets
    /// its streams.
    /// </summary>
    protected int _count = -1;
    protected int _capacityChangeStep;
    protected float _widthMultiplier = 1f;
    protected WidthMode _widthMode = WidthMode.PixelsBillboard;

    public int Capacity => capacity;

    public virtual int maxCount
    {
        get
        {
            Log.Error("not implemeted");
            // With a limit of 0, a type that does not override this has any positive count clamped
            // to 0.
            return 0;
        }
    }

    public int capacityChangeStep
    {
        get => _capacityChangeStep;
        // Takes effect at the next change of count; the present capacity is not recalculated here.
        set => _capacityChangeStep = value;
    }

    public int count
    {
        get => _count;
        set
        {
            var n = Math.Max(value, 0);
            var max = maxCount;
            if (n > max)
            {
                Log.Warning($"The count {n} is limited to the maximum value {max} for {GetType().Name} ");
                n = max;
            }
            if (n == _count) return;
            var previous = _count;
            _count = n;
            capacity = CapacityFor(n, _capacityChangeStep, capacity);
            if (capacity != prevCapacity)
            {
                // Both capacity and _count already hold the new values here, while the argument is
                // the old capacity. The streams must be resized before SetCount works on them.
                SetCapacity(prevCapacity);
                prevCapacity = capacity;
            }
            // On the first assignment the previous count passed on is -1, not 0.
            SetCount(previous);
        }
    }

    /// <summary>The capacity rule: a step rounds up (and may shrink); no step grows 64 per 16 started.</summary>
    public static int CapacityFor(int n, int step, int current)
    {
        // With step 4, a count of 5 gives 8, and a count of 0 still gives 4 because the ratio is
        // raised to at least 1.
        if (step > 0) return step * (int)MathF.Ceiling(MathF.Max(n / (float)step, 1f));
        // A count of 17 has started a second group of 16 and gives 128. Going back to 3 would give
        // 64, but Math.Max keeps the current 128.
        return Math.Max(current, 64 * (int)MathF.Ceiling(MathF.Max(n / 16f, 1f)));
    }

    protected virtual void SetCapacity(int prevCapacity) => Log.Error($"SetCapacity() not implemented in {GetType().Name}");

    protected virtual void SetCount(int prevCount) => Log.Error($"SetCount() not implemented in {GetType().Name}");

    public float widthMultiplier
    {
        get => _widthMultiplier;
        set
        {
            if (_widthMultiplier == value) return;
            _widthMultiplier = value;
            material.Alive()?.SetFloat(P_WidthMultiplier, value);
        }
    }

    public WidthMode widthMode
    {
        get => _widthMode;
        set
        {
            if (_widthMode == value) return;
            _widthMode = value;
            // The field is set first, so the rebuild below sees the new mode.
            ResetMaterial();
            var m = material;
            if (m == null) return;
            m.SetFloat(P_PercentMode, value == WidthMode.PercentOfScreenHeight ? 1f : 0f);
            m.SetFloat(P_WidthMultiplier, _widthMultiplier);
        }
    }

    protected override void OnAfterMaterialCreated()
    {
        base.OnAfterMaterialCreated();
        var m = _material!;
        m.SetFloat(P_PercentMode, _widthMode == WidthMode.PercentOfScreenHeight ? 1f : 0f);
        m.SetFloat(P_WidthMultiplier, _widthMultiplier);
    }

    public override void SetVisualPropertyBlock(VisualPropertiesBlock block)
    {
        base.SetVisualPropertyBlock(block);
        widthMode = block.widthMode;
    }

    protected override void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        base.LoadSerialization(r);
        if (r is not SerializationData_PrimitivesGroup g) return;
        _capacityChangeStep = g.capacityChangeStep;
        widthMultiplier = g.widthMultiplier;
        widthMode = g.widthMode;
    }

    protected override void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        base.SaveSerialization(r);
        if (r is not SerializationData_PrimitivesGroup g) return;
        g.capacityChangeStep = _capacityChangeStep;
        g.widthMultiplier = _widthMultiplier;
        g.widthMode = _widthMode;
    }
}
