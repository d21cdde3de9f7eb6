/*
 * Runs animator controllers as state machines, one state per layer. Enabled animators register
 * with AnimatorSystem, which ticks them in the Update phase; Tick lets each layer take at most one
 * transition, advances its time, samples the clip onto the object tree and then sends the events
 * passed. Parameter setters fill dictionaries that Holds reads when Try tests a transition. The
 * layers array matches the controller's layers by index, and EnsureInitialised rebinds when the
 * counts differ. AnimatorStateInfo is a read-only snapshot for callers.
 */
namespace Platform;

public readonly struct AnimatorStateInfo
{
    private readonly string name;
    private readonly string layerName;
    private readonly string tag;

    internal AnimatorStateInfo(string name, string layerName, string tag, float normalizedTime, float length, float speed, bool loop)
    {
        this.name = name;
        this.layerName = layerName;
        this.tag = tag;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Whole part counts loops; the fraction is the progress through the clip.</summary>
    public readonly float normalizedTime;
    public readonly float length;
    public readonly float speed;
    public readonly bool loop;

    public int shortNameHash => Animator.StringToHash(name);
    public int fullPathHash => Animator.StringToHash(layerName + "." + name);

    /// <summary>
    /// Accepts the short name or the layer-qualified one, such as "Walk" or "Base Layer.Walk".
    /// </summary>
    public bool IsName(string n) => n == name || n == layerName + "." + name;
    public bool IsTag(string t) => t == tag;

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object after the frame's updates: each layer is in
/// one state, whose clip is sampled at the state's time (looping or held at its end) and whose events
/// call methods by name on this object. Transitions are checked every frame, any-state ones first;
/// triggers are used up by the transition they fire. Enabling starts over from the default states.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;
    public float speed = 1f;
    public bool useUnscaledTime;
    public bool keepAnimatorStateOnDisable;

    private sealed class LayerState
    {
        /// <summary>
        /// Null when the layer has no states; an any-state transition or Play can still set it.
        /// </summary>
        public AnimatorState? state;
        /// <summary>
        /// Seconds since the state began, scaled by speed and not wrapped for loops, so exit times
        /// above 1 can be reached.
        /// </summary>
        public float time;
        /// <summary>
        /// True until the first tick in a state has run, so that an event lying exactly on the
        /// start time fires; later steps leave their start out.
        /// </summary>
        public bool fireAtStart = true;
    }

    [NonSerialized] private LayerState[] layers = Array.Empty<LayerState>();
    /// <summary>
    /// The setters do not check names or types against the controller's parameters; Holds looks a
    /// name up in triggers, bools, ints and floats, in that order.
    /// </summary>
    [NonSerialized] private readonly Dictionary<string, float> floats = new();
    [NonSerialized] private readonly Dictionary<string, int> ints = new();
    [NonSerialized] private readonly Dictionary<string, bool> bools = new();
    /// <summary>
    /// A trigger is set while its name is present; it stays until a transition uses it,
    /// ResetTrigger removes it or Rebind clears the set.
    /// </summary>
    [NonSerialized] private readonly HashSet<string> triggers = new();
    [NonSerialized] private bool initialised;

    /// <summary>
    /// Depends only on the characters, so a value stays the same between runs, which
    /// string.GetHashCode does not promise. Upper and lower case differ.
    /// </summary>
    public static int StringToHash(string name)
    {
        // The start constant does not fit an int and the products overflow; both must wrap instead
        // of failing.
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    public bool isInitialized => initialised;

    public override void OnEnable()
    {
        World.Service<AnimatorSystem>().Add(this);
        // With keepAnimatorStateOnDisable, a later enable resumes the old states, times and
        // parameters; the first enable binds regardless.
        if (!initialised || !keepAnimatorStateOnDisable) Rebind();
    }

    public override void OnDisable() => World.Service<AnimatorSystem>().Remove(this);

    /// <summary>Back to the default states at time 0, parameters to their defaults.</summary>
    public void Rebind()
    {
        // Set even without a controller; assigning one that has layers later changes the count
        // EnsureInitialised compares, which brings the code back here.
        initialised = true;
        floats.Clear(); ints.Clear(); bools.Clear(); triggers.Clear();
        var c = runtimeAnimatorController;
        if (c == null) { layers = Array.Empty<LayerState>(); return; }
        foreach (var p in c.parameters)
        {
            // Triggers have no default and start unset.
            switch (p.type)
            {
                case AnimatorControllerParameterType.Float: floats[p.name] = p.defaultFloat; break;
                case AnimatorControllerParameterType.Int: ints[p.name] = p.defaultInt; break;
                case AnimatorControllerParameterType.Bool: bools[p.name] = p.defaultBool; break;
            }
        }
        layers = c.layers.Select(l => new LayerState { state = l.Default }).ToArray();
    }

    private void EnsureInitialised()
    {
        // Adding a layer to a controller in use also lands here and resets every layer and
        // parameter of this animator.
        if (!initialised || layers.Length != (runtimeAnimatorController?.layers.Count ?? 0)) Rebind();
    }

    /// <summary>
    /// Initialising must come before the write, as a rebind afterwards would wipe the new value;
    /// the other setters follow the same order.
    /// </summary>
    public void SetBool(string name, bool value) { EnsureInitialised(); bools[name] = value; }
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) { EnsureInitialised(); floats[name] = value; }
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) { EnsureInitialised(); ints[name] = value; }
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetTrigger(string name) { EnsureInitialised(); triggers.Add(name); }
    public void ResetTrigger(string name) => triggers.Remove(name);

    public int layerCount => runtimeAnimatorController?.layers.Count ?? 0;

    public bool HasState(int layer, string stateName) => runtimeAnimatorController is { } c && layer < c.layers.Count && c.layers[layer].Find(stateName) != null;

    /// <summary>Switches a layer (every layer holding the state when -1) to a state, at a normalised time when given.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        EnsureInitialised();
        var c = runtimeAnimatorController;
        if (c == null) return;
        var found = false;
        for (var i = 0; i < c.layers.Count; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var s = c.layers[i].Find(stateName);
            if (s == null) continue;
            found = true;
            var ls = layers[i];
            // Without a time, asking for the running state changes nothing, so Play may be called
            // every frame without restarting it; pass 0 to restart.
            if (ls.state == s && float.IsNegativeInfinity(normalizedTime)) continue;
            ls.state = s;
            // Turns a fraction of the clip into seconds: 0.5 on a 2 second clip starts at 1. The
            // pose is not sampled until the next Tick.
            ls.time = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * Length(s);
            ls.fireAtStart = true;
        }
        if (!found) World.Log.Warning($"Animator.GotoState: State could not be found ({stateName})");
    }

    /// <summary>
    /// The duration is ignored: the switch is immediate, as with Play.
    /// </summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateName, layer, normalizedTime);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureInitialised();
        // A layer out of range or without a state yields the default struct, with null names and
        // zero numbers.
        if (layer < 0 || layer >= layers.Length || layers[layer].state is not { } s) return default;
        var len = Length(s);
        var lname = runtimeAnimatorController!.layers[layer].name;
        // The time is unwrapped, so 3 seconds into a 2 second loop reports 1.5.
        return new AnimatorStateInfo(s.name, lname, s.tag, len > 0 ? layers[layer].time / len : 0f, len, s.speed * speed, s.clip?.loop ?? false);
    }

    /// <summary>
    /// States without a clip, or with a clip of no positive length, count as 1 second long, so exit
    /// times still work for them and divisions by the result never meet zero.
    /// </summary>
    private static float Length(AnimatorState s) => s.clip is { length: > 0f } clip ? clip.length : 1f;

    /// <summary>Advances by a time step and applies the result (the world calls it each frame).</summary>
    public void Tick(float dt)
    {
        EnsureInitialised();
        var c = runtimeAnimatorController;
        if (c == null) return;
        for (var i = 0; i < layers.Length; i++)
        {
            var ls = layers[i];
            var layer = c.layers[i];
            // Runs before time advances, so a state entered here gets this frame's whole step and
            // is sampled at once.
            TakeTransition(layer, ls);
            if (ls.state == null) continue;
            var s = ls.state;
            var from = ls.time;
            ls.time += dt * speed * s.speed;
            var to = ls.time;
            if (s.clip != null)
            {
                var len = Length(s);
                // Only the sample time is wrapped or clamped; ls.time keeps growing. Layers are
                // sampled in order, so a later layer overwrites properties an earlier one also
                // drives.
                s.clip.SampleAnimation(Transform, s.clip.loop ? Mathf.Repeat(to, len) : Math.Clamp(to, 0f, len));
                // Comes after sampling, so event methods see the object in its new pose.
                FireEvents(s.clip, from, to, ls.fireAtStart);
            }
            ls.fireAtStart = false;
            // An event method may have destroyed or disabled this animator; the remaining layers
            // must then leave the objects alone.
            if (IsDestroyed || !IsLive) return;
        }
    }

    private void TakeTransition(AnimatorControllerLayer layer, LayerState ls)
    {
        // The first transition that succeeds, in list order, ends the search, so order in the
        // lists is priority.
        foreach (var t in layer.anyStateTransitions)
            if (Try(t, ls, layer)) return;
        if (ls.state == null) return;
        foreach (var t in ls.state.transitions)
            if (Try(t, ls, layer)) return;
    }

    private bool Try(AnimatorTransition t, LayerState ls, AnimatorControllerLayer layer)
    {
        var dest = layer.Find(t.destination);
        if (dest == null) return false;
        // Compares normalised time: an exitTime of 1.5 on a 2 second clip is met from 3 seconds
        // on, and stays met because time is not wrapped.
        if (t.hasExitTime && ls.state != null && ls.time / Length(ls.state) < t.exitTime) return false;
        foreach (var cond in t.conditions)
            if (!Holds(cond)) return false;
        // A transition with neither conditions nor an exit time never fires.
        if (t.conditions.Count == 0 && !t.hasExitTime) return false;
        // Layers run in order, so a trigger used here is already gone when a later layer tests it
        // in the same tick. Names that are not set triggers are unaffected.
        foreach (var cond in t.conditions) triggers.Remove(cond.parameter);
        // An any-state transition back into the running state would restart it every frame.
        if (dest == ls.state && layer.anyStateTransitions.Contains(t) && t.conditions.All(x => !IsTrigger(x.parameter))) return false;
        ls.state = dest;
        ls.time = 0f;
        ls.fireAtStart = true;
        return true;
    }

    /// <summary>
    /// Asks the controller's declared parameters, because an unset trigger leaves no trace in the
    /// triggers set.
    /// </summary>
    private bool IsTrigger(string name) => runtimeAnimatorController?.parameters.Any(p => p.name == name && p.type == AnimatorControllerParameterType.Trigger) ?? false;

    private bool Holds(AnimatorCondition c)
    {
        // A set trigger satisfies every mode except IfNot, whatever the threshold.
        if (triggers.Contains(c.parameter)) return c.mode != AnimatorConditionMode.IfNot;
        if (bools.TryGetValue(c.parameter, out var b)) return c.mode == AnimatorConditionMode.IfNot ? !b : c.mode == AnimatorConditionMode.If && b;
        // Ints are tried before floats, and an unknown name counts as 0. If has no arm below, so
        // it fails for numbers and unset triggers, while IfNot holds only for a declared trigger.
        float v = ints.TryGetValue(c.parameter, out var iv) ? iv : floats.TryGetValue(c.parameter, out var fv) ? fv : 0f;
        return c.mode switch
        {
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            AnimatorConditionMode.IfNot => IsTrigger(c.parameter),
            _ => false,
        };
    }

    /// <summary>
    /// Sends events in the half-open span after from up to and including to, so an event on the
    /// border of two steps fires once; includeStart adds from itself for a state's first tick.
    /// </summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        // A step that stands still or runs backwards sends nothing, except on the first tick, when
        // an event exactly at the start can still fire with a zero step.
        if (clip.events.Count == 0 || to <= from && !includeStart) return;
        var len = clip.length > 0 ? clip.length : 1f;
        if (!clip.loop)
        {
            // Iterates a copy, since an event method may change the clip's event list.
            foreach (var e in clip.events.ToArray())
                if ((e.time > from || includeStart && e.time >= from) && e.time <= to) Send(e);
            return;
        }
        // Looping: walk each pass of the clip the step covered.
        var startLoop = (int)MathF.Floor(from / len);
        var endLoop = (int)MathF.Floor(to / len);
        // Stops after 100 passes, so a huge step over a short clip cannot stall the frame; events
        // of the passes beyond that are not sent.
        for (var loop = startLoop; loop <= endLoop && loop - startLoop < 100; loop++)
            foreach (var e in clip.events.ToArray())
            {
                // Moves the event onto the unwrapped time line. With a 2 second clip, a step from
                // 1.5 to 2.5 and an event at 0.25, pass 0 gives 0.25 and is missed, pass 1 gives
                // 2.25 and fires.
                var at = loop * len + e.time;
                if ((at > from || includeStart && at >= from) && at <= to) Send(e);
            }
    }

    private void Send(AnimationEvent e)
    {
        // An earlier event in the same step may have destroyed the animator.
        if (IsDestroyed) return;
        GameObject.SendMessage(e.functionName, e.argument, requireReceiver: true);
    }
}

