using System.Numerics;

namespace Platform.EraseMask;

public enum EraseMode
{
    /// <summary>Strokes hide the picture (lower the mask).</summary>
    Erase,
    /// <summary>Strokes bring the picture back (raise the mask).</summary>
    Paint,
}

/// <summary>
/// A picture shown through a mask. The sprite renderer on the same object draws the picture; the card
/// owns a CPU mask texture (white, alpha = how much of the picture shows) that it hands to the renderer's
/// material as "_MaskTex" with the shader "Sprites/AlphaMask". The mask spans the sprite's rectangle at
/// <see cref="maskScale"/> of its pixels.
/// <para>
/// <see cref="Progress"/> is the share of the picture that shows, 0..1, kept up to date stroke by
/// stroke: 1 after <see cref="Fill"/>, 0 after <see cref="Clear"/>; erasing lowers it, painting raises
/// it. <see cref="ProgressChanged"/> reports it after every fill, clear and changing stroke.
/// </para>
/// Strokes come from code (<see cref="Stroke(Vector3, Vector3)"/>), from the pointer while it is held
/// (<see cref="usePointer"/>) or from a tool's tip (<see cref="brushTip"/>); the brush is round with
/// <see cref="brushRadius"/> in world units, however the card is scaled, turned or nested.
/// </summary>
public sealed class EraseMaskCard : Behaviour
{
    public const string MaskProperty = "_MaskTex";
    public const string ShaderName = "Sprites/AlphaMask";

    public EraseMode mode = EraseMode.Erase;
    public float brushRadius = 0.3f;
    /// <summary>Share of the radius over which the brush fades out (0 is a hard edge).</summary>
    public float brushSoftness = 0.2f;
    /// <summary>Mask pixels per sprite texture pixel.</summary>
    public float maskScale = 0.25f;
    /// <summary>The mask starts full (picture shown) or empty.</summary>
    public bool startFilled = true;
    /// <summary>Strokes follow the primary pointer while it is held (through the main camera).</summary>
    public bool usePointer;
    /// <summary>A tool's tip that strokes as it moves.</summary>
    public Transform? brushTip;
    /// <summary>The tip strokes only while the pointer is held (the player drags the tool).</summary>
    public bool brushTipNeedsPress = true;

    [NonSerialized] private Texture2D? mask;
    [NonSerialized] private Sprite? maskSprite;
    [NonSerialized] private long sum;
    [NonSerialized] private Vector3? lastPointer;
    [NonSerialized] private Vector3? lastTip;

    [field: NonSerialized]
    public event Action<float>? ProgressChanged;

    public Texture2D Mask => EnsureMask();

    /// <summary>The share shown; before the card has a sprite, what it will start with.</summary>
    public float Progress
    {
        get
        {
            if (GetComponent<SpriteRenderer>()?.sprite == null) return startFilled ? 1f : 0f;
            var m = EnsureMask();
            return sum / (255f * m.Width * m.Height);
        }
    }

    /// <summary>The share hidden: 1 - <see cref="Progress"/>.</summary>
    public float ErasedShare => 1f - Progress;

