namespace Vectrill;

[Serializable]
public struct RangeFloat
{
    public float from;
    public float to;

    public RangeFloat(float from, float to) { this.from = from; this.to = to; }

    public bool InRange(float t) => from <= t && t <= to;

    /// <summary>Writes the position of t inside the range into lv, only when t is inside it.</summary>
    public bool InRange(float t, ref float lv)
    {
        if (!InRange(t)) return false;
        lv = from == to ? 0f : Math.Clamp((t - from) / (to - from), 0f, 1f);
        return true;
    }
}
