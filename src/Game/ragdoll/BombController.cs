/*
 * Places a bomb under the pointer on a press, lets it be carried and thrown, and blows it up once
 * it has hit something. BombController.Update turns a press into Pick, which takes a pooled bomb
 * and hangs it on a hinge; FixedUpdate steers that hinge while the button is held, and Release
 * lets go. The currentlyDragged fields hold the state of the drag, and Release clears them
 * together. The Bomb answers collisions by itself, even while carried: Touched lights the fuse or
 * calls BlowUp, which pushes nearby bodies, hurts the character and switches the bomb off.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>The bomb weapon: a press places a bomb under the finger on a hinge, to be carried and thrown.</summary>
public class BombController : WeaponController
{
    public const string DraggerResource = "BombDragger";

    public AudioSource? bombAudioSource;
    public int bombDraggableLayer = Physics2D.DefaultRaycastLayers;
    public float dragDamping = 10f;
    public bool freezeRotation;
    public bool snapToCenter = true;
    public float snapSpeed = 3f;
    public Vector2 offsetCenter;
    public int maximumExistingNumberOfBombs = 3;
    public GameObject? bombDraggerPrefab;
    public Camera? referenceCamera;
    public Transform? currentlyDraggedTransform;
    public Rigidbody2D? currentlyDraggedRigidbody;
    public HingeJoint2D? currentlyDraggedJoint;
    public Vector3 localPickOffset;
    public RigidbodyConstraints2D oldConstraints;

    public override void Awake()
    {
        referenceCamera = Camera.main;
        bombDraggerPrefab = Resources.Load<GameObject>(DraggerResource);
    }

    public override void Init()
    {
    }

    public override void Clean() => Release();

    /// <summary>A bomb placed under the finger and activated, or none while too many are out.</summary>
    public GameObject? CreateBomb()
    {
        var go = ObjectPoolManager.instance.Alive()?.GetBomb(maximumExistingNumberOfBombs);
        if (go == null) return null;
        // A pooled bomb may have had its fuse lit in its last use, so this clears the fuse before
        // the bomb is activated and its Update can run.
        go.GetComponent<Bomb>().Alive()?.Init(bombAudioSource);
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        var p = cam != null ? cam.ScreenToWorldPoint(Input.mousePosition).XY() : Vector2.Zero;
        go.Transform.SetParent(null, true);
        go.Transform.SetPositionAndRotation(new Vector3(p, 0), Quaternion.Identity);
        var body = go.GetComponent<Rigidbody2D>();
        // The body gets the same pose as the transform and loses its old speed and spin, so no
        // motion carries over from the last use.
        if (body != null)
        {
            body.position = p;
            body.rotation = 0f;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
        go.SetActive(true);
        return go;
    }

    public override void Update()
    {
        // A lift always lets go, over the UI too, so no bomb is left hanging on its dragger.
        if (CheckInput.IsOnUI())
        {
            if (Input.GetMouseButtonUp(0)) Release();
            return;
        }
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        if (cam != null && Input.GetMouseButtonDown(0)) Pick(cam);
        if (Input.GetMouseButtonUp(0)) Release();
    }

    private void Pick(Camera cam)
    {
        // No bomb means no drag: the fields stay empty, and FixedUpdate has nothing to steer.
        var bomb = CreateBomb();
        if (bomb == null) return;
        var body = bomb.GetComponent<Rigidbody2D>();
        currentlyDraggedTransform = bomb.Transform;
        currentlyDraggedRigidbody = body;
        if (body != null)
        {
            // Saved before the freeze below replaces them, because Release hands them to
            // DragVelocity.Drop together with the body.
            oldConstraints = body.constraints;
            if (freezeRotation) body.constraints = RigidbodyConstraints2D.FreezeRotation;
        }
        var at = cam.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 };
        // The picked point in the bomb's own space. CreateBomb has just put the bomb at this same
        // pointer position, so the offset comes out at about zero.
        localPickOffset = bomb.Transform.InverseTransformPoint(at);
        if (bombDraggerPrefab == null) return;
        var dragger = Instantiate(bombDraggerPrefab, at, bomb.Transform.Rotation);
        currentlyDraggedJoint = dragger.GetComponent<HingeJoint2D>();
        if (currentlyDraggedJoint == null) return;
        // The hinge sits at the dragger's origin and holds the bomb at the picked point;
        // connectedAnchor is read in the connected body's local space, hence the local offset.
        currentlyDraggedJoint.anchor = Vector2.Zero;
        currentlyDraggedJoint.connectedAnchor = localPickOffset.XY();
        currentlyDraggedJoint.connectedBody = body;
    }

    public override void FixedUpdate()
    {
        // Steering needs the button down and a complete drag. Over the UI it only pauses: the
        // fields stay set, so it resumes if the pointer leaves the UI with the button still held.
        if (CheckInput.IsOnUI() || !Input.GetMouseButton(0) || currentlyDraggedTransform == null || currentlyDraggedRigidbody == null || currentlyDraggedJoint == null) return;
        DragVelocity.Follow(currentlyDraggedJoint, referenceCamera, snapToCenter, offsetCenter, snapSpeed, dragDamping);
    }

    public void Release()
    {
        // Clean and a lift with nothing held also come here, so the body and the joint may both be
        // null.
        DragVelocity.Drop(currentlyDraggedRigidbody, oldConstraints, currentlyDraggedJoint);
        currentlyDraggedTransform = null;
        currentlyDraggedRigidbody = null;
        currentlyDraggedJoint = null;
    }
}

/// <summary>A pooled bomb: a hard hit blows it up at once, a soft one lights a fuse.</summary>
public class Bomb : Behaviour
{
    public float hitVelocityToExplodeThreshold = 100f;
    public AudioClip[] explodeSounds = Array.Empty<AudioClip>();
    public float bombPushForce = 1f;
    public float blowUpRadius = 2f;
    public float destroyAfterSeconds = 3f;
    public float damage = 10f;
    /// <summary>
    /// Seconds the fuse has burnt, counting up from 0 to destroyAfterSeconds.
    /// </summary>
    public float currentDestroyAfterSeconds;
    public bool hasBeenUnlockToExplode;
    public AudioSource? audioSource;

    public void Init(AudioSource? source)
    {
        audioSource = source;
        currentDestroyAfterSeconds = 0f;
        hasBeenUnlockToExplode = false;
    }

    public override void Update()
    {
        if (!hasBeenUnlockToExplode) return;
        currentDestroyAfterSeconds += Time.deltaTime;
        if (destroyAfterSeconds <= currentDestroyAfterSeconds) BlowUp();
    }

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.collider.GameObject.Tag, collision.relativeVelocity);

    public void Touched(string otherTag, Vector2 relativeVelocity)
    {
        // The first valid touch decides. Once the fuse is lit, even a hard hit changes nothing,
        // and a bomb that has blown up is inactive and ignores further contacts.
        if (hasBeenUnlockToExplode || !GameObject.ActiveSelf) return;
        if (otherTag != Tagger.CharacterPartTag && !Tagger.IsWallOrFloor(otherTag)) return;
        var t = hitVelocityToExplodeThreshold;
        // Compares squares, which spares a square root. With the threshold at 100, a relative
        // velocity of (60, 90) gives 11700 against 10000 and explodes at once; (60, 80) gives
        // exactly 10000 and only lights the fuse.
        if (relativeVelocity.LengthSquared() > t * t) BlowUp();
        else hasBeenUnlockToExplode = true;
    }

    public void BlowUp()
    {
        var at = Transform.Position;
        var controller = BlowHitController.Current;
        // With no controller alive, the game counts as still running and bodies are pushed.
        var over = controller.Alive()?.IsGameOver ?? false;
        RagDollCharacterPart? victim = null;
        foreach (var c in Physics2D.OverlapCircleAll(at.XY(), blowUpRadius))
        {
            var body = c.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            var tag = body.GameObject.Tag;
            // Only the first character part found is kept, so one blast costs health once, however
            // many parts it reaches.
            if (victim == null && tag == Tagger.CharacterPartTag) victim = c.GetComponent<RagDollCharacterPart>();
            if (tag == Tagger.BombTag || over) continue;
            body.WakeUp();
            // Forces do not move a kinematic body, so it is made dynamic first, and it stays so
            // afterwards.
            if (body.bodyType == RigidbodyType2D.Kinematic) body.bodyType = RigidbodyType2D.Dynamic;
            body.velocity = Vector2.Zero;
            var d = body.Transform.Position - at;
            // A body right at the centre has no direction, and normalising a zero vector would
            // give NaN; it gets no push instead. Distance does not weaken the push for the others.
            var n = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
            body.AddForce(new Vector2(n.X, n.Y) * 100f * bombPushForce);
        }
        if (victim != null) controller.Alive()?.ReduceCharacterHp(damage, CharacterDamageSource.FromTool, victim.CharacterPartType);
        // The source was handed in through Init.
        if (explodeSounds.Length > 0 && audioSource != null)
        {
            audioSource.Clip = explodeSounds[Rand.Range(0, explodeSounds.Length)];
            audioSource.Play();
        }
        var effect = ObjectPoolManager.instance.Alive()?.GetBombExplodeEffect();
        if (effect != null)
        {
            effect.Transform.Position = at;
            effect.SetActive(true);
        }
        GameObject.SetActive(false);
    }
}
