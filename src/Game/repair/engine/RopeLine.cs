using Platform;

namespace Game.Repair;

/// <summary>Holds a rope's line renderer for the template.</summary>
public class RopeLine : Behaviour
{
    public LineRenderer? rope;
}
