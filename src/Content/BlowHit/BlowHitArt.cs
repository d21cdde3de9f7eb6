/*
 * Creates world objects and adds sprites, bodies and colliders to them, so that scene code can
 * assemble things in short calls. Obj makes and places an object, Draw gives it a picture, and
 * Sprite combines the two. The layer numbers are what the scene uses to switch off collisions
 * between chosen pairs, such as ragdoll parts with each other.
 */
using System.Numerics;
using Platform;

namespace Content.BlowHit;

/// <summary>Small helpers for the minigame's world objects: sprites, bodies and layers.</summary>
internal static class BlowHitArt
{
    public const string Folder = "beargame/ragdoll/";
    public const int RagdollLayer = 9;
    public const int BulletLayer = 10;
    public const int DebrisLayer = 11;
    public const int StickLayer = 12;

    /// <summary>
    /// A name with a slash is taken as a full path; any other gets the folder in front, so "coffin"
    /// loads "beargame/ragdoll/coffin". The result may be null.
    /// </summary>
    public static Sprite? Art(string name) => Resources.Load<Sprite>(name.Contains('/') ? name : Folder + name);

    public static GameObject Obj(World w, string name, Transform? parent, Vector2 local, float z = 0f)
    {
        var go = w.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(local, z);
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, string sprite, int order, Color? tint = null)
    {
        // Reuses a renderer that is already there, so drawing again replaces the picture; without
        // a tint the colour stays as it was.
        var r = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
        r.sprite = Art(sprite);
        r.sortingOrder = order;
        if (tint is { } t) r.color = t;
        return r;
    }

    public static SpriteRenderer Sprite(World w, string name, Transform parent, Vector2 local, string sprite, int order, bool active = true)
    {
        var go = Obj(w, name, parent, local);
        var r = Draw(go, sprite, order);
        go.SetActive(active);
        return r;
    }

    public static Rigidbody2D Body(GameObject go, float mass, float gravity = 1f)
    {
        var b = go.AddComponent<Rigidbody2D>();
        b.mass = mass;
        b.gravityScale = gravity;
        b.drag = 0.2f;
        b.angularDrag = 0.6f;
        return b;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        return c;
    }

    public static CircleCollider2D Circle(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }
}
