/*
 * Supplies the GLSL bodies that expand an anchor into a quad in the vertex stage and cut or blend
 * it in the fragment stage. Both rely on names declared by the ShaderCommon headers, and the
 * defines placed in front of them pick the width mode and transparency.
 */
namespace Vectrill;

/// <summary>
/// Screen-facing quads at an anchor. Corner offsets and pixel offsets run with y downwards on screen,
/// so a cell's bottom texture row (v0, v3) lands at the bottom of the quad.
/// </summary>
internal static class DotsShader
{
    /// <summary>
    /// In XY mode the corner is added in object space before projection, otherwise it becomes a
    /// pixel offset afterwards. Pixel snapping adds half the screen before rounding because toPx
    /// counts from the centre: at width 800, x = 10.3 becomes floor(410.8) − 400 = 10.
    /// </summary>
    public const string Vertex = """
        void main() {
            vec3 P = vertexPosition;
            vec2 corner = vertexNormal.xy;
            vec2 pxOff = UV1.xy;
            fColor = vertexColor * _Color;
            fColor.a *= fade(P);
            fUv = UV0.xy;
            fAcross = 0.0;
            fHidden = vertexNormal.z < 0.5 ? 1.0 : 0.0;
        #ifdef WIDTH_WORLD_XY
            vec2 local = corner * _WidthMultiplier;
            vec4 c = mvp * vec4(P.xy + vec2(local.x, -local.y), P.z, 1.0);
            vec2 px = vec2(pxOff.x, -pxOff.y);
        #else
            vec4 c = mvp * vec4(P, 1.0);
        #ifdef WIDTH_WORLD_BILLBOARD
            vec2 size = corner * _WidthMultiplier * pxPerUnit(c);
        #else
            vec2 size = corner * _WidthMultiplier;
            if (_PersentOfScreenHeightMode > 0.5) size *= 0.01 * screenSize.y;
        #endif
        #ifdef PIXEL_PERFECT
            vec2 s = floor(toPx(c) + 0.5 * screenSize + 0.5) - 0.5 * screenSize;
            c.xy = s / (0.5 * screenSize) * c.w;
            size = floor(size + 0.5);
        #endif
            vec2 px = vec2(size.x + pxOff.x, -(size.y + pxOff.y));
        #endif
            if (fHidden > 0.5) px = vec2(0.0);
            gl_Position = finish(offsetPx(c, px));
        }
        """;

    /// <summary>
    /// Without TRANSPARENT, alpha only decides a cut at 0.5, so a distance fade removes the dot
    /// there instead of blending it.
    /// </summary>
    public const string Fragment = """
        void main() {
            if (fHidden > 0.001) discard;
            vec4 c = fColor;
            if (_UseMainTex > 0.5) c *= texture(_MainTex, fUv);
        #ifdef TRANSPARENT
            if (c.a <= 0.0) discard;
        #else
            if (c.a < 0.5) discard;
            c.a = 1.0;
        #endif
            finalColor = c;
        }
        """;
}
