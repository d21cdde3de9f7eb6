using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>
/// One body part of a ragdoll: shows bruise and blood by the share of health lost, and reports its own
/// hard knocks against walls and the floor as damage.
/// </summary>
public abstract class RagDollCharacterPart : Behaviour
{
    /// <summary>Shortest time between two counted knocks of one part.</summary>
    public const float delayBeforeNextDamage = 0.2f;

    public bool canDisplayBruiseVisual;
    public float displayBruiseVisualHpTookRatio = 0.33333334f;
    public GameObject? bruiseVisual;
    public bool canDisplayBloodVisual;
    public float displayBloodVisualHpTookRatio = 0.6666667f;
    public GameObject? bloodVisual;
    public RagDollCharacter? ownerCharacter;
    public float hitVelocityToPlaySoundThreshold = 100f;
    public float damage;
    public AudioClip[] collideWallSounds = Array.Empty<AudioClip>();
    public AudioSource? collideWallAudioSource;
    public float lastDamageTime;

    // Floor contacts are counted: a part lying across two floor pieces, or touching one twice, stays on
    // the floor until the last of them ends.
    [NonSerialized] private int groundContacts;

    public bool IsTouchGround
    {
        get => groundContacts > 0;
        set => groundContacts = value ? Math.Max(groundContacts, 1) : 0;
    }

    public abstract CharacterPartType CharacterPartType { get; }

    public virtual void Init(RagDollCharacter owner) => ownerCharacter = owner;

    public virtual void GetDamage(CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        var f = HurtFraction;
        if (canDisplayBruiseVisual && bruiseVisual != null) bruiseVisual.SetActive(f >= displayBruiseVisualHpTookRatio);
        if (canDisplayBloodVisual && bloodVisual != null) bloodVisual.SetActive(f >= displayBloodVisualHpTookRatio);
    }

    public virtual void ResponseEvent(ResponseEventType e)
    {
    }

    protected float HurtFraction => ownerCharacter != null ? ownerCharacter.HurtFraction : 0f;

    /// <summary>Whether a damage report of this source refreshes the wound sprites of the part that was hit.</summary>
    protected static bool Wounds(CharacterDamageSource source)
        => source is CharacterDamageSource.FromTool or CharacterDamageSource.FromTouchDamage or CharacterDamageSource.FromCollideWall;

    public override void Start()
    {
        lastDamageTime = Time.time;
        if (canDisplayBruiseVisual && bruiseVisual != null) bruiseVisual.SetActive(false);
        if (canDisplayBloodVisual && bloodVisual != null) bloodVisual.SetActive(false);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : Transform.Position.XY();
        Knock(collision.collider.GameObject.Tag, collision.relativeVelocity, point);
    }

    public override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.collider.GameObject.Tag == Tagger.GroundTag) LeaveGround();
    }

    /// <summary>A collision with an object of the tag began at the point, at the relative speed.</summary>
    public void Knock(string otherTag, Vector2 relativeVelocity, Vector2 point)
    {
        if (!Tagger.IsWallOrFloor(otherTag)) return;
        var threshold = hitVelocityToPlaySoundThreshold;
        var controller = BlowHitController.Current;
        if (relativeVelocity.LengthSquared() > threshold * threshold && Time.time >= lastDamageTime + delayBeforeNextDamage
            && controller != null && !controller.IsGameOver)
        {
            var effect = ObjectPoolManager.instance.Alive()?.GetDragToHitWallEffect();
            if (effect != null)
            {
                effect.Transform.Position = new Vector3(point, 0);
                effect.Transform.Rotation = Quaternion.Identity;
                effect.SetActive(true);
            }
            lastDamageTime = Time.time;
            if (collideWallSounds.Length > 0 && collideWallAudioSource != null && !collideWallAudioSource.IsPlaying)
            {
                collideWallAudioSource.Clip = collideWallSounds[Rand.Range(0, collideWallSounds.Length)];
                collideWallAudioSource.Play();
            }
            controller.ReduceCharacterHp(damage, CharacterDamageSource.FromCollideWall, CharacterPartType);
        }
        if (otherTag == Tagger.GroundTag) groundContacts++;
    }

    public void LeaveGround()
    {
        if (groundContacts > 0) groundContacts--;
    }
}
