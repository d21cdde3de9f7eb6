using Platform;

namespace Game.Repair;

/// <summary>A numbered ring of a rope path (tag <see cref="ContactTags.ConnectPoint"/>); only the next ring in order takes the rope.</summary>
public class RopeCircle : Behaviour
{
    public const string ConnectTag = ContactTags.ConnectPoint;

    public int Index;
    public bool CanPutRope;
}
