using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// Cuts one texture into a grid of cells (row by row from the top-left cell). Font atlases also keep
/// each glyph's ink bounds, spacing rules and an optional character-to-cell table.
/// </summary>
public sealed class DotsAtlas : Asset
{
    public const string DefaultPath = "Default DotsAtlas/Default DotsAtlas";
    public const string DefaultFont11pxPath = "Default Font 11px DotsAtlas/Default Font 11px DotsAtlas";
    public const string DefaultFont11pxShadowPath = "Default Font 11px DotsAtlas Shadow/Default Font 11px DotsAtlas Shadow";
    public const int ShapesCount = 8;
    public const int CellsPerShape = 16;

    public struct Rect
    {
        public Vector2 v0, v1, v2, v3;
        public RectInt bounds;
    }

    public struct Apperance
    {
        public float backgroundBrightness;
        public float labelSize;
        public Color labelsColor;

        public Apperance(float labelSize)
        {
            backgroundBrightness = 0.5f;
            this.labelSize = labelSize;
            labelsColor = Color.white;
        }
    }

    public struct BackgroundIndices
    {
        public int topLeft, top, topRight, left, center, right, bottomLeft, bottom, bottomRight;

        public BackgroundIndices(int rowLength)
        {
            topLeft = 0; top = 1; topRight = 2;
            left = 8; center = 9; right = 10;
            bottomLeft = 16; bottom = 17; bottomRight = 18;
        }
    }

    public Texture2D? texture;
    public int xCount = 1;
    public int yCount = 1;
    public Vector2 rectPixelSize = new(16, 16);
    public string? statisticString;
    public int modificationHash;
    public int fontSettingsHash;
    public bool flipVertical;
    public Apperance apperance = new(1f);
    public Rect[] rects = Array.Empty<Rect>();
    public bool fontSettingsFoldout;
    public bool isFontAtlas;
    public int whitespaceWidth = 4;
    public int horizontalSpacing = 2;
    public bool monowidth;
    public bool enableRemapping;
    public int resetIndexOffset = 32;
    public int[] remappingIndexTable = Array.Empty<int>();
    public BackgroundIndices background9SliseIndices = new(8);
    private Dictionary<int, int>? _remappingDictionary;

    public DotsAtlas() => Name = "DotsAtlas";

    public static DotsAtlas Default => Load(DefaultPath);
    public static DotsAtlas DefaultFont11px => Load(DefaultFont11pxPath);
    public static DotsAtlas DefaultFont11pxShadow => Load(DefaultFont11pxShadowPath);

    /// <summary>Loads an atlas from the resources, or a fresh default one with a warning when missing.</summary>
    public static DotsAtlas Load(string path)
    {
        var world = World.Current;
        world.Service<VectrillResources>();
        var atlas = world.Service<ResourceRegistry>().Load<DotsAtlas>(path);
        if (atlas == null)
        {
            world.Log.Warning($"'Vectrill/Resources/{path}' asset not founded.");
            atlas = new DotsAtlas();
        }
        atlas.OnEnable();
        return atlas;
    }

    /// <summary>Run when the asset is loaded or enabled.</summary>
    public void OnEnable() => RecalculateRectsCoordinates();

    // A grid of zero columns or rows is read as one, so no cell size divides by zero.
    private int Columns => Math.Max(xCount, 1);
    private int Rows => Math.Max(yCount, 1);

    public int CellCount => rects.Length;

    public void RecalculateRectsCoordinates()
    {
        int cols = Columns, rows = Rows, n = cols * rows;
        if (rects == null || rects.Length != n) rects = new Rect[n];
        for (var a = 0; a < n; a++)
        {
            GetUVCoords(a, out rects[a].v0, out rects[a].v1, out rects[a].v2, out rects[a].v3);
        }
        if (texture != null) rectPixelSize = new Vector2(texture.Width / cols, texture.Height / rows);
    }

    public void GetUVCoords(int index, out Vector2 v0, out Vector2 v1, out Vector2 v2, out Vector2 v3)
    {
        int cols = Columns, rows = Rows;
        int r = index / cols, c = index % cols;
        float u0 = c / (float)cols, u1 = u0 + 1f / cols;
        float vb = (rows - 1 - r) / (float)rows, vt = vb + 1f / rows;
        if (!flipVertical)
        {
            v0 = new Vector2(u0, vb); v1 = new Vector2(u0, vt); v2 = new Vector2(u1, vt); v3 = new Vector2(u1, vb);
        }
        else
        {
            v0 = new Vector2(u0, vt); v1 = new Vector2(u0, vb); v2 = new Vector2(u1, vb); v3 = new Vector2(u1, vt);
        }
    }

    public int GetRectByUtf32(int code)
    {
        if (!enableRemapping) return code;
        return remappingDictionary.TryGetValue(code, out var cell) ? cell : 0;
    }

    public Dictionary<int, int> remappingDictionary => _remappingDictionary ??= buildRemappingDictionary();

    public Dictionary<int, int> buildRemappingDictionary()
    {
        var d = new Dictionary<int, int>();
        for (var i = 0; i < remappingIndexTable.Length; i++) d[remappingIndexTable[i]] = i;
        _remappingDictionary = d;
        return d;
    }

    /// <summary>Recomputes the glyph ink bounds; null on success, else the two failure lines.</summary>
    public string? ApplyFontSettings()
    {
        if (texture == null) return "Apply font settings failed\ntexture is null";
        var copy = Texture2DUtility.GetReadableCopy(texture);
        int cols = Columns, rows = Rows;
        int w = copy.Width / cols, h = copy.Height / rows;
        if (rects.Length != cols * rows) RecalculateRectsCoordinates();
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
                rects[r * cols + c].bounds = GetCharBounds(copy, c * w, (rows - 1 - r) * h, w, h);
        if (enableRemapping) buildRemappingDictionary();
        fontSettingsHash = World.Current.Random.Range(int.MinValue, int.MaxValue);
        return null;
    }

    /// <summary>The ink (alpha above one half) of one cell, relative to the cell's bottom-left corner.</summary>
    public static RectInt GetCharBounds(Texture2D tex, int xPos, int yPos, int rectWidth, int rectHeight)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < rectHeight; y++)
            for (var x = 0; x < rectWidth; x++)
            {
                if (tex.GetPixel32(xPos + x, yPos + y).a <= 127) continue;
                if (x < minX) minX = x;
                if (y < minY) minY = y;
                if (x > maxX) maxX = x;
                if (y > maxY) maxY = y;
            }
        return maxX < 0 ? new RectInt(0, 0, rectWidth, rectHeight) : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public static int GetSettingsHash(int xCount, int yCount, bool flipVertical)
    {
        var s = $"{xCount} {yCount} {flipVertical}";
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in s) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    /// <summary>
    /// Cell of a default-atlas shape: outline 0..15 along the row, shape 0..7 down the rows. Both are
    /// clamped to their last cell, so an outline of 16 never spills into the next shape's row.
    /// </summary>
    public static int GetDefaultDotAtlasRectIndex(DefaultDotAtlasShape shape, int outlineWidth)
        => Math.Clamp(outlineWidth, 0, CellsPerShape - 1) + CellsPerShape * Math.Clamp((int)shape, 0, ShapesCount - 1);
}
