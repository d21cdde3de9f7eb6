using Platform;

namespace Game.Framework;

/// <summary>
/// Scene singleton of the framework managers. An object registers itself when it comes to life and
/// runs <see cref="Initiate"/>; <see cref="Instance"/> finds or makes one on demand.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static readonly WorldSlot<T?> m_InstanceSlot = new();
    protected static T? m_Instance { get => m_InstanceSlot.Value; set => m_InstanceSlot.Value = value; }

    // Set by KeepAcrossScenes: a later copy of a kept manager (its scene entered again) removes itself.
    [NonSerialized] private bool keptAcrossScenes;

    /// <summary>The registered object while it lives; no search, nothing made.</summary>
    public static T? LiveInstance => m_Instance != null ? m_Instance : null;

    /// <summary>The registered object; else one found in the loaded scenes; else a temporary one.</summary>
    public static T Instance
    {
        get
        {
            if (m_Instance != null) return m_Instance;
            var world = World.Current;
            m_Instance = world.FindObjectOfType<T>();
            if (m_Instance == null)
            {
                var typeName = typeof(T).Name;
                world.Log.Warning("No instance of " + typeName + ", a temporary one is created.");
                try
                {
                    var go = new GameObject("Temp Instance of " + typeName, typeof(T));
                    m_Instance = go.GetComponent<T>();
                }
                catch (Exception e) when (e is not FrameException)
                {
                    world.Log.Exception(e, "creating a temporary " + typeName);
                    m_Instance = null;
                }
                if (m_Instance == null)
                {
                    world.Log.Error("Problem during the creation of " + typeName);
                    return null!;
                }
            }
            m_Instance.Initiate();
            return m_Instance;
        }
    }

    /// <summary>Start-up hook, run at every registration (and when <see cref="Instance"/> finds or makes the object).</summary>
    public virtual void Initiate()
    {
    }

    public override void Awake() => Register();

    protected void Register()
    {
        if (m_Instance != null && !ReferenceEquals(m_Instance, this) && m_Instance.keptAcrossScenes)
        {
            RemoveDuplicate();
            return;
        }
        m_Instance = (T)this;
        Initiate();
    }

    /// <summary>Marks this manager to survive scene loads.</summary>
    protected void KeepAcrossScenes()
    {
        keptAcrossScenes = true;
        World.DontDestroyOnLoad(this);
    }

    public bool IsKeptAcrossScenes => keptAcrossScenes;

    private void RemoveDuplicate()
    {
        // An object that carries only this manager goes whole, with the parts under it (the audio
        // manager's sources); an object shared with other components keeps them.
        var go = GameObject;
        var alone = go.Components.Count(c => !c.IsDestroyed) == 2;
        if (alone) Destroy(go);
        else Destroy(this);
    }

    public override void OnApplicationQuit() => m_Instance = null;
}
