namespace Vectrill;

/// <summary>
/// Which fixed-size vertex blocks of a stream changed since its upload buffer was last refreshed, so a
/// stream kept in another form for the mesh (float colours as bytes) is converted only where it changed.
/// Past a few hundred blocks it simply marks everything.
/// </summary>
internal sealed class DirtyBlocks
{
    private const int Limit = 256;
    private readonly List<int> blocks = new();
    private readonly HashSet<int> seen = new();
    private bool all = true;

    public void Mark(int block)
    {
        if (all) return;
        if (!seen.Add(block)) return;
        blocks.Add(block);
        if (blocks.Count > Limit) MarkAll();
    }

    public void MarkAll()
    {
        all = true;
        blocks.Clear();
        seen.Clear();
    }

    /// <summary>Calls back once per changed block (or once for everything) and clears the marks.</summary>
    public void Flush(int blockSize, int totalLength, Action<int, int> convert)
    {
        if (all) convert(0, totalLength);
        else
            foreach (var b in blocks)
            {
                var start = b * blockSize;
                if (start < totalLength) convert(start, Math.Min(blockSize, totalLength - start));
            }
        all = false;
        blocks.Clear();
        seen.Clear();
    }
}
