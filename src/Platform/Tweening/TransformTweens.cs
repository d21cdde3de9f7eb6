/*
 * Builds tweens that move, rotate, scale, punch, shake or path-follow a transform, and controls
 * running ones by their target. Each builder wraps a getter and a setter over one transform
 * property in a tween, sets the transform as its target and registers it with the current world's
 * TweenManager. Motion comes later, from the manager's Update pass, where a Tweener reads its
 * start value through the getter and then writes through the setter. Loops, delay and relative
 * mode can be chained onto the returned tween until it starts.
 */
using System.Numerics;

namespace Platform.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the end angles (never more than 180 degrees per axis).</summary>
    Fast,
    /// <summary>Literally from the current angles to the end angles: 720 on z spins twice.</summary>
    FastBeyond360,
    /// <summary>The end angles are added to the current ones.</summary>
    WorldAxisAdd,
    /// <summary>
    /// Handled exactly like WorldAxisAdd; whether world or local angles are added to depends on
    /// calling DORotate or DOLocalRotate.
    /// </summary>
    LocalAxisAdd,
}

/// <summary>Transform shortcuts. Each tween's target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Looked up on each use, so a tween joins whichever world is current when it is created.
    /// </summary>
    private static TweenManager M => World.Current.Service<TweenManager>();

    /// <summary>
    /// The target is set before registration so that the manager can drop the tween once the
    /// transform is destroyed, and DOKill can find it. A duration of 0 writes nothing here; without
    /// a delay, the end value lands on the first Update pass that reaches the tween.
    /// </summary>
    private static Tweener<Vector3> V3(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        => M.Register(new Tweener<Vector3>(get, set, end, duration, TweenMaths.Vector3) { target = t });

    private static Tweener<float> F(Transform t, Func<float> get, Action<float> set, float end, float duration)
        => M.Register(new Tweener<float>(get, set, end, duration, TweenMaths.Float) { target = t });

    /// <summary>
    /// Rewrites the world position on each step, so a moving parent does not carry the transform
    /// along; DOLocalMove lets it.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration)
        => V3(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so X, Y and Z tweens can run side by
    /// side. A DOMove on the same transform writes all three axes, and whichever tween is later in
    /// the manager's list wins X each frame.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration)
        => F(t, () => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration)
        => F(t, () => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration)
        => F(t, () => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration)
        => V3(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration)
        => F(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration)
        => F(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration)
        => F(t, () => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration);

    /// <summary>
    /// The getter runs when the start is captured, not on each frame. Angles in between are blended
    /// from the stored start and end, so reading Euler angles back from the rotation cannot disturb
    /// the motion.
    /// </summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => Euler(t, () => t.EulerAngles, v => t.Rotation = MathX.Euler(v), endEuler, duration, mode);

    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => Euler(t, () => t.LocalEulerAngles, v => t.LocalRotation = MathX.Euler(v), endEuler, duration, mode);

    /// <summary>
    /// Slerps between the two rotations along the shorter arc, so unlike DORotate with
    /// FastBeyond360 it cannot make full turns.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration)
        => M.Register(new Tweener<Quaternion>(() => t.Rotation, q => t.Rotation = q, end, duration, TweenMaths.Quaternion) { target = t });

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => M.Register(new Tweener<Quaternion>(() => t.LocalRotation, q => t.LocalRotation = q, end, duration, TweenMaths.Quaternion) { target = t });

    /// <summary>
    /// Sets how the end angles are resolved, before the tween starts. FastBeyond360 has no case
    /// because the plain tween already does it: from 0 to 720 the angle is blended through both
    /// turns.
    /// </summary>
    private static Tweener<Vector3> Euler(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, RotateMode mode)
    {
        var tw = V3(t, get, set, end, duration);
        switch (mode)
        {
            case RotateMode.Fast:
                // Runs at startup, once the start is known, and re-expresses the end as start plus
                // shortest signed difference. From 350 to 10 the difference is 20, so the tween
                // runs 350 to 370 instead of turning back through 340 degrees.
                tw.resolveEnd = (s, e) => new Vector3(s.X + Mathf.DeltaAngle(s.X, e.X), s.Y + Mathf.DeltaAngle(s.Y, e.Y), s.Z + Mathf.DeltaAngle(s.Z, e.Z));
                break;
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
                // Startup adds the end angles to the start axis by axis: 90 with 45 ends at 135. A
                // later SetRelative or From call overwrites this flag.
                tw.isRelative = true;
                break;
        }
        return tw;
    }

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration)
        => V3(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    public static Tweener<float> DOScaleX(this Transform t, float end, float duration)
        => F(t, () => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration);

    public static Tweener<float> DOScaleY(this Transform t, float end, float duration)
        => F(t, () => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration);

    public static PunchTweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => M.Register(new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity) { target = t });

    public static PunchTweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => M.Register(new PunchTweener(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity) { target = t });

    /// <summary>Punches the local euler angles (degrees).</summary>
    public static PunchTweener DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var euler = Vector3.Zero;
        return M.Register(new PunchTweener(() => euler = t.LocalEulerAngles, v => t.LocalRotation = MathX.Euler(euler = v), punch, duration, vibrato, elasticity) { target = t });
    }

    /// <summary>
    /// Spreads the strength over X and Y and leaves Z at 0; use the Vector3 overload to shake in
    /// depth.
    /// </summary>
    public static ShakeTweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static ShakeTweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => M.Register(new ShakeTweener(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, Seed()) { target = t });

    public static ShakeTweener DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => M.Register(new ShakeTweener(() => t.LocalScale, v => t.LocalScale = v, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, Seed()) { target = t });

    /// <summary>
    /// Strength goes to the Z angle alone, in degrees.
    /// </summary>
    public static ShakeTweener DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => M.Register(new ShakeTweener(() => t.LocalEulerAngles, v => t.LocalRotation = MathX.Euler(v), duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut, Seed()) { target = t });

    /// <summary>
    /// Drawn from the world's random source when the shake is created, not when it starts playing.
    /// </summary>
    private static int Seed() => World.Current.Random.Range(0, int.MaxValue);

    /// <summary>
    /// Reads and writes the world position; DOLocalPath does the same with the position relative to
    /// the parent.
    /// </summary>
    public static PathTweener DOPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10)
        => M.Register(new PathTweener(() => t.Position, v => t.Position = v, path, duration, pathType, resolution) { target = t });

    public static PathTweener DOLocalPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10)
        => M.Register(new PathTweener(() => t.LocalPosition, v => t.LocalPosition = v, path, duration, pathType, resolution) { target = t });

    /// <summary>Kills the tweens of this object (transform, renderer, material, camera...).</summary>
    public static int DOKill(this EngineObject target, bool complete = false) => World.Current.Service<TweenManager>().Kill(target, complete);

    /// <summary>
    /// Like the other control calls here, returns how many active tweens matched, not how many
    /// changed state: one already paused still counts.
    /// </summary>
    public static int DOPause(this EngineObject target) => World.Current.Service<TweenManager>().Pause(target);

    public static int DOPlay(this EngineObject target) => World.Current.Service<TweenManager>().Play(target);

    /// <summary>
    /// An endless tween ends with its current cycle, because Complete first turns its loop count
    /// into a finite one.
    /// </summary>
    public static int DOComplete(this EngineObject target) => World.Current.Service<TweenManager>().Complete(target);
}
