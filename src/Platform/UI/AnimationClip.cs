/*
 * Holds keyframed motion as data and writes it onto a tree of objects. Curve, SpriteCurve and
 * AddEvent build a clip, keeping keys and events in time order because evaluation relies on
 * ordered keys. SampleAnimation then resolves each curve's path below a root, and Apply evaluates
 * the curve and sets one property. Sampling keeps no playback state and ignores length, loop and
 * events; Animator reads those to choose the sample time and send the events.
 */
using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>What a curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    AnchoredX, AnchoredY, SizeX, SizeY,
    /// <summary>The object's active flag (above 0.5 is active).</summary>
    Active,
    /// <summary>Colour channels of the object's graphic or sprite renderer.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Alpha of the object's canvas group.</summary>
    GroupAlpha,
    FillAmount,
    /// <summary>The sprite of the object's image or sprite renderer (from <see cref="ClipCurve.sprites"/>).</summary>
    Sprite,
}

/// <summary>One animated property of one object, addressed by a path below the animator ("" is its own object).</summary>
public sealed class ClipCurve
{
    public string path = "";
    public AnimatedProperty property;
    /// <summary>
    /// Must be in ascending time, since Evaluate stops at the first key not before t; Curve sorts
    /// them, but keys added here directly must keep the order.
    /// </summary>
    public List<Keyframe> keys = new();
    /// <summary>Hold each key until the next (sprite swaps and switches always step).</summary>
    public bool stepped;
    /// <summary>
    /// Read by SpriteAt alone, in ascending time; a sprite curve leaves keys empty.
    /// </summary>
    public List<(float time, Sprite? sprite)> sprites = new();

    /// <summary>
    /// Holds the first value before the first key and the last value after the last, and blends
    /// linearly between. With keys (0, 0) and (2, 10), t = 0.5 gives 0 + 10 * 0.25 = 2.5.
    /// </summary>
    public float Evaluate(float t)
    {
        // Apply still writes this 0, so an empty scale curve flattens its axis and an empty Active
        // curve switches the object off.
        if (keys.Count == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Count; i++)
        {
            // Past this test, keys[i] is the first key at or after t, so t lies after a and no
            // later than b. Two keys at one time make a jump: t on that time takes the first,
            // anything later starts from the second.
            if (t > keys[i].time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            // Active steps even when stepped is false; blending 0 to 1 would cross the 0.5
            // threshold halfway between the keys.
            if (stepped || property == AnimatedProperty.Active) return t >= b.time ? b.value : a.value;
            var span = b.time - a.time;
            return span <= 0f ? b.value : a.value + (b.value - a.value) * ((t - a.time) / span);
        }
        return keys[^1].value;
    }

    public Sprite? SpriteAt(float t)
    {
        // Before the first entry the first sprite already shows; with no entries the result is
        // null, which Apply writes as well.
        Sprite? s = sprites.Count > 0 ? sprites[0].sprite : null;
        // The last entry with time <= t wins, which is right only while the list is in time order.
        foreach (var (time, sprite) in sprites)
            if (time <= t) s = sprite;
        return s;
    }
}

/// <summary>A method called by name on the animator's object when playback passes <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public object? argument;
}

