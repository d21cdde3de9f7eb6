using System.Numerics;

namespace Platform;

/// <summary>
/// A mask shape from a sprite's alpha (or a whole texture's, at <see cref="pixelsPerUnit"/>), placed by
/// its transform (rotation and scale included). Sprite renderers whose <see cref="SpriteRenderer.maskInteraction"/>
/// is VisibleInsideMask show only where some live mask of the camera covers them, VisibleOutsideMask only
/// where none does. Coverage is the mask's alpha, so edges stay soft; <see cref="Covers"/> answers with
/// <see cref="alphaCutoff"/> for code that needs a yes or no.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? sprite;
    public Texture2D? texture;
    public float pixelsPerUnit = 100f;
    public float alphaCutoff = 0.2f;

    /// <summary>The sprite that draws the mask: the sprite, else the whole texture.</summary>
    public Sprite? MaskSprite
    {
        get
        {
            if (sprite != null) return sprite;
            if (texture == null) return null;
            if (textureSprite == null || textureSprite.Texture != texture || textureSprite.PixelsPerUnit != pixelsPerUnit)
                textureSprite = Sprite.Create(texture, pixelsPerUnit);
            return textureSprite;
        }
    }

    [NonSerialized] private Sprite? textureSprite;

    /// <summary>The mask's alpha at a world point (0 outside its rectangle).</summary>
    public float AlphaAt(Vector3 worldPoint)
    {
        var s = MaskSprite;
        if (s == null) return 0f;
        var local = Vector3.Transform(worldPoint, Transform.WorldToLocalMatrix);
        var uvUnits = new Vector2(local.X, local.Y) + s.Pivot * s.Size;
        if (uvUnits.X < 0 || uvUnits.Y < 0 || uvUnits.X > s.Size.X || uvUnits.Y > s.Size.Y) return 0f;
        var px = s.Rect.X + uvUnits.X / s.Size.X * s.Rect.Width;
        var py = s.Rect.Y + uvUnits.Y / s.Size.Y * s.Rect.Height;
        return s.Texture.GetPixel32((int)px, (int)py).a / 255f;
    }

    public bool Covers(Vector3 worldPoint) => AlphaAt(worldPoint) > alphaCutoff;

    /// <summary>Whether a sprite renderer is visible at a world point under the live masks of its world.</summary>
    public static bool IsVisibleAt(SpriteRenderer r, Vector3 worldPoint)
    {
        if (r.maskInteraction == SpriteMaskInteraction.None) return true;
        var covered = r.World.Service<RenderRegistry>().Renderers.OfType<SpriteMask>().Any(m => m.IsLive && m.Covers(worldPoint));
        return r.maskInteraction == SpriteMaskInteraction.VisibleInsideMask ? covered : !covered;
    }

    public override Bounds Bounds
    {
        get
        {
            var s = MaskSprite;
            var m = Transform.LocalToWorldMatrix;
            var b = new Bounds(Transform.Position, Vector3.Zero);
            if (s == null) return b;
            var min = -s.Pivot * s.Size;
            foreach (var c in new[] { min, min + s.Size, new Vector2(min.X, min.Y + s.Size.Y), new Vector2(min.X + s.Size.X, min.Y) })
                b.Encapsulate(Vector3.Transform(new Vector3(c, 0), m));
            return b;
        }
    }
}
