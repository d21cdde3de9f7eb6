using Platform;

namespace Game.Repair;

/// <summary>Holds a hit-box template and the corners of an area; its generator does nothing.</summary>
public class HitContainer : Behaviour
{
    public GameObject? goHit;
    public Transform? botLeft;
    public Transform? topRight;

    public void GenHitbox()
    {
    }
}
