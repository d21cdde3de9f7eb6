/*
 * Instance returns the registered object, else searches the scene, else builds one on a new
 * GameObject; Awake registers objects that come to life by themselves. Both write the slot under
 * one lock per T.
 */
using Platform;

namespace Game.Framework;

/// <summary>Lock-guarded scene singleton: the first object to come to life stays, later ones remove their object.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly WorldSlot<T?> s_instanceSlot = new();
    private static T? s_instance { get => s_instanceSlot.Value; set => s_instanceSlot.Value = value; }
    private static readonly object s_locker = new();

    public static T Instance
    {
        get
        {
            if (s_instance != null) return s_instance;
            lock (s_locker)
            {
                s_instance = World.Current.FindObjectOfType<T>();
                if (s_instance == null)
                {
                    var go = new GameObject();
                    // An Awake run by AddComponent takes the same lock again, which C# allows on
                    // one thread.
                    s_instance = go.AddComponent<T>();
                    go.Name = typeof(T).Name;
                }
            }
            return s_instance;
        }
    }

    public override void Awake()
    {
        lock (s_locker)
        {
            // Instance may have registered this object before its Awake, so only a different one
            // is removed.
            if (s_instance == null) s_instance = (T)this;
            else if (!ReferenceEquals(s_instance, this)) Destroy(GameObject);
        }
    }
}
