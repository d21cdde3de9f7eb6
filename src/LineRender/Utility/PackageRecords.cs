/*
 * Holds plain data records for edits, polygon corners and tool icons. A modification record
 * derives its date text and hash once, in its constructor, from the name and the time. The icon
 * type builds its two display objects on first read and refreshes them on later reads.
 */
using System.Globalization;
using Platform;

namespace Vectrill;

/// <summary>Who changed something and when.</summary>
public struct ModificationInfo
{
    public string name;
    public string date;
    public int hash;

#pragma warning disable RS0030 // a change record carries the time a person made the change
    public ModificationInfo(string name) : this(name, DateTime.Now) { }
#pragma warning restore RS0030

    public ModificationInfo(string name, DateTime at)
    {
        this.name = name;
        date = at.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        // Built from the formatted date followed by the name, so date must be assigned first.
        // Later writes to the public fields do not update it.
        hash = StableHash(date + name);
    }

    private static int StableHash(string s)
    {
        unchecked
        {
            var h = (int)2166136261;
            // The multiplication is meant to wrap, hence the unchecked block. Unlike
            // string.GetHashCode, the result is the same in each process.
            foreach (var c in s) h = (h ^ c) * 16777619;
            return h;
        }
    }
}

/// <summary>Indices of one polygon corner into position, uv and colour tables.</summary>
public struct PolygonCorner
{
    public int position;
    public int uv;
    public int color;

    public PolygonCorner(int position, int uv, int color) { this.position = position; this.uv = uv; this.color = color; }

    public override string ToString() => $" <{position},{uv},{color}> ";
}

/// <summary>An image with a tooltip, as editing tools show it.</summary>
public sealed class IconContent
{
    public Texture2D? image;
    public string? tooltip;
}

/// <summary>A tool icon in a bright and a dark variant.</summary>
public sealed class EditorIconContent
{
    public string? tooltip;
    public Texture2D? brightTexture;
    public Texture2D? darkTexture;
    private IconContent? _bright;
    private IconContent? _dark;

    public IconContent bright => Refresh(ref _bright, brightTexture);
    public IconContent dark => Refresh(ref _dark, darkTexture);

    private IconContent Refresh(ref IconContent? slot, Texture2D? texture)
    {
        // The same object is returned on each read, with image and tooltip overwritten from the
        // current fields.
        slot ??= new IconContent();
        slot.image = texture;
        slot.tooltip = tooltip;
        return slot;
    }
}
