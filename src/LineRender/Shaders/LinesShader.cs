/*
 * Supplies the vertex body that widens separate segments into quads, and borrows the polyline's
 * fragment body to colour them. The two work together through fAcross and fCap, which the vertex
 * stage sets and the fragment stage turns into soft edges.
 */
namespace Vectrill;

/// <summary>Each segment is a quad: corners 0 and 1 at end A, 2 and 3 at end B (normal = the other end).</summary>
internal static class LinesShader
{
    /// <summary>
    /// The direction d runs from A to B at both ends, so corners 0 and 3 share one side and 1 and 2
    /// the other. Outside XY mode, TRANSPARENT pushes sides and ends out by half of _Feather to
    /// leave room for the fade.
    /// </summary>
    public const string Vertex = """
        uniform float _AutoTextureOffset;
        void main() {
            float code = UV1.x;
            vec3 P = vertexPosition;
            vec3 O = vertexNormal;
            bool atA = code < 1.5;
            fColor = vertexColor * _Color;
            fColor.a *= fade(P);
            float u = UV0.x;
            if (_AutoTextureOffset > 0.5) u = atA ? 0.0 : length(P - O);
            fUv = vec2(u * _TextureScale + _TextureOffset, 0.5);
            fHidden = UV1.y > 0.5 ? 1.0 : 0.0;
            float s = (code < 0.5 || code > 2.5) ? 1.0 : -1.0;
            fAcross = s;
            // The segment's two ends as cap coordinates: 1 at the end line, falling to −1 at the other.
            fCap = atA ? vec2(1.0, -1.0) : vec2(-1.0, 1.0);
        #ifdef WIDTH_WORLD_XY
            vec2 d = safeDir(atA ? O.xy - P.xy : P.xy - O.xy, vec2(1.0, 0.0));
            float hw = 0.5 * UV0.y * _WidthMultiplier;
            vec2 off = fHidden > 0.5 ? vec2(0.0) : perp(d) * hw * s;
            gl_Position = finish(mvp * vec4(P.xy + off, P.z, 1.0));
        #else
            vec4 cP = mvp * vec4(P, 1.0);
            vec2 p = toPx(cP);
            vec2 o = toPx(mvp * vec4(O, 1.0));
            vec2 d = safeDir(atA ? o - p : p - o, vec2(1.0, 0.0));
            float hw = 0.5 * widthPx(UV0.y, cP);
            vec2 off = perp(d) * hw * s;
        #ifdef TRANSPARENT
            off += perp(d) * s * 0.5 * _Feather + (atA ? -d : d) * 0.5 * _Feather;
        #endif
            if (fHidden > 0.5) off = vec2(0.0);
            gl_Position = finish(offsetPx(cP, off));
        #endif
        }
        """;

    /// <summary>
    /// Sharing works because fAcross is ±1 on the sides and fCap is 1 at the ends, where the fade
    /// reaches zero.
    /// </summary>
    public const string Fragment = PolylineShader.Fragment;
}
