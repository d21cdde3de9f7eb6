/*
 * Pairs four shader names with GLSL vertex and fragment sources in All. One vertex stage serves
 * all four, so its outputs must match the inputs of the fragment stages. The textured fragment
 * sources are joined as header, mask function, then main, because GLSL wants #version first and a
 * function declared before its use.
 */
namespace Platform;

/// <summary>The engine's own shaders. Sprites also honour sprite masks through the _SpriteMask* uniforms.</summary>
public static class BuiltinShaders
{
    public const string SpritesDefault = "Sprites/Default";
    public const string SpritesAlphaMask = "Sprites/AlphaMask";
    public const string UnlitTexture = "Unlit/Texture";
    public const string UnlitColor = "Unlit/Color";

    public const string SpriteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Mode 0 leaves alpha alone, mode 1 keeps the mask's alpha and other modes invert it. The
    /// window position is mapped into the mask rectangle: with (100, 50, 200, 100), the point (150,
    /// 75) samples (0.25, 0.25).
    /// </summary>
    private const string MaskHead = """
        uniform int _SpriteMaskMode;
        uniform sampler2D _SpriteMaskTex;
        uniform vec4 _SpriteMaskRect;
        float spriteMask()
        {
            if (_SpriteMaskMode == 0) return 1.0;
            float m = texture(_SpriteMaskTex, (gl_FragCoord.xy - _SpriteMaskRect.xy) / _SpriteMaskRect.zw).a;
            return _SpriteMaskMode == 1 ? m : 1.0 - m;
        }
        """;

    /// <summary>
    /// Declares nothing itself, so the text joined ahead of it must supply its inputs and
    /// spriteMask.
    /// </summary>
    public const string SpriteFragmentBody = """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            c.a *= spriteMask();
            if (c.a <= 0.0) discard;
            finalColor = c;
        }
        """;

    public static readonly string SpriteFragment = "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nuniform vec4 colDiffuse;\nout vec4 finalColor;\n"
        + MaskHead + "\n" + SpriteFragmentBody;

    /// <summary>
    /// _MaskTex is read at the sprite's own coordinates, the sprite mask by window position; 0.5
    /// from both leaves a quarter of the alpha.
    /// </summary>
    public static readonly string AlphaMaskFragment = "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nuniform sampler2D _MaskTex;\nuniform vec4 colDiffuse;\nout vec4 finalColor;\n"
        + MaskHead + """

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            c.a *= texture(_MaskTex, fragTexCoord).a * spriteMask();
            if (c.a <= 0.0) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// Never calls spriteMask, so sprite masks do not affect it.
    /// </summary>
    public const string ColorFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    /// <summary>
    /// UnlitTexture shares its sources with SpritesDefault, so editing SpriteFragment changes both.
    /// </summary>
    public static IEnumerable<(string, ShaderSource)> All => new[]
    {
        (SpritesDefault, new ShaderSource(SpriteVertex, SpriteFragment)),
        (SpritesAlphaMask, new ShaderSource(SpriteVertex, AlphaMaskFragment)),
        (UnlitTexture, new ShaderSource(SpriteVertex, SpriteFragment)),
        (UnlitColor, new ShaderSource(SpriteVertex, ColorFragment)),
    };
}
