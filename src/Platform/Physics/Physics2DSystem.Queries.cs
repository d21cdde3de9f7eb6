/*
 * Answers ray, point and shape queries against the simulation. Public queries first call
 * SyncTransforms, so transforms moved since the last step count. Candidates then come from the
 * library by ray or bounding box, pass through Accepts, and get an exact test where only a box was
 * compared. Fixtures are reduced to one entry per collider before the results are ordered. Point
 * queries share fields as their state, while shape queries capture theirs in a lambda.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Platform;

/// <summary>
/// Queries. Overlap results are ordered top-most first: smallest world z of the collider's transform
/// (nearest the camera, which looks along +z), then the latest-created collider. OverlapPoint returns the
/// first of that order. Ray hits are ordered by distance, ties by creation.
/// </summary>
public sealed partial class Physics2DSystem
{
    /// <summary>
    /// Length used for an infinite distance, since the library's ray needs a finite end point.
    /// Colliders farther away than this are not hit.
    /// </summary>
    private const float LongRay = 100000f;

    private bool Accepts(Fixture f, int layerMask, out Collider2D c)
    {
        // Rebuild puts the collider in each fixture's Tag. When the result is false, c may be null
        // and must not be used.
        c = (f.Tag as Collider2D)!;
        if (c == null || !c.registered) return false;
        if ((layerMask & (1 << c.GameObject.Layer)) == 0) return false;
        return queriesHitTriggers || !c.isTrigger;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hits = CastRay(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
        => CastRay(origin, direction, distance, layerMask).ToArray();

    private List<RaycastHit2D> CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        SyncTransforms();
        // One entry per collider, because a collider can own several fixtures; the nearest of
        // their hits is kept.
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        // A direction of almost no length becomes zero, which skips the ray but still reports
        // colliders at the origin.
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        var length = float.IsPositiveInfinity(distance) ? LongRay : MathF.Max(0f, distance);
        if (queriesStartInColliders)
        {
            // These enter at distance 0, so a later ray hit on the same collider, which must be
            // strictly nearer, cannot replace them.
            foreach (var c in CollidersAt(origin, layerMask))
                best[c] = new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0f, fraction = 0f, centroid = origin };
        }
        if (dir != Vector2.Zero && length > 0f)
        {
            var end = origin + dir * length;
            sim.RayCast((f, p, n, frac) =>
            {
                // Returning -1 makes the library ignore this fixture and go on. The 1 returned
                // below leaves the ray at full length, so farther fixtures are reported too, in no
                // set order.
                if (!Accepts(f, layerMask, out var c)) return -1f;
                // The fraction runs along the whole ray: 0.25 of a length of 10 is a distance of
                // 2.5.
                var d = frac * length;
                if (!best.TryGetValue(c, out var h) || d < h.distance)
                    best[c] = new RaycastHit2D { collider = c, point = p.N(), normal = n.N(), distance = d, fraction = frac, centroid = p.N() };
                return 1f;
            }, origin.A(), end.A());
        }
        var list = best.Values.ToList();
        list.Sort((x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider!.InstanceId.CompareTo(y.collider!.InstanceId));
        return list;
    }

    // The point query's state, so one delegate serves every query (the game asks under the pointer each frame).
    private nkast.Aether.Physics2D.Common.Vector2 queryPoint;
    private int queryMask;
    /// <summary>
    /// Set only while a point query runs.
    /// </summary>
    private List<Collider2D>? queryInto;
    private QueryReportFixtureDelegate? pointQuery;
    /// <summary>
    /// Reused by OverlapPoint and emptied before and after use, so it does not hold on to
    /// colliders.
    /// </summary>
    private readonly List<Collider2D> pointHits = new();

    private List<Collider2D> CollidersAt(Vector2 point, int layerMask, List<Collider2D>? into = null)
    {
        var found = into ?? new List<Collider2D>();
        // The library looks up candidates by box, so the point is widened by 1e-4 to each side;
        // TestPoint in PointHit then decides exactly.
        var box = new AABB(new nkast.Aether.Physics2D.Common.Vector2(point.X - 1e-4f, point.Y - 1e-4f), new nkast.Aether.Physics2D.Common.Vector2(point.X + 1e-4f, point.Y + 1e-4f));
        (queryPoint, queryMask, queryInto) = (point.A(), layerMask, found);
        // The finally block drops the caller's list even if the query throws.
        try { sim.QueryAABB(pointQuery ??= PointHit, ref box); }
        finally { queryInto = null; }
        return found;
    }

    private bool PointHit(Fixture f)
    {
        // Contains keeps a collider with several fixtures at the point from being listed twice.
        // Returning true lets the query continue.
        if (Accepts(f, queryMask, out var c) && !queryInto!.Contains(c) && f.TestPoint(ref queryPoint)) queryInto.Add(c);
        return true;
    }

    /// <summary>The top-most collider at the point, picked as <see cref="OverlapPointAll"/> orders them, with no array.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncTransforms();
        pointHits.Clear();
        CollidersAt(point, layerMask, pointHits);
        Collider2D? top = null;
        foreach (var c in pointHits)
        {
            if (top == null) { top = c; continue; }
            var z = c.Transform.Position.Z.CompareTo(top.Transform.Position.Z);
            // Must match the order in TopMostFirst. At equal z, id 9 beats id 5; a collider at z =
            // -1 beats both, whatever its id.
            if (z < 0 || (z == 0 && c.InstanceId > top.InstanceId)) top = c;
        }
        pointHits.Clear();
        return top;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncTransforms();
        return TopMostFirst(CollidersAt(point, layerMask));
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
        => OverlapCircleAll(centre, radius, layerMask).FirstOrDefault();

    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (radius <= 0f) return OverlapPointAll(centre, layerMask);
        return OverlapShape(new CircleShape(radius, 1f), new ATransform(centre.A(), 0f), layerMask);
    }

    public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
        => OverlapBoxAll(centre, size, angle, layerMask).FirstOrDefault();

    public Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hx = MathF.Abs(size.X) / 2f;
        var hy = MathF.Abs(size.Y) / 2f;
        // A box this thin makes no usable polygon, so it becomes a point query at its centre: size
        // (4, 0) tests the centre alone.
        if (hx < 1e-5f || hy < 1e-5f) return OverlapPointAll(centre, layerMask);
        var shape = new PolygonShape(PolygonTools.CreateRectangle(hx, hy), 1f);
        return OverlapShape(shape, new ATransform(centre.A(), AetherMath.Rad(angle)), layerMask);
    }

    public Collider2D[] OverlapAreaAll(Vector2 pointA, Vector2 pointB, int layerMask = Physics2D.DefaultRaycastLayers)
        => OverlapBoxAll((pointA + pointB) / 2f, Vector2.Abs(pointB - pointA), 0f, layerMask);

    private Collider2D[] OverlapShape(Shape shape, ATransform xf, int layerMask)
    {
        SyncTransforms();
        var found = new List<Collider2D>();
        // The box only narrows down the candidates; TestOverlap below compares the real shapes.
        shape.ComputeAABB(out var box, ref xf, 0);
        sim.QueryAABB(f =>
        {
            if (!Accepts(f, layerMask, out var c) || found.Contains(c)) return true;
            f.Body.GetTransform(out ATransform fx);
            // A chain shape has one child per edge, so the children are tried until one overlaps.
            for (var i = 0; i < f.Shape.ChildCount; i++)
                if (Collision.TestOverlap(shape, 0, f.Shape, i, ref xf, ref fx)) { found.Add(c); break; }
            return true;
        }, ref box);
        return TopMostFirst(found);
    }

    private static Collider2D[] TopMostFirst(List<Collider2D> list)
    {
        return list.OrderBy(c => c.Transform.Position.Z).ThenByDescending(c => c.InstanceId).ToArray();
    }

    /// <summary>
    /// Does not sync first: it answers for the fixtures as they were last placed, and returns false
    /// if there are none.
    /// </summary>
    internal bool ContainsPoint(Collider2D c, Vector2 point)
    {
        var p = point.A();
        foreach (var f in c.fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Exact box around the shapes (without the simulation's skin).</summary>
    internal Bounds BoundsOf(Collider2D c)
    {
        var z = c.Transform.Position.Z;
        // Without shapes the result is an empty box at the transform's position.
        if (c.fixtures.Count == 0 || c.body == null) return new Bounds(c.Transform.Position, Vector3.Zero);
        c.body.GetTransform(out ATransform xf);
        // Starts inside out, so the first point added sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        foreach (var f in c.fixtures)
        {
            switch (f.Shape)
            {
                case CircleShape circle:
                    var centre = xf.Apply(circle.Position.N());
                    // Rotation does not change a circle's extent, so two corners do: radius 0.5
                    // around (2, 1) gives (1.5, 0.5) to (2.5, 1.5).
                    Add(centre - new Vector2(circle.Radius));
                    Add(centre + new Vector2(circle.Radius));
                    break;
                case PolygonShape poly:
                    foreach (var v in poly.Vertices) Add(xf.Apply(v.N()));
                    break;
                case ChainShape chain:
                    foreach (var v in chain.Vertices) Add(xf.Apply(v.N()));
                    break;
                case EdgeShape edge:
                    Add(xf.Apply(edge.Vertex1.N()));
                    Add(xf.Apply(edge.Vertex2.N()));
                    break;
            }
        }
        // The box is flat, with both corners at the transform's depth.
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }
}
