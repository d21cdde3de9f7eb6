/*
 * Pulls a ragdoll part after the pointer by moving this object, which carries a SpringJoint2D,
 * while the part is tied to the joint. Update sorts each frame into press, hold or lift: a press
 * calls Grab, a hold moves the object, and a lift calls Release, preceded by Tap if it came
 * quickly. Grab and Release set and clear the joint's body, _hitCollider and the two flags
 * together. Tap pushes the part and reports the damage to BlowHitController.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>
/// Lets the finger grab any ragdoll part on a spring and fling it; a quick tap on a part hurts it.
/// Acts on every press, whichever weapon is out.
/// </summary>
public class RagDollDragger : Behaviour
{
    public float touchDamage = 1f;
    /// <summary>
    /// Longest time in seconds between press and lift that still counts as a tap.
    /// </summary>
    public float damagableDurationThreshold = 0.1f;
    public float touchPushForce = 150f;
    public SpringJoint2D? springJoint;
    public bool isDragging;
    public bool hasObjectToDrag;
    public Camera? referenceCamera;
    public float _lastTouchTime;
    public Collider2D? _hitCollider;

    public override void Start()
    {
        isDragging = hasObjectToDrag = false;
        springJoint = GetComponent<SpringJoint2D>();
        referenceCamera = Camera.main;
    }

    public override void Update()
    {
        // A lift over the UI still lets the part go (without a tap), rather than leaving it on the spring.
        if (CheckInput.IsOnUI())
        {
            if (Input.GetMouseButtonUp(0)) Release();
            return;
        }
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        if (cam == null) return;
        var p = cam.ScreenToWorldPoint(Input.mousePosition).XY();
        var over = BlowHitController.Current.Alive()?.IsGameOver ?? false;
        if (Input.GetMouseButtonDown(0))
        {
            if (over) return;
            _lastTouchTime = Time.time;
            // A ray of zero direction tests just the point under the finger.
            var hit = Physics2D.Raycast(p, Vector2.Zero);
            if (hit.collider == null) return;
            var tag = hit.collider.GameObject.Tag;
            if (Tagger.IsWallOrFloor(tag)) Release();
            else if (tag == Tagger.CharacterPartTag && !hasObjectToDrag) Grab(hit);
            return;
        }
        if (Input.GetMouseButton(0) && hasObjectToDrag)
        {
            // After the game ends a held part stays on the spring, but the spring stops following
            // the finger; the lift still frees it.
            if (over) return;
            Transform.Position = new Vector3(p, 0);
            var hit = Physics2D.Raycast(p, Vector2.Zero);
            // Dragging onto a wall or the floor drops the part, so the spring can't go on pulling
            // it through.
            if (hit.collider != null && Tagger.IsWallOrFloor(hit.collider.GameObject.Tag)) Release();
            return;
        }
        if (Input.GetMouseButtonUp(0) && hasObjectToDrag)
        {
            // With the threshold at 0.1, a press at 2.00 s lifted at 2.08 s is a tap, while a lift
            // at 2.20 s only lets go. Tap must run before Release, which clears the _hitCollider
            // it reads.
            if (Time.time - _lastTouchTime <= damagableDurationThreshold && !over) Tap(p);
            Release();
            return;
        }
        // Reached with no button down, or with one held and nothing grabbed. Release can be
        // repeated without effect.
        Release();
    }

    private void Grab(RaycastHit2D hit)
    {
        if (springJoint != null)
        {
            // One world point is stored twice, as seen from this object and from the hit collider,
            // so the spring pulls at the spot that was touched.
            springJoint.anchor = Transform.InverseTransformPoint(new Vector3(hit.point, 0)).XY();
            springJoint.connectedAnchor = hit.collider!.Transform.InverseTransformPoint(new Vector3(hit.point, 0)).XY();
            springJoint.connectedBody = hit.collider.attachedRigidbody;
        }
        isDragging = hasObjectToDrag = true;
        _hitCollider = hit.collider;
    }

    private void Tap(Vector2 p)
    {
        var part = _hitCollider.Alive()?.GetComponent<RagDollCharacterPart>();
        if (part == null) return;
        var effect = ObjectPoolManager.instance.Alive()?.GetTouchDamageEffect();
        if (effect != null)
        {
            effect.Transform.SetPositionAndRotation(new Vector3(p, 0), Quaternion.Identity);
            effect.SetActive(true);
        }
        // With touchPushForce at 150 the push is 15000 upwards and anywhere from −15000 to 15000
        // sideways.
        part.GetComponent<Rigidbody2D>().Alive()?.AddForce(new Vector2(Rand.Range(-1f, 1f) * 100f * touchPushForce, 100f * touchPushForce));
        BlowHitController.Current.Alive()?.ReduceCharacterHp(touchDamage, CharacterDamageSource.FromTouchDamage, part.CharacterPartType);
    }

    public void Release()
    {
        if (springJoint != null) springJoint.connectedBody = null;
        _hitCollider = null;
        isDragging = hasObjectToDrag = false;
    }
}
