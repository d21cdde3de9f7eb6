/*
 * Copies inspector-style settings and points into a polyline that is created on first use. Each of
 * the two groups has a change counter, and PreDraw copies a group only when its counter differs
 * from the one noted on the polyline. Code that edits the points or settings therefore has to
 * raise the matching counter, as the animator does for the texture offset.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>A polyline set up in the scene: points and settings are copied into it when they change.</summary>
public class EditablePolyline : EditableDrawableBase
{
    public SerializationData_Polyline properties = new(1f);

    public PolylineVertex[] items =
    {
        new(new Vector3(-0.5f, 0, 0), new Color(1, 0, 0, 1), 1f, 0f),
        new(new Vector3(0, 0.5f, 0), new Color(1, 0.92156863f, 0.015686275f, 1), 1f, 0.25f),
        new(new Vector3(0.5f, 0, 0), new Color(0, 0, 1, 1), 1f, 0.5f),
        new(new Vector3(0, -0.5f, 0), new Color(0, 1, 1, 1), 1f, 0.75f),
    };

    [NonSerializedField] private Polyline? _polyline;

    public Polyline polyline => _polyline ??= new Polyline(properties);

    public override Drawable? drawable => polyline;

    protected override Drawable? ExistingDrawable => _polyline;

    public static EditablePolyline CreateInstance()
        => new GameObject("New EditablePolyline", typeof(EditablePolyline)).GetComponent<EditablePolyline>()!;

    public override void PreDraw()
    {
        // Must come first: the base raises the counters for the "always" switches, and the
        // comparisons below then see it in the same draw.
        base.PreDraw();
        var p = polyline;
        if (itemsModificationId != p.itemsModificationId)
        {
            // Resized first, so that every index written below exists and surplus points from a
            // longer array are dropped.
            p.count = items.Length;
            for (var i = 0; i < items.Length; i++) p[i] = items[i];
            p.itemsModificationId = itemsModificationId;
        }
        if (propertiesModificationId != p.propertiesModificationId)
        {
            p.LoadSerializationData(properties);
            p.propertiesModificationId = propertiesModificationId;
        }
    }
}

/// <summary>Scrolls a polyline's texture: offset = time since the scene loaded × speed.</summary>
public class EditablePolylineAnimator : Behaviour
{
    public EditablePolyline? ep;
    public float speed = 1f;

    public override void Update()
    {
        if (ep == null) return;
        ep.properties.textureOffset = World.Time.timeSinceLevelLoad * speed;
        // Without this step the new offset would stay in the settings and not reach the polyline.
        ep.propertiesModificationId += 1;
    }
}
