/*
 * Finds where a ray first meets a mesh. Raycast takes each index triple, moves its corners to
 * world space and asks Intersect for the distance and corner weights. It keeps the nearest result
 * and builds the hit's point, normal and texture coordinate from it. Nothing is kept between
 * casts, so the cost of a cast grows with the triangle count.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Ray target made of a mesh's triangles under the object's world transform (scale included). Both faces
/// of a triangle are hit. The mesh is read at cast time, so edits to it count at once.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh;

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var mesh = sharedMesh;
        if (mesh == null || ray.direction == Vector3.Zero || mesh.Topology != MeshTopology.Triangles) return false;
        var verts = mesh.Vertices;
        var idx = mesh.Indices;
        var uvs = mesh.GetUVs(0);
        var m = Transform.LocalToWorldMatrix;
        // Shrinks to each accepted hit, so later triangles must be at least as near; at an equal
        // distance the later triangle replaces the earlier one.
        var best = maxDistance;
        var found = false;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            // As uint a negative index becomes huge, so one comparison covers both ends of the
            // range. Such a triangle is skipped and the rest are still tested.
            if ((uint)i0 >= verts.Length || (uint)i1 >= verts.Length || (uint)i2 >= verts.Length) continue;
            var a = Vector3.Transform(verts[i0], m);
            var b = Vector3.Transform(verts[i1], m);
            var c = Vector3.Transform(verts[i2], m);
            if (!Intersect(ray, a, b, c, out var dist, out var u, out var v) || dist > best) continue;
            best = dist;
            found = true;
            var w = 1f - u - v;
            var n = Vector3.Cross(b - a, c - a);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.Zero;
            // Either face can be hit, so the normal is turned to face against the ray.
            if (Vector3.Dot(n, ray.direction) > 0f) n = -n;
            var uv = Vector2.Zero;
            if (uvs.Length == verts.Length)
                uv = w * uvs[i0].AsVector2() + u * uvs[i1].AsVector2() + v * uvs[i2].AsVector2();
            hit = new RaycastHit
            {
                point = ray.GetPoint(dist),
                normal = n,
                distance = dist,
                collider = this,
                textureCoord = uv,
                barycentricCoordinate = new Vector3(w, u, v),
                triangleIndex = t / 3,
            };
        }
        return found;
    }

    /// <summary>Möller–Trumbore, both faces; u and v weight the second and third corners.</summary>
    private static bool Intersect(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float dist, out float u, out float v)
    {
        dist = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.direction, e2);
        var det = Vector3.Dot(e1, p);
        var scale = MathF.Max(e1.LengthSquared(), e2.LengthSquared());
        // A determinant near zero means a ray parallel to the triangle or a triangle without area.
        // The limit grows with the longer edge, and its floor stays above zero when all corners
        // coincide, so the division below never sees zero.
        if (MathF.Abs(det) < 1e-12f * MathF.Max(scale, 1e-12f)) return false;
        var inv = 1f / det;
        var s = ray.origin - a;
        u = Vector3.Dot(s, p) * inv;
        // Slack at the borders, so a ray along an edge shared by two triangles does not slip
        // between them.
        const float eps = 1e-5f;
        if (u < -eps || u > 1f + eps) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(ray.direction, q) * inv;
        if (v < -eps || u + v > 1f + eps) return false;
        dist = Vector3.Dot(e2, q) * inv;
        if (dist < 0f) return false;
        // Takes the slack out again: u = 1.000005 becomes 1, which limits v to 0 and keeps the
        // caller's w from going negative.
        u = Math.Clamp(u, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f - u);
        return true;
    }
}
