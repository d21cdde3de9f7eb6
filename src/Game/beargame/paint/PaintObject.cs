using Platform;

namespace Game.BearGame;

/// <summary>A pointer-driven paint tool: selecting it configures its canvas and starts painting, deselecting stops it.</summary>
public class PaintObject : Behaviour
{
    public virtual void OnSelected() { }

    public virtual void OnDeselected() { }
}
