namespace Platform;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

public sealed class AnimatorControllerParameter
{
    public string name = "";
    public AnimatorControllerParameterType type;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;
}

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public sealed class AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter = "";
    public float threshold;
}

/// <summary>
/// A move to another state when all conditions hold (and, with an exit time, once the state played that
/// far). Switches are immediate; cross-fade durations are kept for content but not blended.
/// </summary>
public sealed class AnimatorTransition
{
    public string destination = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    /// <summary>Normalised time of the source state (may exceed 1 for looping states).</summary>
    public float exitTime = 1f;
    public float duration;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode, threshold = threshold });
        return this;
    }
}

public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? clip;
    public float speed = 1f;
    public string tag = "";
    public List<AnimatorTransition> transitions = new();

    public AnimatorTransition AddTransition(string destination, bool hasExitTime = false, float exitTime = 1f)
    {
        var t = new AnimatorTransition { destination = destination, hasExitTime = hasExitTime, exitTime = exitTime };
        transitions.Add(t);
        return t;
    }
}

public sealed class AnimatorControllerLayer
{
    public string name = "Base Layer";
    public List<AnimatorState> states = new();
    /// <summary>The state a layer starts in (the first state when empty).</summary>
    public string defaultState = "";
    public List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorState? Find(string name) => states.FirstOrDefault(s => s.name == name || $"{this.name}.{s.name}" == name);

    public AnimatorState? Default => Find(defaultState) ?? states.FirstOrDefault();
}

/// <summary>Named states on layers with parameters and transitions; content builds one and animators share it.</summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorControllerLayer> layers = new() { new AnimatorControllerLayer() };
    public List<AnimatorControllerParameter> parameters = new();

    public AnimatorState AddState(string name, AnimationClip? clip, int layer = 0)
    {
        while (layers.Count <= layer) layers.Add(new AnimatorControllerLayer { name = "Layer " + layers.Count });
        var s = new AnimatorState { name = name, clip = clip };
        layers[layer].states.Add(s);
        return s;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter { name = name, type = type };
        parameters.Add(p);
        return p;
    }
}
