using Platform;
using Vectrill;

namespace Game.LineRender;

/// <summary>
/// Copies the world positions of scene points into a polyline's items when it comes to life, so a
/// level's line runs through objects placed in the scene. Only the items change: the line picks them
/// up at its first preparation. Extra items beyond the points given keep their positions.
/// </summary>
public sealed class SetPosPointVectrill : Behaviour
{
    public List<Transform> transPoint = new();
    public EditablePolyline? polime;
    private bool fed;

    // Scenes built in code may set the fields after the component is added, so a feeder that has
    // nothing to feed yet at Awake does its copy at its first frame instead.
    public override void Awake() => Feed();

    public override void Start() => Feed();

    private void Feed()
    {
        if (fed || polime == null) return;
        fed = true;
        var items = polime.items;
        var n = Math.Min(items.Length, transPoint.Count);
        for (var i = 0; i < n; i++)
        {
            var t = transPoint[i];
            if (t == null) continue;
            items[i].position = t.Position;
        }
    }
}