/// <summary>Ticks live animators after the frame's updates.</summary>
public sealed class AnimatorSystem(World world) : IWorldSystem
{
    private readonly List<Animator> animators = new();

    public World World { get; } = world;

    /// <summary>
    /// The check keeps an animator from being listed, and so ticked, twice per frame.
    /// </summary>
    internal void Add(Animator a) { if (!animators.Contains(a)) animators.Add(a); }
    internal void Remove(Animator a) => animators.Remove(a);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Update) return;
        // A copy, as a tick may add or remove animators; kept between frames.
        step.Clear();
        step.AddRange(animators);
        foreach (var a in step)
        {
            // Tested for each entry in turn, because an animator ticked earlier in this loop may
            // have destroyed or disabled this one. One added during the loop first ticks next
            // frame.
            if (a.IsDestroyed || !a.IsLive) continue;
            // An exception ends this animator's tick, skipping its remaining layers for the frame,
            // but is reported here so the others still run.
            try { a.Tick(a.useUnscaledTime ? World.Time.unscaledDeltaTime : World.Time.deltaTime); }
            catch (Exception e) { World.ReportException(e, $"Animator on '{a.Name}'"); }
        }
        // Drops the references so the reused list does not keep removed animators alive between
        // frames.
        step.Clear();
    }

    private readonly List<Animator> step = new();
}
