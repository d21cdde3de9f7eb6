using Platform;

namespace Game.BearGame;

/// <summary>A drop target: reports itself whenever anything enters it.</summary>
public class ThaObject : Behaviour
{
    public Action<ThaObject>? OnThaObject;

    public override void OnTriggerEnter2D(Collider2D other) => OnThaObject?.Invoke(this);
}
