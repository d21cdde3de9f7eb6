/*
 * Change tracking that lets work be skipped until something it depends on really differs. A DValue
 * compares each assigned value with the stored one and, on a difference, raises the DFlags in its
 * array; the code doing the work tests a flag as a bool and calls Reset once it is done. Several
 * values may share one flag, so a raised flag tells that work is due, not which value caused it.
 */
using System.Numerics;

namespace Vectrill;

/// <summary>One named dirty flag.</summary>
public sealed class DFlag
{
    public readonly string name;
    private bool _value;

    public DFlag(string name, bool initialValue)
    {
        this.name = name;
        _value = initialValue;
    }

    public void Set() => _value = true;
    public void Reset() => _value = false;

    public static implicit operator bool(DFlag f) => f._value;

    public override string ToString() => name + (_value ? "[dirty]" : "[NOT dirty]");
}

/// <summary>A value that raises its flags when it changes (exact equality of the type).</summary>
public class DValue<T>
{
    public string name = "";
    protected T _value;
    protected DFlag[] dFlags;

    public DValue(T initialValue, DFlag[] dirtyFlags)
    {
        _value = initialValue;
        dFlags = dirtyFlags;
    }

    public T Value => _value;

    /// <summary>
    /// Swaps the array that later changes will raise. The new flags are not raised here, so call
    /// ForceSetDirty when they must start dirty.
    /// </summary>
    public void AssignDirtyFlags(DFlag[] dirtyFlags) => dFlags = dirtyFlags;

    public void ForceSetDirty()
    {
        foreach (var f in dFlags) f.Set();
    }

    public void SetValue(T value)
    {
        // Default equality means storing 5 over 5 raises nothing, and a float NaN over NaN counts
        // as unchanged too.
        if (EqualityComparer<T>.Default.Equals(value, _value)) return;
        ForceSetDirty();
        _value = value;
    }

    public static implicit operator T(DValue<T> v) => v._value;
}

public sealed class DIntValue(int initialValue, DFlag[] dirtyFlags) : DValue<int>(initialValue, dirtyFlags)
{
    public static implicit operator int(DIntValue v) => v._value;
}

public sealed class DFloatValue(float initialValue, DFlag[] dirtyFlags) : DValue<float>(initialValue, dirtyFlags)
{
    public static implicit operator float(DFloatValue v) => v._value;
}

public sealed class DBoolValue(bool initialValue, DFlag[] dirtyFlags) : DValue<bool>(initialValue, dirtyFlags)
{
    public static implicit operator bool(DBoolValue v) => v._value;
}

public sealed class DVector3Value(Vector3 initialValue, DFlag[] dirtyFlags) : DValue<Vector3>(initialValue, dirtyFlags)
{
    public static implicit operator Vector3(DVector3Value v) => v._value;
}

/// <summary>A text kept for debugging views.</summary>
public struct DebugInfoString
{
    public string text;

    public static implicit operator DebugInfoString(string s) => new() { text = s };
}
