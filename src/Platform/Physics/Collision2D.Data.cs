using System.Numerics;

namespace Platform;

/// <summary>
/// A collision seen from one side: <see cref="otherCollider"/> is the receiver's own collider and
/// <see cref="collider"/> the one it touched. <see cref="relativeVelocity"/> is the other body's velocity
/// minus the receiver's, taken before the step that made the contact for an enter report.
/// </summary>
public sealed partial class Collision2D
{
    internal Collision2D(Collider2D self, Collider2D other, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        otherCollider = self;
        collider = other;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    public Collider2D collider { get; }
    public Collider2D otherCollider { get; }
    public Rigidbody2D? rigidbody => collider.rb;
    public Rigidbody2D? otherRigidbody => otherCollider.rb;
    /// <summary>The other side's body object when it has one, else its collider's object.</summary>
    public GameObject gameObject => rigidbody?.GameObject ?? collider.GameObject;
    public Transform transform => gameObject.Transform;
    public ContactPoint2D[] contacts { get; }
    public int contactCount => contacts.Length;
    public Vector2 relativeVelocity { get; }
    public bool enabled => true;

    public ContactPoint2D GetContact(int index) => contacts[index];

    public int GetContacts(ContactPoint2D[] into)
    {
        var n = Math.Min(into.Length, contacts.Length);
        Array.Copy(contacts, into, n);
        return n;
    }
}
