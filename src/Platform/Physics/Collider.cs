namespace Platform;

/// <summary>Base of the 3D colliders, which serve ray casts only (there is no 3D simulation).</summary>
public abstract class Collider : Behaviour
{
    [NonSerialized] internal Physics3DSystem? system;

    /// <summary>Casts against this collider alone.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit, float maxDistance);

    public override void OnEnable()
    {
        system = World.Service<Physics3DSystem>();
        system.Register(this);
    }

    public override void OnDisable() => system?.Unregister(this);
}
