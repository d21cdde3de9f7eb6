using Platform;

namespace Pigmora;

/// <summary>
/// The byte layout every paint buffer shares: pixel (x, y) is R, G, B, A at 4 × (x + y × width),
/// row 0 at the bottom (texture coordinate v = 0).
/// </summary>
public static class PixelBytes
{
    public static int Index(int x, int y, int width) => 4 * (x + y * width);

    /// <summary>A float channel read from a texture: truncated, so 1 gives 255 and 0.5 gives 127.</summary>
    public static byte FromChannel(float c) => (byte)Math.Clamp((int)(c * 255f), 0, 255);

    /// <summary>A float colour handed to a setter: rounded to nearest, halves to even.</summary>
    public static Color32 FromColor(Color c) => c;

    public static Color ToColor(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool IsBlack(byte[] buffer, int n) => buffer[n] == 0 && buffer[n + 1] == 0 && buffer[n + 2] == 0 && buffer[n + 3] != 0;

    public static Color32 Read(byte[] buffer, int n) => new(buffer[n], buffer[n + 1], buffer[n + 2], buffer[n + 3]);

    public static void Write(byte[] buffer, int n, Color32 c)
    {
        buffer[n] = c.r;
        buffer[n + 1] = c.g;
        buffer[n + 2] = c.b;
        buffer[n + 3] = c.a;
    }

    /// <summary>The texture's pixels as a new buffer of its own size.</summary>
    public static byte[] FromTexture(Texture2D texture)
    {
        var bytes = new byte[texture.Width * texture.Height * 4];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.RawPixels.AsSpan()).CopyTo(bytes);
        return bytes;
    }

    /// <summary>
    /// The texture's pixels as a buffer of the given size: copied as they are when the sizes match,
    /// sampled nearest-neighbour otherwise, so a buffer always fits the canvas it serves.
    /// </summary>
    public static byte[] FromTexture(Texture2D texture, int width, int height)
    {
        if (texture.Width == width && texture.Height == height) return FromTexture(texture);
        return Rescale(FromTexture(texture), texture.Width, texture.Height, width, height);
    }

    /// <summary>Nearest-neighbour resampling of a buffer to another size.</summary>
    public static byte[] Rescale(byte[] source, int width, int height, int newWidth, int newHeight)
    {
        var dst = new byte[newWidth * newHeight * 4];
        if (width <= 0 || height <= 0) return dst;
        for (var y = 0; y < newHeight; y++)
        {
            var sy = (int)((long)y * height / newHeight);
            for (var x = 0; x < newWidth; x++)
            {
                var sx = (int)((long)x * width / newWidth);
                Buffer.BlockCopy(source, Index(sx, sy, width), dst, Index(x, y, newWidth), 4);
            }
        }
        return dst;
    }
}
