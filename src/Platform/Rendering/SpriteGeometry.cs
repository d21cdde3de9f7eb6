using System.Numerics;

namespace Platform;

/// <summary>A quad in a renderer's local space: corners bottom-left, bottom-right, top-right, top-left, and its uv rectangle.</summary>
public readonly record struct SpriteQuad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// The quads that draw a sprite: one for simple mode, nine for sliced (borders keep their size, the
/// middle stretches), tiles for tiled mode. The pivot sits at the local origin; flips mirror around it.
/// </summary>
public static class SpriteGeometry
{
    public static Vector2 DrawSize(SpriteRenderer r) => r.sprite == null ? Vector2.Zero : r.drawMode == SpriteDrawMode.Simple ? r.sprite.Size : r.size;

    public static List<SpriteQuad> Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY)
    {
        var quads = new List<SpriteQuad>(mode == SpriteDrawMode.Simple ? 1 : 9);
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        if (mode == SpriteDrawMode.Simple) size = sprite.Size;
        var origin = -sprite.Pivot * size;
        Vector2 Uv(float px, float py) => new(px / tw, py / th);

        if (mode == SpriteDrawMode.Simple || (mode == SpriteDrawMode.Sliced && sprite.Border == Vector4.Zero))
        {
            quads.Add(new SpriteQuad(origin, origin + size, Uv(r.XMin, r.YMin), Uv(r.XMax, r.YMax)));
        }
        else if (mode == SpriteDrawMode.Sliced)
        {
            var ppu = sprite.PixelsPerUnit;
            var b = sprite.Border;
            // Borders in world units, shrunk evenly when the size is smaller than both borders together.
            float l = b.X / ppu, bo = b.Y / ppu, rt = b.Z / ppu, tp = b.W / ppu;
            if (l + rt > size.X && l + rt > 0) { var k = size.X / (l + rt); l *= k; rt *= k; }
            if (bo + tp > size.Y && bo + tp > 0) { var k = size.Y / (bo + tp); bo *= k; tp *= k; }
            float[] xs = { 0, l, size.X - rt, size.X };
            float[] ys = { 0, bo, size.Y - tp, size.Y };
            float[] us = { r.XMin, r.XMin + b.X, r.XMax - b.Z, r.XMax };
            float[] vs = { r.YMin, r.YMin + b.Y, r.YMax - b.W, r.YMax };
            for (var j = 0; j < 3; j++)
                for (var i = 0; i < 3; i++)
                {
                    if (xs[i + 1] - xs[i] <= 1e-6f || ys[j + 1] - ys[j] <= 1e-6f) continue;
                    quads.Add(new SpriteQuad(origin + new Vector2(xs[i], ys[j]), origin + new Vector2(xs[i + 1], ys[j + 1]),
                        Uv(us[i], vs[j]), Uv(us[i + 1], vs[j + 1])));
                }
        }
        else
        {
            var tile = sprite.Size;
            for (var y = 0f; y < size.Y - 1e-5f; y += tile.Y)
                for (var x = 0f; x < size.X - 1e-5f; x += tile.X)
                {
                    var w = MathF.Min(tile.X, size.X - x);
                    var h = MathF.Min(tile.Y, size.Y - y);
                    quads.Add(new SpriteQuad(origin + new Vector2(x, y), origin + new Vector2(x + w, y + h),
                        Uv(r.XMin, r.YMin), Uv(r.XMin + r.Width * w / tile.X, r.YMin + r.Height * h / tile.Y)));
                }
        }

        if (flipX || flipY)
        {
            var fx = flipX ? -1f : 1f;
            var fy = flipY ? -1f : 1f;
            for (var i = 0; i < quads.Count; i++)
            {
                var q = quads[i];
                // Mirroring swaps which corner is the minimum; the uvs swap with it.
                var a = new Vector2(q.Min.X * fx, q.Min.Y * fy);
                var c = new Vector2(q.Max.X * fx, q.Max.Y * fy);
                quads[i] = new SpriteQuad(Vector2.Min(a, c), Vector2.Max(a, c),
                    new Vector2(flipX ? q.UvMax.X : q.UvMin.X, flipY ? q.UvMax.Y : q.UvMin.Y),
                    new Vector2(flipX ? q.UvMin.X : q.UvMax.X, flipY ? q.UvMin.Y : q.UvMax.Y));
            }
        }
        return quads;
    }

    public static List<SpriteQuad> Build(SpriteRenderer r)
        => r.sprite == null ? new List<SpriteQuad>() : Build(r.sprite, r.drawMode, r.size, r.flipX, r.flipY);
}
