/*
 * Helpers that clear a GameObject's children or place a component. Both clearing methods walk the
 * array from Children, and both setters return their component so calls can be chained.
 */
using System.Numerics;
using Platform;

namespace Game.Framework;

public static class GameobjectExtension
{
    public static void DestroyAllChild(this GameObject go)
    {
        foreach (var child in Children(go)) EngineObject.Destroy(child.GameObject);
    }

    /// <summary>Pooled children go back to their pool; the others are destroyed.</summary>
    public static void DespawnAllChild(this GameObject go)
    {
        foreach (var child in Children(go))
        {
            // DespawnObject returns only copies that are out of poolDestroy; another pooled child
            // is just deactivated and stays under go.
            if (child.GetComponent<PoolElement>() != null) PoolManager.Instance.DespawnObject(child);
            else EngineObject.Destroy(child.GameObject);
        }
    }

    public static T SetLocalPostion<T>(this T component, Vector3 localPosition) where T : Component
    {
        component.Transform.LocalPosition = localPosition;
        return component;
    }

    /// <summary>Re-parents the component's object and keeps its local position, scale and rotation.</summary>
    public static T SetParent<T>(this T component, Transform? parent) where T : Component
    {
        var t = component.Transform;
        // Read before the parent changes, because SetParent may rewrite local values.
        var position = t.LocalPosition;
        var scale = t.LocalScale;
        var rotation = t.LocalRotation;
        t.SetParent(parent);
        t.LocalPosition = position;
        t.LocalScale = scale;
        t.LocalRotation = rotation;
        return component;
    }

    /// <summary>
    /// A snapshot: despawning can re-parent a child, which would shift the indices of a live walk.
    /// </summary>
    private static Transform[] Children(GameObject go)
    {
        var t = go.Transform;
        var list = new Transform[t.ChildCount];
        for (var i = 0; i < list.Length; i++) list[i] = t.GetChild(i);
        return list;
    }
}
