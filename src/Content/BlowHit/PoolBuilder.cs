/*
 * Creates the pool manager and gives it the templates it copies: three projectiles, two kinds of
 * debris and six particle effects. Build makes the manager, fills its prefab fields through
 * Bullet, Arrow, Bomb, Debris and Effect, then sets how many of each to spawn at the start. The
 * projectile and debris methods follow one path: a template, its picture, body and collider, then
 * the component with the gameplay values. Bullet, Debris and Effect also attach a component that
 * sends the copy back to the pool.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;
using static Content.BlowHit.BlowHitArt;

namespace Content.BlowHit;

/// <summary>The eleven pooled templates and their start counts.</summary>
internal static class PoolBuilder
{
    public static ObjectPoolManager Build(World w)
    {
        var pools = w.CreateObject("ObjectPoolManager", null, typeof(ObjectPoolManager)).GetComponent<ObjectPoolManager>()!;
        pools.bulletPrefab = Bullet(w);
        pools.bowArrowPrefab = Arrow(w);
        pools.bombPrefab = Bomb(w);
        // Shells and magazines share one recipe and differ in picture, box and mass; the magazine
        // weighs three times as much, 0.15 against 0.05.
        pools.bulletCellPrefab = Debris(w, "Shell", "shell", new Vector2(0.2f, 0.36f), 0.05f);
        pools.megazineCellPrefab = Debris(w, "Magazine", "gun_mag", new Vector2(0.36f, 0.56f), 0.15f);
        pools.bulletCollideEffectPrefab = Effect(w, "BulletHit", "fx/sparkle", Color.Hex("#ffe27a"), 8, 0.35f, 0.35f);
        // White leaves the picture's own colours as they are. This is the one effect that
        // overrides the default speed, so its particles start at 2.4 to 6 instead of 1.2 to 3.
        pools.bombExplodeEffectPrefab = Effect(w, "Explosion", Folder + "fx_boom", Color.white, 14, 1.4f, 0.7f, speed: 6f);
        pools.dragToHitWallEffectPrefab = Effect(w, "Knock", Folder + "fx_star", Color.white, 6, 0.5f, 0.4f);
        pools.touchDamageEffectPrefab = Effect(w, "Tap", "fx/heal_heart", Color.Hex("#ff6b5a"), 6, 0.45f, 0.45f);
        pools.stickHitEffectPrefab = Effect(w, "StickHit", Folder + "fx_star", Color.Hex("#ffc9a3"), 8, 0.6f, 0.4f);
        pools.bulletBloodEffectPrefab = Effect(w, "Blood", Folder + "fx_splat", Color.white, 6, 0.4f, 0.5f);
        pools.numberOfBulletToSpawn = 30;
        // Equals the bow's maximumExistingNumberOfArrows, and the bomb count below equals the bomb
        // controller's maximum of 3. Change each pair together.
        pools.numberOfBowArrowToSpawn = 5;
        pools.numberOfBombToSpawn = 3;
        pools.numberOfBulletCellToSpawn = 30;
        pools.numberOfMegazineCellToSpawn = 2;
        pools.numberOfBulletCollideEffectToSpawn = 10;
        pools.numberOfBombExplodeEffectToSpawn = 3;
        pools.numberOfDragToHitWallEffectToSpawn = 6;
        pools.numberOfTouchDamageEffectToSpawn = 4;
        pools.numberOfStickHitEffectToSpawn = 4;
        pools.numberOfBulletBloodEffectToSpawn = 10;
        return pools;
    }

    private static GameObject Template(World w, string name) => GameObject.CreateTemplate(name);

    private static GameObject Bullet(World w)
    {
        var go = Template(w, "Bullet");
        go.Layer = BulletLayer;
        Draw(go, "bullet", 20);
        var body = Body(go, 0.05f, 0f);
        // Continuous detection sweeps the path between physics steps, so a small fast body doesn't
        // skip through a thin collider. Arrow and Bomb need it for the same reason.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        Box(go, new Vector2(0.4f, 0.16f));
        var b = go.AddComponent<Bullet>();
        b.damage = 4f;
        b.bulletPushForce = 0.6f;
        b.bulletCellForce = 6f;
        // A bullet that leaves the arena without touching anything still comes back.
        go.AddComponent<ObjectBackToPoolByTime>().duration = 3f;
        return go;
    }

    private static GameObject Arrow(World w)
    {
        var go = Template(w, "Arrow");
        go.Layer = BulletLayer;
        Draw(go, "arrow", 20);
        Body(go, 0.1f, 0.35f).collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // The offset moves the box forward along the shaft: 2.4 long and centred on 0.2, it
        // reaches from -1.0 to 1.4.
        Box(go, new Vector2(2.4f, 0.2f)).offset = new Vector2(0.2f, 0);
        var a = go.AddComponent<BowArrow>();
        a.forceSpeed = 160f;
        a.damage = 25f;
        a.delayForNextArrow = 0.3f;
        a.hitCollideSounds = BlowHitSounds.Clips("ArrowHit1", "ArrowHit2");
        return go;
    }

    private static GameObject Bomb(World w)
    {
        var go = Template(w, "Bomb");
        go.Tag = Tagger.BombTag;
        Draw(go, "bomb", 20);
        Body(go, 0.6f).collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // Shifted down and slightly left so that the circle fits the round part of the picture
        // instead of its centre; it spans -0.62 to 0.42 in height.
        Circle(go, 0.52f).offset = new Vector2(-0.03f, -0.1f);
        var b = go.AddComponent<Bomb>();
        b.damage = 30f;
        b.bombPushForce = 14f;
        b.blowUpRadius = 2.4f;
        // Thrown hard into a wall or the ragdoll it goes off at once; softer, its fuse starts.
        b.hitVelocityToExplodeThreshold = 12f;
        b.explodeSounds = BlowHitSounds.Clips("Explode1", "Explode2");
        return go;
    }

    private static GameObject Debris(World w, string name, string art, Vector2 size, float mass)
    {
        var go = Template(w, name);
        // Debris gets its own layer, apart from the one bullets and arrows share, so collision
        // rules can treat the two differently.
        go.Layer = DebrisLayer;
        Draw(go, art, 3);
        Body(go, mass);
        Box(go, size);
        go.AddComponent<ObjectBackToPoolByCollideGround>().duration = 1.5f;
        return go;
    }

    private static GameObject Effect(World w, string name, string sprite, Color tint, int count, float size, float life, float speed = 3f)
    {
        var go = GameObject.CreateTemplate(name, typeof(ParticleSystem));
        var fx = go.GetComponent<ParticleSystem>()!;
        fx.sprite = Art(sprite);
        fx.main.playOnAwake = true;
        fx.main.loop = false;
        fx.main.duration = life;
        // Lifetime, speed and size are ranges below the given maximum, so the particles of one
        // burst differ. A life of 0.35 gives 0.21 to 0.35, which means the last particle of a
        // burst at time 0 ends with the system's duration.
        fx.main.startLifetime = new MinMaxCurve(life * 0.6f, life);
        fx.main.startSpeed = new MinMaxCurve(speed * 0.4f, speed);
        fx.main.startSize = new MinMaxCurve(size * 0.6f, size);
        fx.main.startColor = tint;
        fx.main.gravityModifier = 0.2f;
        // With no steady rate, the single burst below is the whole emission: exactly count
        // particles per play.
        fx.emission.rateOverTime = 0f;
        fx.emission.bursts.Add(new ParticleBurst { time = 0f, count = count });
        fx.shape.shapeType = ParticleSystemShapeType.Circle;
        fx.shape.radius = 0.15f;
        fx.sizeOverLifetime.enabled = true;
        fx.colorOverLifetime.enabled = true;
        fx.sortingOrder = 40;
        var back = go.AddComponent<ObjectBackToPoolAuto>();
        back.backToPoolByParticleTime = true;
        back.delayTime = 0.3f;
        return go;
    }
}
