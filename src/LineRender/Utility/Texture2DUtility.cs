using Platform;

namespace Vectrill;

/// <summary>Texture copies; every result is a new texture owned by the caller.</summary>
public static class Texture2DUtility
{
    public static Texture2D InvertRGB(Texture2D source) => Map(source, c => new Color32((byte)(255 - c.r), (byte)(255 - c.g), (byte)(255 - c.b), c.a));

    public static Texture2D MultiplyAlpha(Texture2D source, float multiplier) =>
        Map(source, c => new Color32(c.r, c.g, c.b, (byte)Math.Clamp(MathF.Round(c.a * multiplier), 0, 255)));

    public static Texture2D SolidTexture2D(int sizeX, int sizeY, Color color)
    {
        var t = new Texture2D(sizeX, sizeY);
        t.Fill(color);
        t.Apply();
        return t;
    }

    /// <summary>
    /// A readable copy. Textures keep their pixels on the CPU here, so the copy is made from them
    /// directly instead of through a temporary render target.
    /// </summary>
    public static Texture2D GetReadableCopy(Texture2D source)
    {
        var t = new Texture2D(source.Width, source.Height, source.Name) { FilterMode = source.FilterMode, WrapMode = source.WrapMode };
        t.SetPixels32(source.RawPixels);
        t.Apply();
        return t;
    }

    private static Texture2D Map(Texture2D source, Func<Color32, Color32> f)
    {
        var t = GetReadableCopy(source);
        var px = t.RawPixels;
        for (var i = 0; i < px.Length; i++) px[i] = f(px[i]);
        t.SetPixels32(px);
        t.Apply();
        return t;
    }
}
