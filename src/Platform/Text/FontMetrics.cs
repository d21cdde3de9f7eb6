/*
 * Turns the bytes of a TrueType font, or of the first font in a collection, into an in-memory
 * lookup from character to glyph index to advance width. Load reads the file and Parse finds the
 * tables, expands the advances and has ReadCmap build the character map; after that nothing goes
 * back to the bytes. The constructor is private, so an instance comes from Parse or is the shared
 * Fallback. An empty advance array marks fallback metrics, and AdvanceEm tests for it before
 * touching the glyph map.
 */
using System.Buffers.Binary;

namespace Platform;

/// <summary>
/// Glyph advances and vertical metrics read from a TrueType file's own tables (head, hhea, hmtx, cmap),
/// so text can be measured and laid out without a window or a native library. Kerning is not applied,
/// matching how the desktop renderer draws glyphs.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, ushort> glyphOf;
    /// <summary>
    /// Indexed by glyph, in font units. The empty array is what IsFallback reports.
    /// </summary>
    private readonly ushort[] advances;
    private readonly float fallbackAdvance;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, ushort> glyphOf, ushort[] advances, float fallbackAdvance)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.glyphOf = glyphOf;
        this.advances = advances;
        this.fallbackAdvance = fallbackAdvance;
    }

    /// <summary>
    /// Never zero, since Parse replaces 0 with 1000 and Fallback passes 1000; the em properties
    /// divide by it unchecked.
    /// </summary>
    public int UnitsPerEm { get; }
    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }
    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descender { get; }
    public int LineGap { get; }
    public bool IsFallback => advances.Length == 0;

    /// <summary>Advance of a character in ems (multiply by the font size in pixels).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (advances.Length == 0) return codepoint == ' ' ? 0.32f : codepoint < 32 ? 0f : fallbackAdvance;
        // An unmapped character takes glyph 0, the font's missing-glyph shape, so it still has a
        // width. An index past the table takes the last advance.
        if (!glyphOf.TryGetValue(codepoint, out var g)) g = 0;
        var a = g < advances.Length ? advances[g] : advances[^1];
        return a / (float)UnitsPerEm;
    }

    public bool HasGlyph(int codepoint) => glyphOf.ContainsKey(codepoint);

    public float AscenderEm => Ascender / (float)UnitsPerEm;
    /// <summary>
    /// Stays negative, which is why LineHeightEm subtracts it: the fallback gives (800 + 200 + 0) /
    /// 1000 = 1 em.
    /// </summary>
    public float DescenderEm => Descender / (float)UnitsPerEm;
    /// <summary>Baseline-to-baseline distance in ems.</summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <summary>Metrics for when no font file could be found: even advances, so layout still works.</summary>
    public static FontMetrics Fallback { get; } = new(1000, 800, -200, 0, new Dictionary<int, ushort>(), Array.Empty<ushort>(), 0.56f);

    public static FontMetrics Load(string path) => Parse(File.ReadAllBytes(path));

    public static FontMetrics Parse(byte[] data)
    {
        var font = 0;
        // A collection lists its fonts' offsets from byte 12, and only the first is read. Table
        // offsets count from the start of the file even then, so the loop below does not add the
        // font's offset to them.
        if (Tag(data, 0) == "ttcf") font = (int)U32(data, 12);
        var numTables = U16(data, font + 4);
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < numTables; i++)
        {
            var rec = font + 12 + i * 16;
            tables[Tag(data, rec)] = (int)U32(data, rec + 8);
        }
        int Need(string tag) => tables.TryGetValue(tag, out var o) ? o : throw new InvalidDataException($"The font has no '{tag}' table.");
        var head = Need("head");
        var hhea = Need("hhea");
        var hmtx = Need("hmtx");
        var maxp = Need("maxp");
        var cmap = Need("cmap");
        var upm = U16(data, head + 18);
        var asc = I16(data, hhea + 4);
        var desc = I16(data, hhea + 6);
        var gap = I16(data, hhea + 8);
        var numMetrics = U16(data, hhea + 34);
        var numGlyphs = U16(data, maxp + 4);
        var adv = new ushort[Math.Max(numGlyphs, numMetrics)];
        ushort last = 0;
        for (var g = 0; g < adv.Length; g++)
        {
            // Each hmtx record is 4 bytes with the advance first. Glyphs past numMetrics repeat
            // the last advance read: with 3 metrics and 5 glyphs, glyphs 3 and 4 get glyph 2's
            // width.
            if (g < numMetrics) last = U16(data, hmtx + g * 4);
            adv[g] = last;
        }
        return new FontMetrics(upm == 0 ? 1000 : upm, asc, desc, gap, ReadCmap(data, cmap), adv, 0.56f);
    }

    private static Dictionary<int, ushort> ReadCmap(byte[] d, int cmap)
    {
        var n = U16(d, cmap + 2);
        int best = -1, bestRank = -1;
        for (var i = 0; i < n; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(d, rec);
            var encoding = U16(d, rec + 2);
            var sub = cmap + (int)U32(d, rec + 4);
            var format = U16(d, sub);
            // Format 12 reaches beyond 16-bit characters, so it outranks format 4. Unsupported
            // subtables rank -1, which cannot beat the starting -1, so a font with none of these
            // yields an empty map. On a tie the earlier record wins.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        var map = new Dictionary<int, ushort>();
        if (best < 0) return map;
        if (U16(d, best) == 12)
        {
            var groups = U32(d, best + 12);
            // The two caps bound the work when a count or range in the file is huge. Glyphs run in
            // step with characters: start 65 with glyph 36 maps 67 to 38.
            for (var g = 0; g < groups && g < 100000; g++)
            {
                var p = best + 16 + g * 12;
                var start = U32(d, p);
                var end = U32(d, p + 4);
                var glyph = U32(d, p + 8);
                for (var c = start; c <= end && c - start < 70000; c++) map[(int)c] = (ushort)(glyph + (c - start));
            }
            return map;
        }
        var segX2 = U16(d, best + 6);
        var seg = segX2 / 2;
        // Four parallel arrays of segX2 bytes follow the 14-byte header, with 2 padding bytes
        // after the first. For segX2 = 8 they begin at 14, 24, 32 and 40.
        var ends = best + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        for (var s = 0; s < seg; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            var delta = I16(d, deltas + s * 2);
            int rangeOffset = U16(d, ranges + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                // The mask makes the sum wrap at 65536, as the format requires: character 65 with
                // delta -29 gives glyph 36.
                if (rangeOffset == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the address of its own entry in the ranges array, not
                    // from the start of the subtable.
                    var addr = ranges + s * 2 + rangeOffset + 2 * (c - start);
                    if (addr + 1 >= d.Length) continue;
                    g = U16(d, addr);
                    // Zero means no glyph and must be tested before delta is added, or it would
                    // turn into a real index. Such characters stay out of the map, so HasGlyph is
                    // false for them.
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) map[c] = (ushort)g;
            }
        }
        return map;
    }

    private static string Tag(byte[] d, int o) => System.Text.Encoding.ASCII.GetString(d, o, 4);
    /// <summary>
    /// TrueType numbers are big-endian. Reading past the end of the data throws, so a truncated
    /// file fails in Parse.
    /// </summary>
    private static ushort U16(byte[] d, int o) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(o));
    private static short I16(byte[] d, int o) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(o));
    private static uint U32(byte[] d, int o) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(o));
}
