/*
 * Moves the pupils of a list of eyes through a small state machine. Trigger events and the pointer
 * set _state; Update then runs the branch for that state, but only once there is a target.
 * Tracking watches the target's movement and steers the pupils, or hands over to Resetting, which
 * moves them back to their initial positions. Idle runs one wander coroutine per eye, and the
 * other two states stop these first because they all write the same pupil positions.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>
/// Drives the pupils of its eyes: they follow a tagged target inside the vision trigger or while the
/// pointer is held, drift back to rest when it leaves, stands still or the pointer is released, and
/// wander idly near rest until the first tracking.
/// </summary>
public class EyeTracking : Behaviour
{
    public enum State { Idle = 0, Tracking = 1, Resetting = 2 }

    public enum ViewConeShape { Circle = 0, Polygon = 1, Box = 2 }

    public List<Eye> eyes = new();
    public string tagOfObjectToTrack = "EyeTrackingTarget";
    public ViewConeShape viewConeShape = ViewConeShape.Circle;
    public Color areaColor = new(1f, 0f, 0f, 1f);
    [NonSerialized] public Collider2D? _visionCollider;
    public float eyeMovementSpeed = 50f;
    public float resetEyeAfterSeconds = 1.25f;
    public float minimumMovementDistanceUntilTracked = 0.025f;
    /// <summary>
    /// Longest reset duration among the eyes, taken in Awake; ResetPupil clears its timers once
    /// this much time has passed.
    /// </summary>
    public float _longestResetTime;
    public Transform? _targetToTrack;
    public bool _targetInVision;
    /// <summary>
    /// Position at the last movement that counted, not of the last frame: CheckIfTargetMoved leaves
    /// it alone while the target stays within the minimum distance.
    /// </summary>
    public Vector3 _targetPositionLastFrame;
    public bool _targetMoved;
    public float _currentlyWatchingForSeconds;
    public float _elapsedTimeSinceResetStart;
    public State _state = State.Idle;

    public override void Awake()
    {
        _state = State.Idle;
        foreach (var eye in eyes)
            if (eye != null) _longestResetTime = MathF.Max(_longestResetTime, eye.DurationOfEyeResetMovement);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != tagOfObjectToTrack) return;
        _targetToTrack = other.Transform;
        _currentlyWatchingForSeconds = 0f;
        _targetInVision = true;
        _state = State.Tracking;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (_targetToTrack == null) return;
        _state = State.Resetting;
        _targetInVision = false;
    }

    public override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonUp(0))
        {
            _state = State.Resetting;
            _targetInVision = false;
        }
        // Read after the release, so a press and release in the same frame end in Tracking. A
        // press only changes the state; the target is still the one in _targetToTrack.
        if (input.GetMouseButtonDown(0))
        {
            _currentlyWatchingForSeconds = 0f;
            _targetInVision = true;
            _state = State.Tracking;
        }
        if (_targetToTrack == null) return;
        switch (_state)
        {
            case State.Tracking:
                StopRandomlyLookingAround();
                Tracking();
                break;
            case State.Resetting:
                StopRandomlyLookingAround();
                ResetPupil();
                break;
            default:
                // The stored handle keeps this to one coroutine per eye, although the branch runs
                // every frame.
                foreach (var eye in eyes)
                    if (eye != null && eye.IdleRoutine == null) eye.IdleRoutine = StartCoroutine(IdleMovement(eye));
                break;
        }
    }

    /// <summary>
    /// Clears the handle as well as stopping the coroutine, since the Idle branch starts a wander
    /// only where the handle is null.
    /// </summary>
    public void StopRandomlyLookingAround()
    {
        foreach (var eye in eyes)
        {
            if (eye == null || eye.IdleRoutine == null) continue;
            StopCoroutine(eye.IdleRoutine);
            eye.IdleRoutine = null;
        }
    }

    public void Tracking()
    {
        // Both values come from earlier frames, as CheckIfTargetMoved runs below. With the
        // default, a target that has stood still for 1.25 seconds sends the pupils home.
        if (!_targetInVision || (_currentlyWatchingForSeconds >= resetEyeAfterSeconds && !_targetMoved))
        {
            _state = State.Resetting;
            return;
        }
        CheckIfTargetMoved();
        if (!_targetMoved) return;
        foreach (var eye in eyes)
            if (eye != null) PositionPupil(eye);
    }

    public void CheckIfTargetMoved()
    {
        var at = _targetToTrack!.Position;
        // Small steps add up because the reference point stays put: at 0.01 per frame the first
        // two frames count as still, and the third, 0.03 away, passes 0.025 and counts as a move.
        if (Vector3.Distance(_targetPositionLastFrame, at) > minimumMovementDistanceUntilTracked)
        {
            _targetMoved = true;
            _targetPositionLastFrame = at;
            _currentlyWatchingForSeconds = 0f;
            _state = State.Tracking;
        }
        else
        {
            _currentlyWatchingForSeconds += Time.deltaTime;
            _targetMoved = false;
        }
    }

    public void PositionPupil(Eye eye)
    {
        if (eye.Eyeball == null || eye.Pupil == null || _targetToTrack == null) return;
        var target = _targetToTrack.Position;
        var origin = eye.Eyeball.Position;
        // Z is dropped so that depth neither lengthens the offset nor moves the pupil off the
        // eye's plane.
        var offset = new Vector3(target.X - origin.X, target.Y - origin.Y, 0f);
        // Keeps the direction but caps the length: with radius 0.1 an offset of (3, 4) becomes
        // (0.06, 0.08). A target inside the radius is followed exactly.
        if (offset.Length() > eye.PupilMovementRadius)
            offset = offset.Length() > 0f ? Vector3.Normalize(offset) * eye.PupilMovementRadius : Vector3.Zero;
        var goal = eye.Eyeball.LocalPosition + offset;
        // The clamp prevents overshoot on long frames: at speed 50 a frame of 0.02 seconds or more
        // reaches the goal at once.
        eye.Pupil.LocalPosition = Vector3.Lerp(eye.Pupil.LocalPosition, goal, Math.Clamp(eyeMovementSpeed * Time.deltaTime, 0f, 1f));
    }

    /// <summary>
    /// Runs every frame while the state is Resetting and leaves that state unchanged; a matching
    /// trigger entry or a pointer press starts tracking again.
    /// </summary>
    public void ResetPupil()
    {
        _elapsedTimeSinceResetStart += Time.deltaTime;
        foreach (var eye in eyes)
            if (eye != null) ResetEyePupilPosition(eye);
        if (_elapsedTimeSinceResetStart > _longestResetTime)
        {
            _currentlyWatchingForSeconds = 0f;
            _elapsedTimeSinceResetStart = 0f;
        }
    }

    public void ResetEyePupilPosition(Eye eye)
    {
        if (eye.Pupil == null) return;
        // A reset that takes no time is a jump home; a stopped clock (frame time 0) moves nothing. Either
        // way no infinite rate meets a zero frame time, which would give NaN positions.
        if (!(eye.DurationOfEyeResetMovement > 0f))
        {
            eye.Pupil.LocalPosition = eye.InitialPosition;
            return;
        }
        // The step is a distance in local units, not a fraction of the way: 0.02 seconds with a
        // duration of 0.5 moves the pupil by 0.04.
        var step = Time.deltaTime / eye.DurationOfEyeResetMovement;
        if (!float.IsFinite(step) || step <= 0f) return;
        eye.Pupil.LocalPosition = MathX.MoveTowards(eye.Pupil.LocalPosition, eye.InitialPosition, step);
    }

    public IEnumerator IdleMovement(Eye eye) => IdleLoop(eye, null);

    public IEnumerator IdleMovement(Eye eye, Vector3 randomPosition) => IdleLoop(eye, randomPosition);

    /// <summary>
    /// Without a fixed point each pass picks a new goal within half the movement radius of the
    /// local origin; with one, each pass returns to it. The loop ends by itself once the state
    /// leaves Idle.
    /// </summary>
    private IEnumerator IdleLoop(Eye eye, Vector3? fixedPoint)
    {
        while (true)
        {
            if (_state != State.Idle) yield break;
            var u = World.Random.InsideUnitCircle;
            var r = eye.PupilMovementRadius;
            var goal = fixedPoint ?? new Vector3(u.X * r / 2f, u.Y * r / 2f, 0f);
            var d = eye.DurationOfEyeResetMovement;
            var t = 0f;
            while (t < d)
            {
                if (_state != State.Idle) yield break;
                if (eye.Pupil != null)
                    eye.Pupil.LocalPosition = Vector3.Lerp(eye.Pupil.LocalPosition, goal, Math.Clamp(eyeMovementSpeed * Time.deltaTime, 0f, 1f));
                t += Time.deltaTime;
                yield return null;
            }
            // For a duration of 1 the pause lasts between 0.75 and 2 seconds.
            yield return new WaitForSeconds(d + World.Random.Range(-0.25f * d, 1f));
        }
    }

    /// <summary>Design-time command: gives the object one trigger collider of the wanted kind.</summary>
    public void CreateCollider()
    {
        var wanted = viewConeShape switch
        {
            ViewConeShape.Polygon => typeof(PolygonCollider2D),
            ViewConeShape.Box => typeof(BoxCollider2D),
            _ => typeof(CircleCollider2D),
        };
        if (_visionCollider != null && _visionCollider.GetType() == wanted) return;
        // Removes every 2D collider on this object, not just the vision one, so none of another
        // shape remains beside the new trigger.
        foreach (var c in GetComponents<Collider2D>()) DestroyImmediate(c);
        _visionCollider = (Collider2D)GameObject.AddComponent(wanted);
        _visionCollider.isTrigger = true;
    }
}
