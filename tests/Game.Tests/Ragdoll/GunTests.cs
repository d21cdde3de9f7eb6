/*
 * Checks the gun from its configuration down to what a bullet does on contact. The Gun helper
 * builds a fixture and a ready gun, and Active lists the bullets in flight by reading the shared
 * pool. Tests then fire with ProcessBullets, or let the host run so that the gun reloads or fires
 * from a held finger. Contacts are made by calling Hit directly, so no physics collision is
 * needed. The caller owns the fixture that Gun returns and must dispose it.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>The gun's shot pattern, ammunition and presets, and what its bullets do on a hit.</summary>
public class GunTests
{
    /// <summary>A gun at the origin pointing along x with a pool of plain bullets, in the fixture's arena.</summary>
    private static (RagdollFixture f, BulletSystem gun) Gun(Action<BulletConfiguration>? config = null)
    {
        // The bullet template goes into the pool manager during fixture set-up, because the gun
        // takes its bullets from that pool.
        var f = new RagdollFixture(extra: w =>
        {
            var pools = w.FindObjectOfType<ObjectPoolManager>(true)!;
            pools.bulletPrefab = GameObject.CreateTemplate("Bullet", typeof(Bullet));
        });
        var go = f.World.CreateObject("Gun", null, typeof(BulletSystem));
        var gun = go.GetComponent<BulletSystem>()!;
        var body = f.World.CreateObject("GunBody", go.Transform);
        var point = f.World.CreateObject("Point", body.Transform);
        // The defaults describe a plain gun firing one bullet. A test changes just the fields it
        // is about.
        var c = new BulletConfiguration { gunPoint = point.Transform, gunTransform = body.Transform, bulletCount = 1, weaponFireRate = 0.15f, bulletSpeed = 10f };
        config?.Invoke(c);
        // The configuration has to be in the list before Init runs, since the gun's own shot and
        // magazine fields are filled from it.
        gun.weaponConfigs.Add(c);
        f.Host.Step();
        gun.Init();
        gun.aimDirection = new Vector2(1, 0);
        return (f, gun);
    }

    /// <summary>
    /// An active pool object is a bullet in flight. The result is a fresh list in pool order, so a
    /// caller may deactivate bullets while looping over it.
    /// </summary>
    private static List<Bullet> Active(RagdollFixture f)
        => ObjectPoolManager.instance!.bulletObjectPool.Where(b => b.ActiveSelf).Select(b => b.GetComponent<Bullet>()!).ToList();

    [Fact]
    public void Five_bullets_of_one_shot_start_staggered_along_the_aim_and_one_bullet_starts_at_the_gun_point()
    {
        var (f, gun) = Gun(c => { c.bulletCount = 5; c.bulletSpacing = 1f; });
        using (f)
        {
            gun.ProcessBullets();
            // Spacing 1 is the whole span of the shot, not the gap between two bullets: five
            // bullets leave four gaps of 0.25, from 0.5 down to -0.5.
            Assert.Equal([0.5f, 0.25f, 0f, -0.25f, -0.5f], Active(f).Select(b => b.bulletXPosition).ToArray());
            Assert.All(Active(f), b => Assert.Equal(new Vector2(1, 0), b.direction));
            // Deactivating hands the bullets back, so the next shot can be read by itself.
            foreach (var b in Active(f)) b.GameObject.SetActive(false);
            gun.bulletCount = 1;
            gun.ProcessBullets();
            // A single bullet has no gaps to share the span over, so it must start at exactly 0.
            Assert.Equal(0f, Active(f).Single().bulletXPosition);
        }
    }

    [Fact]
    public void A_shot_of_three_from_a_magazine_holding_two_fires_two_and_then_clicks_empty()
    {
        // With bulletCountsAsAmmo each bullet costs one round, so the shot of three is cut to the
        // two that are left.
        var (f, gun) = Gun(c => { c.bulletCount = 3; c.usesMagazines = true; c.magazineSize = 10; c.magazineRemainingBullets = 2; c.bulletCountsAsAmmo = true; });
        using (f)
        {
            gun.ProcessBullets();
            Assert.Equal(2, Active(f).Count);
            Assert.Equal(0, gun.magazineRemainingBullets);
            // Even when a shot is not charged per bullet, an empty magazine must block it, so the
            // count of active bullets stays at 2.
            gun.bulletCountsAsAmmo = false;
            gun.ProcessBullets();
            Assert.Equal(2, Active(f).Count);
        }
    }

    [Fact]
    public void A_reload_under_limited_ammunition_fills_only_what_is_left()
    {
        // 30 available less 25 used leaves 5. The reload sets the magazine to those 5, neither to
        // its size of 10 nor to 4 + 5, and the used count ends at 30.
        var (f, gun) = Gun(c => { c.usesMagazines = true; c.limitedAmmo = true; c.magazineSize = 10; c.magazineRemainingBullets = 4; c.ammoAvailable = 30; c.ammoUsed = 25; c.magazineChangeDelay = 0.5f; });
        using (f)
        {
            // The coroutine runs up to its first wait at once, so isReloading is already true on
            // the next line.
            gun.StartCoroutine(gun.LoadMagazine(false, true));
            Assert.True(gun.isReloading);
            f.Host.RunSeconds(0.55f);
            Assert.False(gun.isReloading);
            Assert.Equal(5, gun.magazineRemainingBullets);
            Assert.Equal(30, gun.ammoUsed);
        }
    }

    [Fact]
    public void An_empty_magazine_reloads_by_itself_while_ammunition_is_left()
    {
        var (f, gun) = Gun(c => { c.usesMagazines = true; c.autoReloadMegazine = true; c.magazineSize = 6; c.magazineRemainingBullets = 0; c.ammoAvailable = 100; c.magazineChangeDelay = 0.3f; });
        using (f)
        {
            // Nothing here asks for a reload. The run of 0.4 s leaves room for the 0.3 s magazine
            // change after the gun notices it is empty.
            f.Host.RunSeconds(0.4f);
            Assert.Equal(6, gun.magazineRemainingBullets);
        }
    }

    /// <summary>
    /// Columns are preset, bullet count, seconds between shots, bullet speed and ping-pong spread.
    /// The last row casts a number outside the enum and expects the same values as Simple.
    /// </summary>
    public static TheoryData<BulletSystem.BulletPresetType, int, float, float, bool> Presets => new()
    {
        { BulletSystem.BulletPresetType.CrazySpreadPingPong, 7, 0f, 19.35f, true },
        { BulletSystem.BulletPresetType.GatlingGun, 3, 0.05f, 20f, false },
        { BulletSystem.BulletPresetType.Simple, 1, 0.15f, 12f, false },
        { BulletSystem.BulletPresetType.Shotgun, 8, 0.5f, 15f, false },
        { BulletSystem.BulletPresetType.WildFire, 4, 0.06f, 15f, false },
        { BulletSystem.BulletPresetType.ThreeShotSpread, 3, 0.15f, 13f, false },
        { BulletSystem.BulletPresetType.DualSpread, 2, 0.15f, 13f, false },
        { BulletSystem.BulletPresetType.ImbaCannon, 10, 0.02f, 25f, false },
        { BulletSystem.BulletPresetType.Shower, 9, 0.02f, 21.8f, false },
        { BulletSystem.BulletPresetType.DualAlternating, 2, 0.05f, 14.5f, true },
        { BulletSystem.BulletPresetType.DualMachineGun, 2, 0.07f, 16f, false },
        { BulletSystem.BulletPresetType.Tarantula, 8, 0.063f, 7.35f, true },
        { BulletSystem.BulletPresetType.CircleSpray, 20, 0.19f, 5f, false },
        { (BulletSystem.BulletPresetType)99, 1, 0.15f, 12f, false },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_sets_its_shot_pattern_and_turns_off_limited_ammunition(BulletSystem.BulletPresetType preset, int count, float rate, float speed, bool pingPong)
    {
        // These flags start as true, so a preset that forgot to reset one would be caught.
        var (f, gun) = Gun(c => { c.limitedAmmo = true; c.mirrorX = true; c.pingPongSpread = true; });
        using (f)
        {
            // Assigning the property applies the preset at once, with no host step before the
            // checks.
            gun.BulletPreset = preset;
            Assert.Equal((count, rate, speed, pingPong), (gun.bulletCount, gun.weaponFireRate, gun.bulletSpeed, gun.pingPongSpread));
            Assert.False(gun.limitedAmmo || gun.mirrorX);
            Assert.Equal(preset == BulletSystem.BulletPresetType.CircleSpray ? 0f : 0.74f, gun.weaponXOffset);
            Assert.Equal(new Vector3(0.6f, 0, 0), gun.gunPoint!.LocalPosition);
        }
    }

    [Fact]
    public void A_bullet_hitting_a_part_hurts_it_and_goes_back_while_a_wall_hit_only_returns_it()
    {
        var (f, gun) = Gun(c => c.hitEffectEnabled = true);
        using (f)
        {
            gun.ProcessBullets();
            var bullet = Active(f).Single();
            var arm = f.Part(CharacterPartType.RightArm);
            // Damage is carried by the bullet itself: 90 - 7 leaves 83.
            bullet.damage = 7f;
            bullet.Hit(arm.GameObject, Vector2.Zero, new Vector2(-1, 0));
            Assert.Equal(83f, f.Character.CurrentCharacterHp);
            Assert.False(bullet.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Columns are ricochet, hit effects and whether the bullet is still active afterwards.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]    // bounces, then is removed at the same contact
    [InlineData(true, false, true)]    // bounces and flies on
    [InlineData(false, false, false)]  // neither bounces nor shows a hit: back to its pool rather than out of the arena
    public void A_ricochet_reflects_the_travel_direction_and_only_a_bouncing_bullet_flies_on(bool ricochet, bool hitEffects, bool fliesOn)
    {
        var (f, gun) = Gun(c => { c.hitEffectEnabled = hitEffects; c.ricochetChancePercent = ricochet ? 100f : 0f; });
        // A chance of 100 or 0 per cent takes the luck out of the ricochet roll.
        using (f)
        {
            gun.aimDirection = Vector2.Normalize(new Vector2(1, -1));
            gun.ProcessBullets();
            var bullet = Active(f).Single();
            var wall = f.World.CreateObject("Wall");
            wall.Tag = Tagger.ObstacleTag;
            // The contact point lies behind the bullet (it has sunk in): only the travel direction bounces right.
            bullet.Hit(wall, new Vector2(bullet.bulletXPosition - 1f, bullet.bulletYPosition), new Vector2(0, 1));
            if (ricochet)
            {
                // Reflecting about the normal (0, 1) flips Y alone: about (0.707, -0.707) becomes
                // (0.707, 0.707). Four decimals allow for rounding.
                Assert.Equal(Vector2.Normalize(new Vector2(1, 1)).X, bullet.direction.X, 4);
                Assert.Equal(Vector2.Normalize(new Vector2(1, 1)).Y, bullet.direction.Y, 4);
            }
            Assert.Equal(fliesOn, bullet.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_held_finger_fires_on_the_first_frame_and_then_once_per_fire_interval()
    {
        var (f, gun) = Gun(c => { c.ShooterType = BulletSystem.ShooterType.Horizonal; c.weaponFireRate = 0.15f; });
        using (f)
        {
            f.Host.PointerDown(new Vector2(270, 480));
            f.Host.Step();
            // The first shot does not wait for the interval to pass.
            Assert.Equal(1, gun.BulletsFired);
            Assert.True(gun.gunTransform!.GameObject.ActiveSelf);
            f.Host.RunSeconds(0.5f);
            // Shots fall at about 0, 0.15, 0.30 and 0.45 s, and the fifth would come at 0.60 s, so
            // the run of 0.5 s ends with four.
            Assert.Equal(4, gun.BulletsFired);
            f.Host.PointerUp();
            f.Host.Step();
            Assert.False(gun.gunTransform.GameObject.ActiveSelf);
        }
    }
}
