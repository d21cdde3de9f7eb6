using System.Collections;

namespace Vectrill;

/// <summary>
/// The points whose topology a count change recomputes: points 0 and 1 and one window lo..hi−1 near
/// the ends. Kept as the three numbers, so a count change on a long line costs nothing per point.
/// </summary>
public sealed class TopologyWindow : IReadOnlyCollection<int>
{
    private int lo, hi;
    private bool zero, one;

    internal void Set(int count, int lo, int hi)
    {
        this.lo = lo;
        this.hi = Math.Max(hi, lo);
        zero = count >= 1 && !(lo <= 0 && 0 < this.hi);
        one = count >= 2 && !(lo <= 1 && 1 < this.hi);
    }

    public void Clear() => Set(0, 0, 0);

    public int Count => hi - lo + (zero ? 1 : 0) + (one ? 1 : 0);

    public bool Contains(int j) => (lo <= j && j < hi) || (zero && j == 0) || (one && j == 1);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>0 and 1 when they lie outside the window, then the window in order.</summary>
    public struct Enumerator : IEnumerator<int>
    {
        private readonly TopologyWindow w;
        private int state;

        internal Enumerator(TopologyWindow w)
        {
            this.w = w;
            state = -3;
            Current = 0;
        }

        public int Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (state == -3) { state = -2; if (w.zero) { Current = 0; return true; } }
            if (state == -2) { state = w.lo; if (w.one) { Current = 1; return true; } }
            if (state < w.hi) { Current = state++; return true; }
            return false;
        }

        public void Reset() => state = -3;

        public void Dispose() { }
    }
}
