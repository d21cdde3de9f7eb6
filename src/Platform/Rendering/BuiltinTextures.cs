namespace Platform;

/// <summary>Small textures the renderers fall back on: plain white and a soft round dot for particles.</summary>
public sealed class BuiltinTextures(World world)
{
    private Texture2D? white;
    private Sprite? softDot;
    private Sprite? whiteSprite;

    public World World { get; } = world;

    public Texture2D White => white ??= MakeWhite();

    public Sprite WhiteSprite => whiteSprite ??= Sprite.Create(White, 4f);

    /// <summary>A 64 px disc with a soft edge, one world unit across.</summary>
    public Sprite SoftDot => softDot ??= Sprite.Create(MakeDot(64), 64f);

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(4, 4, "White");
        t.Fill(new Color32(255, 255, 255, 255));
        t.Apply();
        return t;
    }

    private static Texture2D MakeDot(int size)
    {
        var t = new Texture2D(size, size, "SoftDot");
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                var a = Mathf.Clamp01((1f - d) / 0.35f);
                a = a * a * (3f - 2f * a);
                t.RawPixels[y * size + x] = new Color32(255, 255, 255, (byte)(a * 255));
            }
        t.Apply();
        return t;
    }
}
