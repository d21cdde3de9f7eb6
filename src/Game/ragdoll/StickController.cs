/*
 * Lets the finger swing a stick on a spring, and turns hard contacts of its head into damage. Init
 * puts the stick in its starting pose and loads the dragger prefab that a grab needs. A press in
 * Update spawns a dragger and ties its joint to the body hit, FixedUpdate steers it through
 * DragVelocity.Follow, and Release ends the grab through DragVelocity.Drop. The currentlyDragged
 * fields and oldConstraints describe one grab between them. Stick works apart from this, from its
 * own collisions, and reports to BlowHitController.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>The stick weapon: a physical stick in the arena that the finger grabs on a spring and swings.</summary>
public class StickController : WeaponController
{
    public const string DraggerResource = "StickDragger";

    public int stickDraggableLayer = Physics2D.DefaultRaycastLayers;
    public float dragDamping = 10f;
    public bool freezeRotation;
    public bool snapToCenter = true;
    public float snapSpeed = 3f;
    public Vector3 offsetCenter;
    public Vector3 firstStickObjectPosition;
    public GameObject? stickObject;
    public GameObject? stickDraggerPrefab;
    public Camera? referenceCamera;
    /// <summary>
    /// True from Init until the first press, which then drops any grab left over before starting
    /// its own.
    /// </summary>
    public bool firstTimeSelect;
    public Transform? currentlyDraggedTransform;
    public Rigidbody2D? currentlyDraggedRigidbody;
    public SpringJoint2D? currentlyDraggedJoint;
    /// <summary>
    /// The body's constraints from before the grab, meaningful only while currentlyDraggedRigidbody
    /// is set.
    /// </summary>
    public RigidbodyConstraints2D oldConstraints;

    public override void Init()
    {
        firstTimeSelect = true;
        referenceCamera = Camera.main;
        stickDraggerPrefab = Resources.Load<GameObject>(DraggerResource);
        if (stickObject == null) return;
        stickObject.Transform.Position = firstStickObjectPosition;
        stickObject.Transform.Rotation = Quaternion.Identity;
        var body = stickObject.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            // The physics body is reset along with the transform and its speeds are cleared, so
            // the stick starts at rest instead of carrying on an earlier swing.
            body.position = firstStickObjectPosition.XY();
            body.rotation = 0f;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
    }

    public override void Clean() => Release();

    public override void Update()
    {
        // A lift always lets go, over the UI too: a kept grab would leave the stick hanging and the next
        // press would add a second dragger.
        if (CheckInput.IsOnUI())
        {
            if (Input.GetMouseButtonUp(0)) Release();
            return;
        }
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0))
        {
            if (firstTimeSelect)
            {
                Release();
                firstTimeSelect = false;
            }
            var (origin, direction) = cam.ScreenPointToRayParts(Input.mousePosition);
            // Seen by a camera looking straight along Z, the direction's X and Y are zero and only
            // the point under the finger is tested. The mask decides what can be grabbed: any
            // rigidbody on those layers, not just stickObject.
            var hit = Physics2D.Raycast(origin.XY(), direction.XY(), float.PositiveInfinity, stickDraggableLayer);
            var body = hit.collider.Alive()?.attachedRigidbody;
            if (body != null && stickDraggerPrefab != null)
            {
                currentlyDraggedTransform = body.Transform;
                currentlyDraggedRigidbody = body;
                // Must be saved before the freeze below, or Release would hand back the frozen
                // constraints.
                oldConstraints = body.constraints;
                if (freezeRotation) body.constraints = RigidbodyConstraints2D.FreezeRotation;
                var at = cam.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 };
                var dragger = Instantiate(stickDraggerPrefab, at, body.Transform.Rotation);
                currentlyDraggedJoint = dragger.GetComponent<SpringJoint2D>();
                if (currentlyDraggedJoint != null)
                {
                    // Both anchors come from the same touched point, each in its own object's
                    // space, so the spring holds the stick where the finger met it.
                    currentlyDraggedJoint.anchor = dragger.Transform.InverseTransformPoint(new Vector3(hit.point, 0)).XY();
                    currentlyDraggedJoint.connectedAnchor = body.Transform.InverseTransformPoint(new Vector3(hit.point, 0)).XY();
                    currentlyDraggedJoint.connectedBody = body;
                }
            }
        }
        // Not an else of the press: a press and lift within one frame still ends the grab it
        // began.
        if (Input.GetMouseButtonUp(0)) Release();
    }

    public override void FixedUpdate()
    {
        // Update fills these fields and Release empties them, so physics steps between grabs stop
        // here.
        if (!Input.GetMouseButton(0) || currentlyDraggedTransform == null || currentlyDraggedRigidbody == null || currentlyDraggedJoint == null) return;
        DragVelocity.Follow(currentlyDraggedJoint, referenceCamera, snapToCenter, offsetCenter.XY(), snapSpeed, dragDamping);
    }

    public void Release()
    {
        // Drop needs the body, its old constraints and the joint, so the fields are cleared only
        // afterwards.
        DragVelocity.Drop(currentlyDraggedRigidbody, oldConstraints, currentlyDraggedJoint);
        currentlyDraggedTransform = null;
        currentlyDraggedRigidbody = null;
        currentlyDraggedJoint = null;
    }
}

/// <summary>The stick's head: a hard enough blow on a part hurts it, at most once every 0.2 s.</summary>
public class Stick : Behaviour
{
    public const float delayBeforeNextDamage = 0.2f;

    public AudioClip[] hitCollideSounds = Array.Empty<AudioClip>();
    public float hitVelocityToCauseDamageThreshold = 5f;
    public float damage = 5f;
    public float lastDamageTime;
    public AudioSource? audioSource;

    public override void OnEnable()
    {
        // Enabling starts the waiting time, so a stick that appears already touching a part does
        // no damage for the first 0.2 s.
        lastDamageTime = Time.time;
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : Transform.Position.XY();
        Strike(collision.collider.GameObject, collision.relativeVelocity, point);
    }

    public void Strike(GameObject other, Vector2 relativeVelocity, Vector2 point)
    {
        if (other.Tag != Tagger.CharacterPartTag) return;
        var t = hitVelocityToCauseDamageThreshold;
        // Squares are compared, which spares a square root: at a threshold of 5, a speed of (3, 4)
        // gives 25 against 25 and counts, since only slower blows are turned away.
        if (relativeVelocity.LengthSquared() < t * t || Time.time < lastDamageTime + delayBeforeNextDamage) return;
        if (hitCollideSounds.Length > 0 && audioSource != null && !audioSource.IsPlaying)
        {
            audioSource.Clip = hitCollideSounds[Rand.Range(0, hitCollideSounds.Length)];
            audioSource.Play();
        }
        var part = other.GetComponent<RagDollCharacterPart>();
        // An object with the tag but no part component gets the sound only; the waiting time isn't
        // restarted, so the next blow can still count.
        if (part == null) return;
        var effect = ObjectPoolManager.instance.Alive()?.GetStickHitEffect();
        if (effect != null)
        {
            // Placed before it is activated, so the effect doesn't come up at its previous
            // position.
            effect.Transform.SetPositionAndRotation(new Vector3(point, 0), Quaternion.Identity);
            effect.SetActive(true);
        }
        lastDamageTime = Time.time;
        BlowHitController.Current.Alive()?.ReduceCharacterHp(damage, CharacterDamageSource.FromTool, part.CharacterPartType);
    }
}
