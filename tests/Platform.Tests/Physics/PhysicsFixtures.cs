/*
 * Supplies the recorders and object builders that the physics tests share. Make creates a game
 * object with a 2D collider, an optional body and a ContactLog, and tests read that log back
 * through Log after stepping the host. ContactLog and PointerLog turn engine callbacks into short
 * strings in arrival order, so a test can compare a whole sequence at once.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

/// <summary>Records every contact and pointer report its object receives, in order.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> entries = new();
    public readonly List<Collision2D> collisions = new();
    public readonly List<float> stayDeltaTimes = new();

    public override void OnTriggerEnter2D(Collider2D other) => entries.Add("trigger enter " + other.Name);
    /// <summary>
    /// Time.deltaTime is read inside the callback, so the list shows the frame time that was in
    /// force during the physics step.
    /// </summary>
    public override void OnTriggerStay2D(Collider2D other) { entries.Add("trigger stay " + other.Name); stayDeltaTimes.Add(Time.deltaTime); }
    public override void OnTriggerExit2D(Collider2D other) => entries.Add("trigger exit " + other.Name);
    /// <summary>
    /// Collision details are kept for enter reports only; stay and exit add just a text entry.
    /// </summary>
    public override void OnCollisionEnter2D(Collision2D c) { entries.Add("collision enter " + c.collider.Name); collisions.Add(c); }
    public override void OnCollisionStay2D(Collision2D c) => entries.Add("collision stay " + c.collider.Name);
    public override void OnCollisionExit2D(Collision2D c) => entries.Add("collision exit " + c.collider.Name);
    /// <summary>The entries with runs of identical lines collapsed to "line xN".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        // The header has no increment because i jumps to the end of each run. The entries a, b, b,
        // b, a give "a, b x3, a": only neighbours are merged, so the order stays visible. An empty
        // log gives an empty string.
        for (var i = 0; i < entries.Count;)
        {
            var j = i;
            while (j < entries.Count && entries[j] == entries[i]) j++;
            parts.Add(j - i == 1 ? entries[i] : $"{entries[i]} x{j - i}");
            i = j;
        }
        return string.Join(", ", parts);
    }
}

/// <summary>Records the pointer reports its object receives.</summary>
public sealed class PointerLog : Behaviour
{
    public readonly List<string> entries = new();

    public override void OnMouseDown() => entries.Add("down");
    public override void OnMouseDrag() => entries.Add("drag");
    public override void OnMouseUp() => entries.Add("up");
    public override void OnMouseUpAsButton() => entries.Add("button");
    public override void OnMouseEnter() => entries.Add("enter");
    public override void OnMouseExit() => entries.Add("exit");
}

internal static class Make
{
    /// <summary>
    /// With body left null no Rigidbody2D is added, and the object is a bare collider.
    /// </summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, RigidbodyType2D? body = null, float z = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, z);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        go.AddComponent<ContactLog>();
        return go;
    }

    /// <summary>
    /// Unlike Box, this gives a Dynamic body by default; pass body: null to get a bare collider.
    /// </summary>
    public static GameObject Ball(string name, Vector2 position, float radius, RigidbodyType2D? body = RigidbodyType2D.Dynamic, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        go.AddComponent<ContactLog>();
        return go;
    }

    /// <summary>
    /// Meant for objects that carry a ContactLog, as those from Box and Ball do; for others the
    /// result is null despite the return type.
    /// </summary>
    public static ContactLog Log(this GameObject go) => go.GetComponent<ContactLog>()!;
}
