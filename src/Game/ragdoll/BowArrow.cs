/*
 * Carries one arrow through its states: held in the bow, flying, then stuck in a character part or
 * lying after a wall or floor. Bow calls Init when it loads the arrow and Shoot when it looses it;
 * the first hit that counts then sets hasHit or hasHitObstacle, which ends the steering in
 * FixedUpdate and blocks further hits. hasShot also tells Bow whether the arrow is still in hand.
 * Init must run before each reuse, since it alone clears all three flags.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>A pooled arrow: it sticks in the part it hits, hurting it by the draw; one that hits a wall or the floor goes back after 10 s.</summary>
public class BowArrow : Behaviour
{
    public const float LyingSeconds = 10f;

    public AudioClip[] hitCollideSounds = Array.Empty<AudioClip>();
    public float forceSpeed = 100f;
    public BowController? bowController;
    public float delayForNextArrow = 0.2f;
    public float damage = 10f;
    public float currentDelayForNextArrow;
    public Rigidbody2D? ownerRigidbody;
    public bool hasHitObstacle;
    public bool hasShot;
    /// <summary>
    /// The draw from 0 to 1 as Bow measured it, not a physical force; DrawShare turns it into a
    /// share.
    /// </summary>
    public float shootingForce;
    public bool hasHit;
    public Vector2 direction;
    public AudioSource? audioSource;
    [NonSerialized] public Coroutine? coroutineArrow;

    /// <summary>The share of the full force a draw gives, and of the full damage: never below half.</summary>
    public static float DrawShare(float draw) => Mathf.Clamp(draw, 0.5f, 1f);

    public override void OnEnable()
    {
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    public void Init(BowController controller)
    {
        bowController = controller;
        ownerRigidbody = GetComponent<Rigidbody2D>();
        if (ownerRigidbody != null)
        {
            ownerRigidbody.velocity = Vector2.Zero;
            ownerRigidbody.angularVelocity = 0f;
            // Undoes the FreezeAll that a hit on a character part leaves behind.
            ownerRigidbody.constraints = RigidbodyConstraints2D.None;
            ownerRigidbody.bodyType = RigidbodyType2D.Kinematic;
            ownerRigidbody.simulated = false;
        }
        hasHitObstacle = hasShot = hasHit = false;
        currentDelayForNextArrow = delayForNextArrow;
    }

    /// <summary>
    /// The force parameter is the draw. A draw of 0.2 is raised to 0.5, so with forceSpeed 100 the
    /// arrow gets a force of 50; a full draw gives 100.
    /// </summary>
    public void Shoot(Vector2 shotDirection, float force)
    {
        direction = shotDirection;
        shootingForce = force;
        hasShot = true;
        ownerRigidbody ??= GetComponent<Rigidbody2D>();
        if (ownerRigidbody != null)
        {
            // The body must be dynamic and simulated before AddForce, or the force would have no
            // effect.
            ownerRigidbody.bodyType = RigidbodyType2D.Dynamic;
            ownerRigidbody.simulated = true;
            // While held, the arrow was moved through its transform with the body out of the
            // simulation, so the body is brought to that place before it flies.
            ownerRigidbody.position = Transform.Position.XY();
            ownerRigidbody.rotation = Aim.Degrees(direction);
            // A longer draw shoots harder.
            ownerRigidbody.AddForce(direction * forceSpeed * DrawShare(force));
        }
        Transform.Rotation = Aim.ConvertRotation(direction);
    }

    public override void Update()
    {
        if (!hasShot) return;
        currentDelayForNextArrow -= Time.deltaTime;
        // The delay counts from the shot, because Update returns early until hasShot is set.
        if (currentDelayForNextArrow <= 0f && bowController != null) bowController.CanShootArrow = true;
    }

    public override void FixedUpdate()
    {
        // In flight the arrow points along its path.
        if (!hasShot || hasHit || hasHitObstacle || ownerRigidbody == null || !ownerRigidbody.simulated) return;
        var v = ownerRigidbody.velocity;
        // At a speed of 1 or less the arrow keeps its angle, as the direction of so slow a motion
        // says little.
        if (v.LengthSquared() > 1f) ownerRigidbody.MoveRotation(Aim.Degrees(v));
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : Transform.Position.XY();
        Hit(collision.collider.GameObject, point);
    }

    public void Hit(GameObject other, Vector2 point)
    {
        // An arrow that has touched a wall or the floor can no longer hurt anyone.
        if (hasHitObstacle || hasHit) return;
        var tag = other.Tag;
        if (Tagger.IsWallOrFloor(tag))
        {
            hasHitObstacle = true;
            // Started only if no wait is pending, so an arrow has one timer at a time.
            coroutineArrow ??= StartCoroutine(IESelfDestroy());
            return;
        }
        if (tag != Tagger.CharacterPartTag) return;
        var blood = ObjectPoolManager.instance.Alive()?.GetBulletBloodEffect();
        if (blood != null)
        {
            blood.Transform.SetPositionAndRotation(new Vector3(point, 0), Aim.ConvertRotation(direction));
            blood.SetActive(true);
        }
        if (hitCollideSounds.Length > 0 && audioSource != null && !audioSource.IsPlaying)
        {
            audioSource.Clip = hitCollideSounds[Rand.Range(0, hitCollideSounds.Length)];
            audioSource.Play();
        }
        hasHit = true;
        // Out of the simulation, the body no longer moves the arrow, which can then ride along as
        // a child of the part.
        if (ownerRigidbody != null)
        {
            ownerRigidbody.velocity = Vector2.Zero;
            ownerRigidbody.angularVelocity = 0f;
            ownerRigidbody.constraints = RigidbodyConstraints2D.FreezeAll;
            ownerRigidbody.bodyType = RigidbodyType2D.Kinematic;
            ownerRigidbody.simulated = false;
        }
        var part = other.GetComponent<RagDollCharacterPart>();
        // A tagged object without the part component still stops the arrow, but costs no health.
        if (part == null) return;
        Transform.SetParent(part.Transform, true);
        // With damage 10, a draw of 0.8 costs 8, and any draw below half costs 5.
        BlowHitController.Current.Alive()?.ReduceCharacterHp(damage * DrawShare(shootingForce), CharacterDamageSource.FromTool, part.CharacterPartType);
    }

    public IEnumerator IESelfDestroy()
    {
        yield return new WaitForSeconds(LyingSeconds);
        coroutineArrow = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Stops the body and detaches the arrow from whatever it stuck in. hasShot and hasHit stay as
    /// they are until Init.
    /// </summary>
    public void Restore()
    {
        ownerRigidbody ??= GetComponent<Rigidbody2D>();
        if (ownerRigidbody != null)
        {
            ownerRigidbody.bodyType = RigidbodyType2D.Kinematic;
            ownerRigidbody.velocity = Vector2.Zero;
            ownerRigidbody.angularVelocity = 0f;
            ownerRigidbody.simulated = false;
        }
        hasHitObstacle = false;
        Transform.SetParent(null, true);
    }

    /// <summary>
    /// If the arrow is disabled before its wait ends, a handle left here would keep Hit from
    /// starting a new timer in the next use.
    /// </summary>
    public override void OnDisable() => coroutineArrow = null;
}