/// <summary>Motion made by content: curves over time on a tree of objects, with events.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>
    /// In seconds and not derived from the keys: Animator wraps or clamps its sample time to this,
    /// so keys beyond it are not reached.
    /// </summary>
    public float length = 1f;
    public bool loop;
    public List<ClipCurve> curves = new();
    public List<AnimationEvent> events = new();

    public AnimationClip() { }
    public AnimationClip(string name, float length, bool loop = false) { Name = name; this.length = length; this.loop = loop; }

    public ClipCurve Curve(string path, AnimatedProperty property, params (float time, float value)[] keys)
    {
        var c = new ClipCurve { path = path, property = property };
        foreach (var (t, v) in keys) c.keys.Add(new Keyframe(t, v));
        // List.Sort is not stable, so keys sharing a time may end up in either order.
        c.keys.Sort((a, b) => a.time.CompareTo(b.time));
        curves.Add(c);
        return c;
    }

    public ClipCurve SpriteCurve(string path, params (float time, Sprite? sprite)[] keys)
    {
        var c = new ClipCurve { path = path, property = AnimatedProperty.Sprite, stepped = true };
        // OrderBy is stable: of sprites given for the same time, the last argument is the one
        // shown.
        c.sprites.AddRange(keys.OrderBy(k => k.time));
        curves.Add(c);
        return c;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        events.Add(new AnimationEvent { time = time, functionName = functionName, argument = argument });
        // Events fire in list order within a step; those with equal times have no guaranteed
        // order, as this sort is unstable.
        events.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>Writes every curve at a time (seconds into the clip) onto the objects below a root.</summary>
    public void SampleAnimation(Transform root, float time)
    {
        // Curves are written in list order, so of two curves on the same property and object the
        // later one wins.
        foreach (var c in curves)
        {
            var t = c.path.Length == 0 ? root : root.Find(c.path);
            // A path that finds nothing is skipped, so the other curves still play on a tree
            // lacking that object.
            if (t == null) continue;
            Apply(t, c, time);
        }
    }

    /// <summary>
    /// Reads the current vector, replaces one component and writes it back, so separate X, Y and Z
    /// curves combine and axes without a curve keep their value. Cases with a when guard do nothing
    /// if the object lacks the needed component.
    /// </summary>
    private static void Apply(Transform t, ClipCurve c, float time)
    {
        var v = c.Evaluate(time);
        switch (c.property)
        {
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case AnimatedProperty.RotationX: t.LocalEulerAngles = t.LocalEulerAngles with { X = v }; break;
            case AnimatedProperty.RotationY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = v }; break;
            case AnimatedProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            case AnimatedProperty.AnchoredX when t is RectTransform rt: rt.anchoredPosition = rt.anchoredPosition with { X = v }; break;
            case AnimatedProperty.AnchoredY when t is RectTransform rt: rt.anchoredPosition = rt.anchoredPosition with { Y = v }; break;
            case AnimatedProperty.SizeX when t is RectTransform rt: rt.sizeDelta = rt.sizeDelta with { X = v }; break;
            case AnimatedProperty.SizeY when t is RectTransform rt: rt.sizeDelta = rt.sizeDelta with { Y = v }; break;
            case AnimatedProperty.Active:
                var on = v > 0.5f;
                // Compares first so that SetActive is called on a change rather than at every
                // sample.
                if (t.GameObject.ActiveSelf != on) t.GameObject.SetActive(on);
                break;
            case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                SetColor(t.GameObject, c.property, v);
                break;
            case AnimatedProperty.GroupAlpha when t.GameObject.GetComponent<CanvasGroup>() is { } g: g.alpha = v; break;
            case AnimatedProperty.FillAmount when t.GameObject.GetComponent<Image>() is { } img: img.fillAmount = v; break;
            case AnimatedProperty.Sprite:
                // Uses the sprite list instead of v. An Image takes precedence; the SpriteRenderer
                // is tried only when there is none.
                var s = c.SpriteAt(time);
                if (t.GameObject.GetComponent<Image>() is { } image) image.sprite = s;
                else if (t.GameObject.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = s;
                break;
        }
    }

    /// <summary>
    /// Changes one channel of the current colour, so the four channel curves add up to a full
    /// colour. A Graphic takes precedence over a SpriteRenderer; with neither, nothing happens.
    /// </summary>
    private static void SetColor(GameObject go, AnimatedProperty p, float v)
    {
        static Color With(Color c, AnimatedProperty p, float v) => p switch
        {
            AnimatedProperty.ColorR => c with { r = v },
            AnimatedProperty.ColorG => c with { g = v },
            AnimatedProperty.ColorB => c with { b = v },
            _ => c with { a = v },
        };
        if (go.GetComponent<Graphic>() is { } g) g.color = With(g.color, p, v);
        else if (go.GetComponent<SpriteRenderer>() is { } sr) sr.color = With(sr.color, p, v);
    }
}
