namespace Platform;

/// <summary>Base of the 2D colliders; the physics system fills in the shapes and the simulation.</summary>
public abstract partial class Collider2D : Behaviour
{
}

/// <summary>One collision report between two colliders.</summary>
public sealed partial class Collision2D
{
}
