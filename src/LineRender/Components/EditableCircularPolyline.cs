/*
 * Draws circles and arcs as polylines in two forms: a scene component and a plain drawable for use
 * from code. Both compare or flag their settings and recompute vertices in PreDraw only when
 * something relevant has changed, while the line properties are loaded on every call. The
 * component keeps a private copy of each watched setting, and the drawable keeps two dirty flags
 * raised by its property setters. The component's PreDraw comes from the base class's frame draw;
 * the drawable calls its own before drawing.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>An arc of a closed polyline, rebuilt when its segment count, angles, radius or width tiling change.</summary>
public class EditableCircularPolyline : DrawableComponent
{
    /// <summary>
    /// The underscored fields hold the values last built with; PreDraw compares the public ones
    /// against them.
    /// </summary>
    private int _segmentsCount = 64;
    public int segmentsCount = 64;
    /// <summary>
    /// Starts at 0, unlike the public radius of 1, so the first PreDraw sees a difference and fills
    /// the vertices.
    /// </summary>
    private float _radius;
    public float radius = 1f;
    private float _angle = 360f;
    public float angle = 360f;
    private float _offsetAngle;
    public float offsetAngle;
    [NonSerializedField] private Polyline? _polyline;
    public SerializationData_Polyline polylineProperties = new();
    private float _widthCurveTiling = 1f;
    public float widthCurveTiling = 1f;
    public KeyframeCurve widthCurve = KeyframeCurve.Constant(1f);
    public float transparencyCurveTiling = 1f;
    public KeyframeCurve transparencyCurve = KeyframeCurve.Constant(1f);
    public float textureOffsetSpeed;
    public float angleOffsetSpeed;

    public Polyline polyline => _polyline ??= new Polyline(segmentsCount, true);

    public override Drawable? drawable => polyline;

    /// <summary>
    /// Reads the field and not the property, so destroying a component that never drew doesn't
    /// create a polyline just to dispose of it.
    /// </summary>
    protected override Drawable? ExistingDrawable => _polyline;

    public static EditableCircularPolyline CreateInstance()
        => new GameObject("New CircularPolyline", typeof(EditableCircularPolyline)).GetComponent<EditableCircularPolyline>()!;

    public override void PreDraw()
    {
        var p = polyline;
        var rebuild = false;
        if (segmentsCount != _segmentsCount)
        {
            _segmentsCount = segmentsCount;
            // The count has to be set before the loop below writes vertices by index.
            p.count = segmentsCount;
            rebuild = true;
        }
        if (offsetAngle != _offsetAngle || angle != _angle)
        {
            _offsetAngle = offsetAngle;
            _angle = angle;
            rebuild = true;
        }
        if (radius != _radius || widthCurveTiling != _widthCurveTiling)
        {
            _radius = radius;
            _widthCurveTiling = widthCurveTiling;
            rebuild = true;
        }
        if (rebuild)
        {
            var n = segmentsCount;
            for (var i = 0; i < n; i++)
            {
                // The fraction stops one step short of 1, since the closing segment leads back to
                // vertex 0. With 64 segments and 360 degrees, vertex 16 has t = 0.25 and sits at
                // 90 degrees; the last one has t = 63/64.
                var t = i / (float)n;
                var a = offsetAngle * 0.017453292f + angle * 0.017453292f * t;
                p[i] = new PolylineVertex(
                    new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0),
                    new Color(1, 1, 1, transparencyCurve.Evaluate(Frac(t * transparencyCurveTiling))),
                    widthCurve.Evaluate(Frac(t * widthCurveTiling)),
                    t);
            }
            // The closing segment ends at texture offset 1; ending at vertex 0's own offset of 0
            // would run the texture backwards across it.
            p.lastVertexTextureOffset = 1f;
        }
        // Loaded on each call, outside the rebuild, so edits to the line properties need no change
        // counter.
        p.LoadSerializationData(polylineProperties);
        var since = World.Time.timeSinceLevelLoad;
        p.textureOffset += since * textureOffsetSpeed;
        // Set after the comparison above, so a new angle is built into the vertices on the next
        // call. With a speed of 10 the offset is 30 degrees three seconds after the level loaded.
        offsetAngle = since * angleOffsetSpeed;
    }

    /// <summary>
    /// Repeats a curve along the line: t = 0.75 with a tiling of 2 gives 1.5, which reads the curve
    /// at 0.5. The sign is kept, so -1.25 gives -0.25.
    /// </summary>
    private static float Frac(float x) => x - MathF.Truncate(x);
}

/// <summary>A circle drawable (not a component): a closed polyline rebuilt only after a radius or segment change.</summary>
public sealed class CircularPolyline : Drawable
{
    /// <summary>
    /// Both flags start raised, so the first PreDraw fills texture offsets and positions even if
    /// the constructor's values equal the defaults.
    /// </summary>
    private bool dSize = true;
    private bool dTopology = true;
    private int _segments = 32;
    private float _radius = 1f;
    private Polyline? baseRadius;
    public SerializationData_Polyline wireframeProperties = new(3f, Color.white, 1f, true);

    public CircularPolyline(int segments, float radius)
    {
        this.segments = segments;
        this.radius = radius;
    }

    public CircularPolyline(int segments, float radius, SerializationData_Polyline wireframeProperties)
    {
        this.wireframeProperties = wireframeProperties;
        this.segments = segments;
        this.radius = radius;
    }

    public CircularPolyline(int segments, float radius, Color color)
    {
        wireframeProperties.colorMultiplier = color;
        this.segments = segments;
        this.radius = radius;
    }

    public int segments
    {
        get => _segments;
        // Setting the same value again raises no flag and costs no rebuild.
        set { if (_segments == value) return; dTopology = true; _segments = value; }
    }

    public float radius
    {
        get => _radius;
        set { if (_radius == value) return; dSize = true; _radius = value; }
    }

    public Polyline? polyline => baseRadius;

    public void PreDraw()
    {
        baseRadius ??= new Polyline(_segments);
        var p = baseRadius;
        p.LoadSerializationData(wireframeProperties);
        if (dTopology)
        {
            p.count = _segments;
            for (var i = 0; i < p.count; i++) p.SetTextureOffset(i, i / (float)_segments);
            p.lastVertexTextureOffset = 1f;
            // A new segment count moves each vertex to another angle, so the positions must be
            // recomputed as well.
            dSize = true;
            dTopology = false;
        }
        else if (!dSize) return;
        for (var i = 0; i < p.count; i++)
        {
            // With 32 segments, vertex 8 gets a quarter turn and lands at (0, radius), up to
            // rounding.
            var a = 6.283185f * i / _segments;
            p.SetPosition(i, new Vector3(MathF.Cos(a) * _radius, MathF.Sin(a) * _radius, 0));
        }
        dSize = false;
    }

    public override void Draw(Matrix4x4 matrix, Camera? camera, int layer)
    {
        PreDraw();
        // PreDraw has just created the polyline if there was none, so it can't be null here.
        baseRadius!.Draw(matrix, camera, layer);
    }

    public override void DrawNow(Matrix4x4 matrix)
    {
        PreDraw();
        baseRadius!.DrawNow(matrix);
    }

    public override void Dispose()
    {
        baseRadius?.Dispose();
        _disposed = true;
    }

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
    {
        // Before the first draw there is no polyline, and nothing is counted.
        if (baseRadius == null) return;
        polylinesCount += 1;
        totalPolylineVerticesCount += baseRadius.count;
    }
}
