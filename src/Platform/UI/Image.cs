/*
 * Builds the mesh of a UI image from its active sprite, which is the override if one is set.
 * PopulateMesh clears the mesh, works out the texture coordinates and hands over to Sliced, Tiled
 * or ImageFill, or adds a single quad. Modes that lack what they need, such as slicing without a
 * border, fall back to that quad. Border sizes go through BorderSize for both the preferred size
 * and the sliced mesh, so the two stay in step.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws a sprite in its rectangle: stretched (simple, optionally keeping the sprite's aspect), nine-sliced
/// by the sprite's border, tiled, or filled to <see cref="fillAmount"/> along a direction or around a
/// centre. With no sprite it is a plain coloured rectangle.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    /// <summary>
    /// ImageFill works with fillOrigin as a plain number, so the order of the members in these
    /// Origin enums matters: 1 means right or top in linear fills, and radial fills pick their
    /// corner, edge or start angle by position.
    /// </summary>
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;
    [NonSerialized] private Sprite? overrideSpriteRaw;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Which edge or corner the fill starts from (the Origin enums of the method, as a number).</summary>
    public int fillOrigin;
    private float fillAmountRaw = 1f;
    public bool fillClockwise = true;
    public bool fillCenter = true;
    public bool preserveAspect;
    public float pixelsPerUnitMultiplier = 1f;

    public float fillAmount
    {
        get => fillAmountRaw;
        // Clamped to 0..1, which the fill geometry relies on to stay inside the rectangle.
        set => fillAmountRaw = Mathf.Clamp01(value);
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set (a pressed or disabled look).</summary>
    public Sprite? overrideSprite
    {
        get => overrideSpriteRaw ?? sprite;
        set => overrideSpriteRaw = value;
    }

    public Sprite? activeSprite => overrideSpriteRaw ?? sprite;

    public override Texture2D? mainTexture => activeSprite?.Texture;

    public bool hasBorder => activeSprite is { } s && s.Border != Vector4.Zero;

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s == null) return;
        var rt = rectTransform;
        // The anchors are brought together first so that sizeDelta stands for the whole size and
        // not for a difference from the anchored area.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.PixelSize / pixelsPerUnitMultiplier;
    }

    /// <summary>
    /// Sliced and tiled images ask only for their left and right borders, as the middle can stretch
    /// or repeat; without a border that is 0. Other types ask for the sprite's full width.
    /// </summary>
    public override float preferredWidth => activeSprite is { } s ? (type is Type.Sliced or Type.Tiled ? BorderSize(s).X + BorderSize(s).Z : s.PixelSize.X) : 0f;
    public override float preferredHeight => activeSprite is { } s ? (type is Type.Sliced or Type.Tiled ? BorderSize(s).Y + BorderSize(s).W : s.PixelSize.Y) : 0f;

    public override void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var s = activeSprite;
        var r = rectTransform.rect;
        var c = DrawColor;
        var (uvMin, uvMax) = Uv(s);
        switch (type)
        {
            // A sliced image without a border, or a tiled one without a sprite, drops to the
            // default case, where preserveAspect applies as well.
            case Type.Sliced when s != null && hasBorder:
                Sliced(mesh, r, s, c);
                break;
            case Type.Tiled when s != null:
                Tiled(mesh, r, s, c);
                break;
            case Type.Filled:
                r = preserveAspect ? Fit(r, s) : r;
                ImageFill.Build(mesh, r, uvMin, uvMax, c, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                r = preserveAspect ? Fit(r, s) : r;
                mesh.AddQuad(r.Min, r.Max, uvMin, uvMax, c);
                break;
        }
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        // Only a partly filled image needs the geometry test: the point must then lie on the drawn
        // part, so the empty section of a radial fill takes no hits.
        if (type != Type.Filled || fillAmount >= 1f) return true;
        return BuildMesh().Covers(localPoint);
    }

    private static (Vector2, Vector2) Uv(Sprite? s)
    {
        // Without a sprite the full 0..1 range is used. Otherwise texels become fractions of the
        // texture: a sprite from 64 to 128 in a texture 256 wide spans 0.25 to 0.5.
        if (s == null) return (Vector2.Zero, Vector2.One);
        var tw = (float)s.Texture.Width;
        var th = (float)s.Texture.Height;
        return (new Vector2(s.Rect.XMin / tw, s.Rect.YMin / th), new Vector2(s.Rect.XMax / tw, s.Rect.YMax / th));
    }

    /// <summary>The largest rectangle of the sprite's aspect inside r, placed by the pivot.</summary>
    private Rect Fit(Rect r, Sprite? s)
    {
        // Empty sizes return early, since the ratios below would divide by zero.
        if (s == null || s.PixelSize.X <= 0 || s.PixelSize.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        var aspect = s.PixelSize.X / s.PixelSize.Y;
        var pivot = rectTransform.pivot;
        if (r.Width / r.Height > aspect)
        {
            // The rectangle is too wide, so height decides. A square sprite in 200 x 100 becomes
            // 100 wide, and a pivot of 0.5 puts half of the spare 100 on the left.
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    /// <summary>Border in reference pixels (left, bottom, right, top).</summary>
    private Vector4 BorderSize(Sprite s)
    {
        // Converts border texels into PixelSize units: a sprite 100 texels wide with PixelSize 50
        // turns a border of 20 into 10, and a multiplier of 2 makes that 5. The lower limit on the
        // multiplier avoids dividing by zero.
        var perTexel = s.Rect.Width > 0 ? s.PixelSize.X / s.Rect.Width : 1f;
        return s.Border * (perTexel / MathF.Max(1e-4f, pixelsPerUnitMultiplier));
    }

    private void Sliced(UiMesh mesh, Rect r, Sprite s, Color c)
    {
        var b = BorderSize(s);
        // Borders wider than the rectangle shrink together, as a pill narrower than its caps would.
        var sx = b.X + b.Z > r.Width && b.X + b.Z > 0 ? r.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > r.Height && b.Y + b.W > 0 ? r.Height / (b.Y + b.W) : 1f;
        // Borders of 30 + 30 in a width of 40 scale by 2/3 to 20 + 20, leaving no middle column.
        b = new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy);
        var tw = (float)s.Texture.Width;
        var th = (float)s.Texture.Height;
        float[] xs = { r.XMin, r.XMin + b.X, r.XMax - b.Z, r.XMax };
        float[] ys = { r.YMin, r.YMin + b.Y, r.YMax - b.W, r.YMax };
        // Texture cuts use the unscaled border, so shrunken borders show their whole artwork
        // squeezed, not cropped.
        float[] us = { s.Rect.XMin / tw, (s.Rect.XMin + s.Border.X) / tw, (s.Rect.XMax - s.Border.Z) / tw, s.Rect.XMax / tw };
        float[] vs = { s.Rect.YMin / th, (s.Rect.YMin + s.Border.Y) / th, (s.Rect.YMax - s.Border.W) / th, s.Rect.YMax / th };
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                // Columns or rows that have no extent, such as a missing border side, add no quad.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
    }

    private void Tiled(UiMesh mesh, Rect r, Sprite s, Color c)
    {
        var (uvMin, uvMax) = Uv(s);
        var tile = s.PixelSize / MathF.Max(1e-4f, pixelsPerUnitMultiplier);
        // A tile size of zero or less would keep the loops below from advancing, and tiny tiles
        // would flood the mesh. Past 10000 tiles the sprite is stretched once instead.
        if (tile.X <= 0 || tile.Y <= 0 || r.Width / tile.X * (r.Height / tile.Y) > 10000f)
        {
            mesh.AddQuad(r.Min, r.Max, uvMin, uvMax, c);
            return;
        }
        // Tiling starts at the minimum corner. The 1e-3 margin keeps accumulated rounding from
        // adding a sliver at the far edge.
        for (var y = r.YMin; y < r.YMax - 1e-3f; y += tile.Y)
            for (var x = r.XMin; x < r.XMax - 1e-3f; x += tile.X)
            {
                var x1 = MathF.Min(x + tile.X, r.XMax);
                var y1 = MathF.Min(y + tile.Y, r.YMax);
                // Tiles at the far edges are cropped, not squeezed: width 100 with tiles of 40
                // gives 40, 40 and 20, the last using half the horizontal texture range.
                var uv1 = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * (x1 - x) / tile.X, uvMin.Y + (uvMax.Y - uvMin.Y) * (y1 - y) / tile.Y);
                mesh.AddQuad(new Vector2(x, y), new Vector2(x1, y1), uvMin, uv1, c);
            }
    }
}
