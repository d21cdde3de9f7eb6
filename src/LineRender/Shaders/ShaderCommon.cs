/*
 * Provides the declarations and helper functions that the shader bodies build on, and joins them
 * into complete sources. The vertex helpers go from clip space to pixels and back, so bodies can
 * work out widths in pixels and then pass the result through finish for the depth shift.
 */
namespace Vectrill;

/// <summary>GLSL shared by every template: inputs, uniforms and the projection helpers.</summary>
internal static class ShaderCommon
{
    /// <summary>
    /// toPx counts pixels from the screen centre: at width 800, a normalised x of 0.5 gives 200.
    /// offsetPx multiplies by w so that the later perspective division leaves the pixel shift
    /// intact, and finish does the same for depth. fade returns 1 up to the From distance and 0
    /// from To onwards, so 10 and 20 give 0.5 at distance 15; the minimum span prevents a division
    /// by zero when the two are equal.
    /// </summary>
    public const string VertexHeader = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        in vec4 vertexTexCoord;
        in vec4 vertexTexCoord2;
        in vec4 vertexTexCoord3;
        in vec4 vertexTexCoord4;
        #define UV0 vertexTexCoord
        #define UV1 vertexTexCoord2
        #define UV2 vertexTexCoord3
        #define UV3 vertexTexCoord4
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 _ScreenParams;
        #define screenSize (_ScreenParams.xy)
        uniform vec4 _Color;
        uniform float _WidthMultiplier;
        uniform float _PersentOfScreenHeightMode;
        uniform float _Feather;
        uniform float _TextureScale;
        uniform float _TextureOffset;
        uniform float _ViewOffset;
        uniform float _DepthOffset;
        uniform float _FadeAlphaDistanceFrom;
        uniform float _FadeAlphaDistanceTo;
        out vec4 fColor;
        out vec2 fUv;
        out float fAcross;
        out vec2 fCap;
        out float fHidden;

        vec2 toPx(vec4 c) { return c.xy / c.w * 0.5 * screenSize; }
        vec4 offsetPx(vec4 c, vec2 px) { c.xy += px / (0.5 * screenSize) * c.w; return c; }
        float pxPerUnit(vec4 c) { return matProjection[1][1] * 0.5 * screenSize.y / c.w; }
        vec2 perp(vec2 d) { return vec2(-d.y, d.x); }
        vec2 safeDir(vec2 d, vec2 fallback) { float l = length(d); return l > 1e-6 ? d / l : fallback; }

        // Width in screen pixels for the billboard modes.
        float widthPx(float w, vec4 c) {
        #ifdef WIDTH_WORLD_BILLBOARD
            return w * _WidthMultiplier * pxPerUnit(c);
        #else
            float px = w * _WidthMultiplier;
            if (_PersentOfScreenHeightMode > 0.5) px *= 0.01 * screenSize.y;
            return px;
        #endif
        }

        float fade(vec3 p) {
            float d = length((matView * matModel * vec4(p, 1.0)).xyz);
            float span = max(_FadeAlphaDistanceTo - _FadeAlphaDistanceFrom, 1e-5);
            return 1.0 - clamp((d - _FadeAlphaDistanceFrom) / span, 0.0, 1.0);
        }

        vec4 finish(vec4 c) {
            c.z -= (_ViewOffset * 0.001 + _DepthOffset * 0.0001) * c.w;
            return c;
        }
        """;

    /// <summary>
    /// The inputs must match the vertex header's outputs in name and type, and _Feather must keep
    /// one type in both headers because the linked program shares it.
    /// </summary>
    public const string FragmentHeader = """
        in vec4 fColor;
        in vec2 fUv;
        in float fAcross;
        in vec2 fCap;
        in float fHidden;
        uniform sampler2D _MainTex;
        uniform float _UseMainTex;
        uniform float _Feather;
        uniform int _zTestCompare;
        out vec4 finalColor;
        """;

    /// <summary>
    /// The version directive has to come before the defines, and the defines before the body, since
    /// widthPx and the templates test them with #ifdef. Each define must end with its own newline.
    /// </summary>
    public static string Build(string defines, string body) => "#version 330\n" + defines + body;
}
