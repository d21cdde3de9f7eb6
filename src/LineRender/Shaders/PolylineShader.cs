namespace Vectrill;

/// <summary>
/// Expands each polyline block into two body quads and two fans per end. Side 0 vertices lie at the
/// block's first point (segment = normal − position), side 1 at its second (segment = position −
/// tangent). |code| 1 is the hub on the centre line, 2 and 4 the two edges, 3 and 5 the join (miter
/// on the outer side of a turn, collapsed on the inner side) or, on a cap side, the cap tip. On the
/// inner side of a turn the edge vertex moves to the inner miter point too, so the two blocks meet
/// there instead of overlapping (a translucent line would be blended twice where they overlap).
/// fCap carries, for the block's start and end cap, a coordinate that is 1 on the cap's end line and
/// falls linearly toward the other end, so the fragment fades a cap over the same width as a side.
/// </summary>
internal static class PolylineShader
{
    public const string Vertex = """
        void main() {
            float code = UV1.x;
            float type = UV1.y;
            float side = code < 0.0 ? 0.0 : 1.0;
            float role = abs(code);
            vec3 P = vertexPosition;
            vec3 N = vertexNormal;
            vec3 T = vertexTangent.xyz;
            fColor = vertexColor * _Color;
            fColor.a *= fade(P);
            fUv = vec2(UV0.x * _TextureScale + _TextureOffset, 0.5);
            fHidden = type > 1.5 ? 1.0 : 0.0;
        #ifdef WIDTH_WORLD_XY
            vec4 cP = mvp * vec4(P, 1.0);
            vec2 p = P.xy; vec2 n = N.xy; vec2 t = T.xy;
            float hw = 0.5 * UV2.x * _WidthMultiplier;
        #else
            vec4 cP = mvp * vec4(P, 1.0);
            vec2 p = toPx(cP); vec2 n = toPx(mvp * vec4(N, 1.0)); vec2 t = toPx(mvp * vec4(T, 1.0));
            float hw = 0.5 * widthPx(UV2.x, cP);
        #ifdef TRANSPARENT
            hw += 0.5 * _Feather;
        #endif
        #endif
            bool outLong = length(n - p) > 1e-6;
            bool inLong = length(p - t) > 1e-6;
            if (!outLong && !inLong) fHidden = 1.0;
            vec2 dOut = safeDir(n - p, safeDir(p - t, vec2(1.0, 0.0)));
            vec2 dIn = safeDir(p - t, dOut);
            vec2 d = side < 0.5 ? dOut : dIn;
            vec2 nSeg = perp(d);
            bool cap = type > 0.5 && type < 1.5;
            vec2 capExt = (side < 0.5 ? -d : d) * hw;
            vec2 off = vec2(0.0);
            float across = 0.0;
            float turn = dIn.x * dOut.y - dIn.y * dOut.x;
            vec2 m = perp(dIn) + perp(dOut);
            m = length(m) > 1e-4 ? normalize(m) : nSeg;
            vec2 miter = m * hw / max(dot(m, nSeg), 0.5);
            if (role < 1.5) {
                off = vec2(0.0);
            } else if (role < 2.5 || (role > 3.5 && role < 4.5)) {
                float s = role < 2.5 ? 1.0 : -1.0;
                off = s * nSeg * hw;
                if (cap) off += capExt;
                else if (s * turn > 0.0) off = s * miter;
                across = s;
            } else {
                float s = role < 3.5 ? 1.0 : -1.0;
                if (cap) {
                    off = capExt;
                } else {
                    off = s * miter;
                    across = s;
                }
            }
            if (fHidden > 0.5) off = vec2(0.0);
            fAcross = across;
            // Cap coordinates: x for a cap at the block's side 0, y for one at its side 1; each is the
            // distance toward that cap's end line from the block's other point, over the segment length
            // plus the cap's reach, so it is linear over the block and exactly 1 on the end line.
            float segLen = side < 0.5 ? length(n - p) : length(p - t);
            float reach = max(segLen + hw, 1e-5);
            float toEnd = dot(off, d) / reach;
            vec2 capCoord = side < 0.5
                ? vec2(cap ? (segLen - dot(off, d)) / reach : 0.0, toEnd)
                : vec2(-toEnd, cap ? (segLen + dot(off, d)) / reach : 0.0);
            fCap = capCoord;
        #ifdef WIDTH_WORLD_XY
            gl_Position = finish(mvp * vec4(p + off, P.z, 1.0));
        #else
            gl_Position = finish(offsetPx(cP, off));
        #endif
        }
        """;

    public const string Fragment = """
        void main() {
            if (fHidden > 0.001) discard;
            vec4 c = fColor;
            if (_UseMainTex > 0.5) c *= texture(_MainTex, vec2(fUv.x, fAcross * 0.5 + 0.5));
        #ifdef TRANSPARENT
            float feather = max(_Feather, 1e-4);
            float edge = 1.0 - abs(fAcross);
            c.a *= clamp(edge / (max(fwidth(fAcross), 1e-5) * feather), 0.0, 1.0);
            // Ends fade over the same screen width as the sides.
            vec2 capEdge = 1.0 - fCap;
            vec2 capFw = max(fwidth(fCap), vec2(1e-5));
            c.a *= clamp(capEdge.x / (capFw.x * feather), 0.0, 1.0) * clamp(capEdge.y / (capFw.y * feather), 0.0, 1.0);
        #else
            c.a = 1.0;
        #endif
            finalColor = c;
        }
        """;
}
