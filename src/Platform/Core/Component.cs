namespace Platform;

/// <summary>
/// A component on a scene object. Lifecycle hooks are empty virtuals; the world calls only those a
/// type overrides, so a component that needs no per-frame work costs nothing per frame.
///
/// Order (see docs/architecture.md): Awake and OnEnable when the object first becomes active in its
/// hierarchy (Awake once, even if the component is disabled); Start before the component's first
/// FixedUpdate or Update; FixedUpdate and the physics step every 0.02 s of scaled time; Update; routines
/// and delayed calls; LateUpdate; end of frame (end-of-frame waits, destruction, scene switches).
/// OnDisable when it stops being live, OnDestroy once when it is destroyed (only if it had awoken).
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    internal void Attach(GameObject go) => gameObject = go;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public override string Name
    {
        get => gameObject?.Name ?? base.Name;
        set { if (gameObject != null) gameObject.Name = value; else base.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Enabled on its own; a plain component is always enabled.</summary>
    public virtual bool EnabledSelf => true;

    /// <summary>Enabled and its object active in the hierarchy: it receives lifecycle calls.</summary>
    public bool IsLive => LifeState.IsLive();

    public T? GetComponent<T>() where T : class { ThrowIfDestroyed(); return GameObject.GetComponent<T>(); }
    public Component? GetComponent(Type t) { ThrowIfDestroyed(); return GameObject.GetComponent(t); }
    public bool TryGetComponent<T>(out T c) where T : class => GameObject.TryGetComponent(out c);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false) => GameObject.SendMessage(method, arg, requireReceiver);
    public void BroadcastMessage(string method, object? arg = null, bool requireReceiver = false) => GameObject.BroadcastMessage(method, arg, requireReceiver);

    // ---- lifecycle hooks ----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    public virtual void OnApplicationQuit() { }
    /// <summary>Immediate-mode debug overlay pass (see <see cref="Gui"/>).</summary>
    public virtual void OnGUI() { }

    // ---- physics contacts (delivered by the physics system) ----
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }

    // ---- presses over this object's collider (delivered by the input system) ----
    public virtual void OnMouseDown() { }
    public virtual void OnMouseDrag() { }
    public virtual void OnMouseUp() { }
    public virtual void OnMouseUpAsButton() { }
    public virtual void OnMouseEnter() { }
    public virtual void OnMouseExit() { }

    // ---- routines and delayed calls ----
    public Coroutine? StartCoroutine(System.Collections.IEnumerator routine) => World.Routines.Start(this, routine, null);

    public Coroutine? StartCoroutine(string methodName, object? arg = null)
    {
        ThrowIfDestroyed(nameof(StartCoroutine));
        var e = World.Messages.CallForEnumerator(this, methodName, arg);
        return e == null ? null : World.Routines.Start(this, e, methodName);
    }

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);
    public void StopCoroutine(System.Collections.IEnumerator routine) => World.Routines.Stop(this, routine);
    public void StopCoroutine(string methodName) => World.Routines.Stop(this, methodName);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // Stopping and cancelling stay allowed on a destroyed component: they leave nothing to do.
    public void Invoke(string methodName, float delay) => World.Invoker.Add(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => World.Invoker.Add(this, methodName, delay, rate);
    public void CancelInvoke() => World.Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Invoker.Cancel(this, methodName);
    public bool IsInvoking() => World.Invoker.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => World.Invoker.IsInvoking(this, methodName);
}

/// <summary>A component with an enabled switch.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            ThrowIfDestroyed(nameof(Enabled));
            if (enabled == value) return;
            enabled = value;
            World.Lifecycle.Sync(this);
        }
    }

    public override bool EnabledSelf => enabled;

    public bool IsActiveAndEnabled => LifeState.IsLive();

    internal void SetEnabledSilently(bool value) => enabled = value;
}
