/*
 * Copies a game object with its children and components, or a single asset, by reflection over
 * fields. Instantiate first has CloneTree create the objects and components and note each source
 * with its copy in a map; then CopyComponent fills the fields, with Map choosing for each value
 * whether to copy, redirect or share it. That order matters: a field can be redirected only if its
 * target is already in the map.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Instantiate: copies an object tree with its components' fields. References to objects and components
/// inside the copied tree point to their copies; collections and plain records are copied deep; assets,
/// engine objects outside the tree and library types are shared. Delegates bound to a component inside
/// the tree are re-bound to its copy. Fields marked [NonSerialized] keep the fresh instance's value.
/// The copies come to life together, after the whole tree is built.
/// </summary>
public sealed class Cloner
{
    private readonly World world;
    /// <summary>
    /// The key is the type alone, without stop, so a type must be asked for with the same stop each
    /// time. Weak keys let an unloadable type be collected.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> fieldCache = new();

    internal Cloner(World world) => this.world = world;

    public T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (original is null || original.IsDestroyed) throw new ArgumentException("The object to instantiate is null or destroyed.");
        // An asset passed in directly is copied alone; one merely found in a field is shared by
        // Map.
        if (original is Asset asset) return (T)(object)CloneAsset(asset);
        var srcGo = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject clone;
        using (world.Lifecycle.Suspend())
        {
            clone = CloneTree(srcGo, map);
            // A snapshot, because Map adds arrays, collections and records to the map during the
            // copy, and adding while enumerating a dictionary throws.
            foreach (var (src, dst) in map.ToArray())
                if (src is Component sc && dst is Component dc) CopyComponent(sc, dc, map);
            clone.Name = srcGo.Name + "(Clone)";
            if (parent != null) clone.Transform.SetParent(parent, worldPositionStays);
            if (position is { } p) clone.Transform.Position = p;
            if (rotation is { } r) clone.Transform.Rotation = r;
        }
        return (T)map[original];
    }

    private GameObject CloneTree(GameObject src, Dictionary<object, object> map)
    {
        // Made with the source's own transform type, so the field copy, which walks the source's
        // type, finds the same fields here.
        var dst = new GameObject(world, src.Name, false, new[] { src.Transform.GetType() });
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.SetActiveRaw(src.ActiveSelf);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            // The transform came with the new game object. A destroyed component gets no map
            // entry, so a field that refers to it keeps the original reference.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), true)!;
            dst.AddClonedComponent(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.children)
        {
            if (child.IsDestroyed) continue;
            var cc = CloneTree(child.GameObject, map);
            cc.Transform.SetParent(dst.Transform, false);
        }
        return dst;
    }

    private void CopyComponent(Component src, Component dst, Dictionary<object, object> map)
    {
        if (src is Transform st && dst is Transform dt) dt.CopyLocalFrom(st);
        if (src is Behaviour sb && dst is Behaviour db) db.SetEnabledSilently(sb.Enabled);
        // For a transform the walk stops short of Transform's own fields, leaving placement to
        // CopyLocalFrom; for others it stops at Component, so Behaviour's fields are copied as
        // well.
        var stop = src is Transform ? typeof(Transform) : typeof(Component);
        CopyFields(src, dst, src.GetType(), stop, map);
        (dst as ICloneCallback)?.OnCloned(src);
    }

    private Asset CloneAsset(Asset src)
    {
        var dst = (Asset)Activator.CreateInstance(src.GetType(), true)!;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [src] = dst };
        CopyFields(src, dst, src.GetType(), typeof(Asset), map);
        dst.Name = src.Name + "(Clone)";
        return dst;
    }

    private void CopyFields(object src, object dst, Type type, Type stop, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(type, stop))
        {
            var v = f.GetValue(src);
            f.SetValue(dst, Map(v, map));
        }
    }

    internal static FieldInfo[] FieldsOf(Type type, Type stop)
        => fieldCache.GetValue(type, t =>
        {
            var list = new List<FieldInfo>();
            // GetFields on a derived type leaves out the private fields of its bases, so each
            // level is read by itself.
            for (var x = t; x != null && x != stop && x != typeof(object); x = x.BaseType)
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsDefined(typeof(NonSerializedAttribute)) && f.GetCustomAttribute<NonSerializedFieldAttribute>() == null) list.Add(f);
            return list.ToArray();
        });

    private object? Map(object? v, Dictionary<object, object> map)
    {
        if (v == null) return null;
        var t = v.GetType();
        // A non-generic struct is returned whole, without a walk through its fields; a generic
        // one, such as a tuple, goes on and is rebuilt field by field.
        if (t.IsPrimitive || t.IsEnum || v is string || t.IsValueType && !t.IsGenericType) return v;
        // A second reference to a value gets the first copy, which keeps sharing and ends cycles.
        // For that, array, collection and record copies enter the map before they are filled.
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case EngineObject: return v; // outside the tree, or an asset: shared
            case Delegate d: return MapDelegate(d, map);
            case Array a:
            {
                var copy = Array.CreateInstance(t.GetElementType()!, a.Length);
                map[v] = copy;
                for (var i = 0; i < a.Length; i++) copy.SetValue(Map(a.GetValue(i), map), i);
                return copy;
            }
        }
        if (t.IsGenericType && IsCopyableCollection(t))
        {
            var copy = Activator.CreateInstance(t)!;
            map[v] = copy;
            switch (v)
            {
                case IDictionary dict:
                    var dd = (IDictionary)copy;
                    foreach (DictionaryEntry e in dict) dd[Map(e.Key, map)!] = Map(e.Value, map);
                    break;
                case IList list:
                    var dl = (IList)copy;
                    foreach (var e in list) dl.Add(Map(e, map));
                    break;
                default:
                    // HashSet does not implement the non-generic IList, so its Add has to be
                    // called by reflection.
                    var add = t.GetMethod("Add")!;
                    foreach (var e in (IEnumerable)v) add.Invoke(copy, new[] { Map(e, map) });
                    break;
            }
            return copy;
        }
        if (IsPlainRecord(t))
        {
            // No constructor runs for a class, so it needs no parameterless one, and fields that
            // FieldsOf skips stay zero or null instead of taking their initialisers.
            var copy = t.IsValueType ? Activator.CreateInstance(t)! : RuntimeHelpers.GetUninitializedObject(t);
            map[v] = copy;
            CopyFields(v, copy, t, typeof(object), map);
            return copy;
        }
        return v;
    }

    private static bool IsCopyableCollection(Type t)
    {
        var g = t.GetGenericTypeDefinition();
        return g == typeof(List<>) || g == typeof(Dictionary<,>) || g == typeof(HashSet<>);
    }

    /// <summary>Game-made plain data classes are copied; library and engine types are shared.</summary>
    private static bool IsPlainRecord(Type t)
    {
        if (t.IsGenericType && t.IsValueType) return true;
        var ns = t.Namespace ?? "";
        if (ns.StartsWith("System", StringComparison.Ordinal) || ns.StartsWith("Microsoft", StringComparison.Ordinal)
            || ns.StartsWith("nkast", StringComparison.Ordinal) || ns.StartsWith("tainicom", StringComparison.Ordinal)) return false;
        if (t.IsDefined(typeof(CompilerGeneratedAttribute))) return false;
        if (t.IsDefined(typeof(SharedOnCloneAttribute), true)) return false;
        return t.IsClass && !t.IsAbstract;
    }

    private static Delegate? MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            // With three handlers, one bound to a component in the tree, one to an object outside
            // it and one static, only the first is rebound; the other two are combined unchanged,
            // in the same order.
            var mapped = target != null && map.TryGetValue(target, out var m) ? Delegate.CreateDelegate(part.GetType(), m, part.Method) : part;
            result = Delegate.Combine(result, mapped);
        }
        return result;
    }
}

/// <summary>A component that wants to adjust its copy after instantiation (engine components use it).</summary>
public interface ICloneCallback
{
    /// <summary>
    /// Called on the copy once its own fields are set. Components are filled one after another, so
    /// others in the tree may still lack their values.
    /// </summary>
    void OnCloned(Component source);
}

/// <summary>A class whose instances are shared, never copied, by instantiation.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedOnCloneAttribute : Attribute;
