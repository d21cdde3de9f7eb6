/*
 * Checks 3D ray casts against mesh colliders: hit point, distance, normal, texture coordinate and
 * which surface wins. Quad builds a square mesh facing the z axis and registers it as a collider,
 * and the tests shoot rays along z at it. The expected numbers follow from the quad's position,
 * scale and rotation, so changing Quad's vertices or texture coordinates changes them too.
 */
using System.Numerics;
using Platform;
using Physics3D = Platform.Physics;

namespace Platform.Tests.Physics;

public class MeshRayTests
{
    private static MeshCollider Quad(string name, Vector3 position, float scale)
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        // Texture coordinates run from (0, 0) at the lower left to (1, 1) at the upper right, so u
        // = (local x + 1) / 2. At scale 2, world x -1.5 is local -0.75, which gives u 0.125.
        mesh.SetUVs(0, new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var c = go.AddComponent<MeshCollider>();
        c.sharedMesh = mesh;
        return c;
    }

    [Theory]
    [InlineData(-2f, -2f, 0f, 0f)]
    [InlineData(2f, -2f, 1f, 0f)]
    [InlineData(2f, 2f, 1f, 1f)]
    [InlineData(-2f, 2f, 0f, 1f)]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, -1f, 0.75f, 0.25f)]
    [InlineData(-1.5f, 0.5f, 0.125f, 0.625f)]
    public void The_hit_carries_the_texture_coordinate_of_the_point_on_a_scaled_quad(float x, float y, float u, float v)
    {
        using var host = new HeadlessHost();
        var quad = Quad("Surface", new Vector3(0, 0, 5), 2f);
        // The rows include the corners and the centre, which lies on the diagonal shared by both
        // triangles, so hits exactly on an edge must count.
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), out var hit));
        Assert.Equal(u, hit.textureCoord.X, 4);
        Assert.Equal(v, hit.textureCoord.Y, 4);
        Assert.Equal(15f, hit.distance, 4);
        Assert.Equal(new Vector3(x, y, 5), hit.point);
        Assert.Equal(new Vector3(0, 0, -1), hit.normal);
        Assert.Same(quad, hit.collider);
        Assert.Same(quad.Transform, hit.transform);
    }

    [Fact]
    public void Rays_miss_outside_the_quad_beyond_their_distance_off_the_mask_and_take_the_nearest_surface()
    {
        using var host = new HeadlessHost();
        var back = Quad("Back", new Vector3(0, 0, 5), 2f);
        var front = Quad("Front", new Vector3(1, 0, 2), 1f);
        // Runs along +z from z -10, so Front is 12 away and Back is 15.
        var down = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);

        // Back ends at x 2 and so does Front, so 2.1 passes just outside both.
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(2.1f, 0, -10), Vector3.UnitZ), out _));
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ), out _));
        Assert.False(Physics3D.Raycast(down, out _, 11f));

        Assert.True(Physics3D.Raycast(down, out var hit));
        Assert.Same(front, hit.collider);
        // Front is centred on x 1 and spans 0 to 2, so this ray meets its left edge halfway up.
        Assert.Equal(0f, hit.textureCoord.X, 4);
        Assert.Equal(0.5f, hit.textureCoord.Y, 4);

        front.GameObject.Layer = 8;
        // The mask clears bit 8, Front's new layer, so the ray goes on to Back.
        Assert.True(Physics3D.Raycast(down, out hit, float.PositiveInfinity, ~(1 << 8)));
        Assert.Same(back, hit.collider);
        front.Enabled = false;
        Assert.True(Physics3D.Raycast(down, out hit));
        Assert.Same(back, hit.collider);
        Assert.Single(Physics3D.RaycastAll(down));
    }

    [Fact]
    public void A_ray_from_behind_hits_the_back_face_with_the_normal_turned_towards_it()
    {
        using var host = new HeadlessHost();
        var quad = Quad("Surface", Vector3.Zero, 1f);
        quad.Transform.Rotation = MathX.Euler(0, 0, 90);
        Assert.True(quad.Raycast(new Ray(new Vector3(0.5f, 0, 3), -Vector3.UnitZ), out var hit, 10f));
        Assert.Equal(new Vector3(0, 0, 1), hit.normal);
        // Turned 90 degrees counter-clockwise: world +x is local -y.
        Assert.Equal(0.5f, hit.textureCoord.X, 4);
        // World (0.5, 0) is local (0, -0.5), so v = (-0.5 + 1) / 2 = 0.25.
        Assert.Equal(0.25f, hit.textureCoord.Y, 4);
    }
}
