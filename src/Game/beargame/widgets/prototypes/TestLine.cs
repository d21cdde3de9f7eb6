using System.Numerics;
using Platform;

namespace Game.BearGame.Prototypes;

/// <summary>While the pointer is held, the line's second point is the pointer projected onto the start-to-end direction.</summary>
public class TestLine : Behaviour
{
    public LineRenderer? lineRenderer;
    public Transform? tranStart;
    public Transform? tranEnd;

    public override void Update()
    {
        if (!Input.GetMouseButton(0) || lineRenderer == null || tranStart == null || tranEnd == null || lineRenderer.positionCount < 2) return;
        lineRenderer.SetPosition(1, Project(Pointer.World, tranEnd.Position - tranStart.Position));
    }

    public static Vector3 Project(Vector3 point, Vector3 d)
    {
        var dd = Vector3.Dot(d, d);
        return dd < float.Epsilon ? Vector3.Zero : d * (Vector3.Dot(point, d) / dd);
    }
}