    private SpriteRenderer Renderer => GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"The erase card '{Name}' needs a SpriteRenderer on its object.");


    /// <summary>Shows the whole picture at once.</summary>
    public void Fill() => SetAll(255);

    /// <summary>Hides the whole picture at once.</summary>
    public void Clear() => SetAll(0);

    /// <summary>One dab of the brush in the card's mode.</summary>
    public bool StrokeAt(Vector3 worldPoint) => Stroke(worldPoint, worldPoint, mode);

    public bool Stroke(Vector3 fromWorld, Vector3 toWorld) => Stroke(fromWorld, toWorld, mode);

    /// <summary>Sweeps the brush from one world point to another; true when the mask changed.</summary>
    public bool Stroke(Vector3 fromWorld, Vector3 toWorld, EraseMode strokeMode)
    {
        var m = EnsureMask();
        var sprite = maskSprite!;
        int w = m.Width, h = m.Height;
        var lw = Transform.LocalToWorldMatrix;
        var size = sprite.Size;
        var pivot = sprite.Pivot;
        var r = Renderer;
        // Mask pixel (i, j) centre -> world: origin + (i + 0.5) di + (j + 0.5) dj.
        var sx = (r.flipX ? -1f : 1f) * size.X / w;
        var sy = (r.flipY ? -1f : 1f) * size.Y / h;
        var ox = r.flipX ? pivot.X * size.X : -pivot.X * size.X;
        var oy = r.flipY ? pivot.Y * size.Y : -pivot.Y * size.Y;
        var di = new Vector2(lw.M11, lw.M12) * sx;
        var dj = new Vector2(lw.M21, lw.M22) * sy;
        var origin = new Vector2(ox * lw.M11 + oy * lw.M21 + lw.M41, ox * lw.M12 + oy * lw.M22 + lw.M42);
        var det = di.X * dj.Y - dj.X * di.Y;
        if (MathF.Abs(det) < 1e-12f) return false;
        // World -> pixel: the inverse of [di dj].
        float k00 = dj.Y / det, k01 = -dj.X / det, k10 = -di.Y / det, k11 = di.X / det;
        Vector2 ToPixel(Vector2 p) { var d = p - origin; return new Vector2(k00 * d.X + k01 * d.Y, k10 * d.X + k11 * d.Y); }
        var a = new Vector2(fromWorld.X, fromWorld.Y);
        var b = new Vector2(toWorld.X, toWorld.Y);
        var pa = ToPixel(a);
        var pb = ToPixel(b);
        var radius = Math.Max(0f, brushRadius);
        var ex = radius * MathF.Sqrt(k00 * k00 + k01 * k01) + 1f;
        var ey = radius * MathF.Sqrt(k10 * k10 + k11 * k11) + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, pb.X) - ex));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(pa.X, pb.X) + ex));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, pb.Y) - ey));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, pb.Y) + ey));
        if (x0 > x1 || y0 > y1) return false;

        var soft = radius * Math.Clamp(brushSoftness, 0f, 1f);
        var inner = radius - soft;
        var seg = b - a;
        var segLen2 = seg.LengthSquared();
        var pixels = m.RawPixels;
        var erase = strokeMode == EraseMode.Erase;
        long delta = 0;
        int minRow = int.MaxValue, maxRow = -1;
        for (var j = y0; j <= y1; j++)
        {
            var row = origin + (j + 0.5f) * dj;
            for (var i = x0; i <= x1; i++)
            {
                var p = row + (i + 0.5f) * di;
                var t = segLen2 > 0f ? Math.Clamp(Vector2.Dot(p - a, seg) / segLen2, 0f, 1f) : 0f;
                var dist = Vector2.Distance(p, a + seg * t);
                if (dist > radius) continue;
                var cover = dist <= inner || soft <= 0f ? 1f : (radius - dist) / soft;
                var idx = j * w + i;
                int old = pixels[idx].a;
                int target = (int)MathF.Round(255f * (erase ? 1f - cover : cover));
                var now = erase ? Math.Min(old, target) : Math.Max(old, target);
                if (now == old) continue;
                pixels[idx] = new Color32(255, 255, 255, (byte)now);
                delta += now - old;
                if (j < minRow) minRow = j;
                if (j > maxRow) maxRow = j;
            }
        }
        if (maxRow < 0) return false;
        sum += delta;
        // Touch the first and last changed rows so the upload covers exactly that band.
        m.SetPixel(x0, minRow, m.GetPixel32(x0, minRow));
        m.SetPixel(x0, maxRow, m.GetPixel32(x0, maxRow));
        m.Apply();
        Report();
        return true;
    }

    /// <summary>World point to the mask's texture coordinate (0..1, v up); outside the card it leaves 0..1.</summary>
    public Vector2 WorldToMaskUv(Vector3 world)
    {
        var sprite = EnsureSprite();
        var local = Transform.InverseTransformPoint(world);
        var u = local.X / sprite.Size.X + sprite.Pivot.X;
        var v = local.Y / sprite.Size.Y + sprite.Pivot.Y;
        var r = Renderer;
        return new Vector2(r.flipX ? 1f - u : u, r.flipY ? 1f - v : v);
    }

    public override void Update()
    {
        // Made on the first frame, so settings written after the component was added still count.
        if (GetComponent<SpriteRenderer>()?.sprite == null) return;
        EnsureMask();
        var input = World.Input;
        var held = input.GetMouseButton(0);
        if (usePointer)
        {
            var cam = World.Service<RenderRegistry>().MainCamera;
            if (held && cam != null)
            {
                var p = cam.ScreenToWorldPoint(input.MousePosition.V3(-cam.Transform.Position.Z));
                Stroke(lastPointer ?? p, p);
                lastPointer = p;
            }
            else lastPointer = null;
        }
        if (brushTip != null && brushTip.GameObject.ActiveInHierarchy && (held || !brushTipNeedsPress))
        {
            var p = brushTip.Position;
            Stroke(lastTip ?? p, p);
            lastTip = p;
        }
        else lastTip = null;
    }

    private void SetAll(byte alpha)
    {
        var m = EnsureMask();
        m.Fill(new Color32(255, 255, 255, alpha));
        m.Apply();
        sum = (long)alpha * m.Width * m.Height;
        Report();
    }

    private void Report() => ProgressChanged?.Invoke(sum / (255f * mask!.Width * mask.Height));

    private Sprite EnsureSprite() => Renderer.sprite
        ?? throw new InvalidOperationException($"The erase card '{Name}' has no sprite to mask.");

    private Texture2D EnsureMask()
    {
        var sprite = EnsureSprite();
        var w = Math.Max(1, (int)MathF.Round(sprite.Rect.Width * maskScale));
        var h = Math.Max(1, (int)MathF.Round(sprite.Rect.Height * maskScale));
        if (mask == null || maskSprite != sprite || mask.Width != w || mask.Height != h)
        {
            var first = mask == null;
            var keepFull = first ? startFilled : sum >= 127.5f * mask!.Width * mask.Height;
            mask = new Texture2D(w, h, Name + " mask") { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
            maskSprite = sprite;
            var a = (byte)(keepFull ? 255 : 0);
            mask.Fill(new Color32(255, 255, 255, a));
            mask.Apply();
            sum = (long)a * w * h;
        }
        var r = Renderer;
        var mat = r.DrawMaterial;
        if (mat == null || mat.ShaderName != ShaderName || mat.GetTexture(MaskProperty) != mask)
        {
            mat = r.Material;
            if (mat == null) { mat = new Material(ShaderName); r.Material = mat; }
            mat.ShaderName = ShaderName;
            mat.SetTexture(MaskProperty, mask);
        }
        return mask;
    }
}
