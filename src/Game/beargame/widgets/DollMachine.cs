using System.Numerics;
using Platform;

namespace Game.BearGame;

/// <summary>Wobbles by <see cref="direct"/> degrees back and forth on every physics step a "GapObj" stays in its trigger.</summary>
public class DollMachine : Behaviour
{
    public const string GapObjTag = "GapObj";

    public int direct = 2;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(GapObjTag)) return;
        Transform.Rotate(new Vector3(0f, 0f, direct));
        direct = -direct;
    }
}
