using System.Numerics;

namespace Platform;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

public enum CollisionDetectionMode2D { Discrete, Continuous }

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePosition = 3,
    FreezeRotation = 4,
    FreezeAll = 7,
}

public enum CapsuleDirection2D { Vertical, Horizontal }

/// <summary>Friction and bounciness shared by the colliders that use it.</summary>
public sealed class PhysicsMaterial2D : Asset
{
    public float friction = 0.4f;
    public float bounciness;

    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(string name) => Name = name;
}

/// <summary>One point of contact, seen from the collider that receives the report.</summary>
public struct ContactPoint2D
{
    public Vector2 point;
    /// <summary>Points from the other collider towards this one.</summary>
    public Vector2 normal;
    public float separation;
    public Vector2 relativeVelocity;
    public Collider2D collider;
    public Collider2D otherCollider;
    public Rigidbody2D? rigidbody;
    public Rigidbody2D? otherRigidbody;
}

/// <summary>The result of a 2D ray cast; false in a condition when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    /// <summary>Distance as a fraction of the cast's length.</summary>
    public float fraction;
    public Vector2 centroid;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider == null ? null : (collider.attachedRigidbody?.Transform ?? collider.Transform);

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}

public struct JointAngleLimits2D
{
    /// <summary>Degrees.</summary>
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max) { this.min = min; this.max = max; }
}

public struct JointMotor2D
{
    /// <summary>Degrees per second.</summary>
    public float motorSpeed;
    public float maxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque) { this.motorSpeed = motorSpeed; this.maxMotorTorque = maxMotorTorque; }
}
