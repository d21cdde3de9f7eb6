using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>
/// A pooled bullet: a dynamic body without gravity moved by position each step (a kinematic one moved
/// into a wall reports no contact), flying straight at constant speed until it hits something.
/// </summary>
public class Bullet : Behaviour
{
    public float damage = 1f;
    public float bulletCellForce = 1f;
    public float bulletPushForce = 1f;
    public float speed = 1f;
    public Vector2 direction;
    public float directionDegrees;
    public Vector3 newDirection;
    public float bulletXPosition;
    public float bulletYPosition;
    public float ricochetChancePercent;
    public bool canRichochet;
    public bool useHitEffects;
    public Transform? bulletCellHolderTransform;

    public void Init()
    {
        Transform.Rotation = Aim.ConvertRotation(direction);
        Transform.Position = new Vector3(bulletXPosition, bulletYPosition, 0);
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.position = new Vector2(bulletXPosition, bulletYPosition);
            body.velocity = Vector2.Zero;
        }
        CreateBulletCell();
    }

    public void CreateBulletCell()
    {
        var cell = ObjectPoolManager.instance.Alive()?.GetBulletCell();
        if (cell == null) return;
        cell.Transform.Position = bulletCellHolderTransform != null ? bulletCellHolderTransform.Position : Transform.Position;
        cell.SetActive(true);
        cell.GetComponent<Rigidbody2D>().Alive()?.AddForce(new Vector2(Rand.Range(-0.5f, 0.5f) * bulletCellForce, bulletCellForce));
    }

    public bool GetRicochetChance() => Rand.Range(0f, 100f) < ricochetChancePercent;

    public override void FixedUpdate()
    {
        bulletXPosition += direction.X * speed * Time.deltaTime;
        bulletYPosition += direction.Y * speed * Time.deltaTime;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.MovePosition(new Vector2(bulletXPosition, bulletYPosition));
        else Transform.Position = new Vector3(bulletXPosition, bulletYPosition, 0);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : Transform.Position.XY();
        var normal = collision.contactCount > 0 ? collision.GetContact(0).normal : -direction;
        Hit(collision.collider.GameObject, point, normal);
    }

    /// <summary>A collision with the object began at the point, with the contact normal given.</summary>
    public void Hit(GameObject other, Vector2 point, Vector2 normal)
    {
        var bounced = false;
        if (canRichochet)
        {
            // The travel direction is what bounces: a vector from the bullet to the contact point can point
            // anywhere once the bullet has sunk into the wall, and then sends it back through it.
            var n = Aim.Normalised(normal);
            var v = direction - 2f * Vector2.Dot(direction, n) * n;
            var d = Aim.Normalised(v);
            newDirection = new Vector3(d, 0);
            direction = d;
            Transform.Rotation = Aim.ConvertRotation(direction);
            canRichochet = GetRicochetChance();
            bounced = d != Vector2.Zero;
        }
        if (!useHitEffects)
        {
            // A bullet that neither bounced nor shows a hit would fly out of the arena and never come back.
            if (!bounced) GameObject.SetActive(false);
            return;
        }
        if (other.Tag == Tagger.CharacterPartTag)
        {
            var part = other.GetComponent<RagDollCharacterPart>();
            if (part != null)
            {
                part.GetComponent<Rigidbody2D>().Alive()?.AddForce(direction * 100f * bulletPushForce);
                var blood = ObjectPoolManager.instance.Alive()?.GetBulletBloodEffect();
                if (blood != null)
                {
                    blood.Transform.SetPositionAndRotation(new Vector3(point, 0), Aim.ConvertRotation(direction));
                    blood.SetActive(true);
                }
                BlowHitController.Current.Alive()?.ReduceCharacterHp(damage, CharacterDamageSource.FromTool, part.CharacterPartType);
            }
        }
        else
        {
            var effect = ObjectPoolManager.instance.Alive()?.GetBulletCollideEffect();
            if (effect != null)
            {
                effect.Transform.Position = Transform.Position with { Z = 0 };
                effect.SetActive(true);
            }
        }
        GameObject.SetActive(false);
    }
}
