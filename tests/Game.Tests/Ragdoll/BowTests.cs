/*
 * Tests the bow and its arrows on a ragdoll fixture, driving the pointer directly through the host
 * instead of a scripted player. Bow() adds the arrow template and the weapon to the fixture; a
 * test then calls Init, presses to put an arrow in the bow, and usually shoots through Shoot. Hits
 * are made by calling the arrow's Hit method, so the damage checks do not depend on its flight.
 * Each test disposes the fixture it receives.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>The bow under the finger and its arrows: draw, release, sticking, damage by the draw, and the arrow in hand.</summary>
public class BowTests
{
    private static (RagdollFixture f, BowController bow) Bow()
    {
        var f = new RagdollFixture(extra: w =>
        {
            var pools = w.FindObjectOfType<ObjectPoolManager>(true)!;
            var arrow = GameObject.CreateTemplate("Arrow", typeof(Rigidbody2D), typeof(BoxCollider2D), typeof(BowArrow));
            // The damage of a full draw, from which the theory's expected values are worked out.
            arrow.GetComponent<BowArrow>()!.damage = 20f;
            pools.bowArrowPrefab = arrow;
            var container = w.CreateObject("Weapon Bow", null, typeof(BowController));
            var bowGo = w.CreateObject("Bow", container.Transform, typeof(Bow));
            container.GetComponent<BowController>()!.bow = bowGo.GetComponent<Bow>();
            bowGo.GetComponent<Bow>()!.pullLength = 1f;
        });
        return (f, f.World.FindObjectOfType<BowController>(true)!);
    }

    private static Vector2 Screen(Vector2 world) => Camera.main!.WorldToScreenPoint(new Vector3(world, 0)).XY();

    /// <summary>Presses at the point, draws the finger back by the distance, releases, and returns the shot arrow.</summary>
    private static BowArrow Shoot(RagdollFixture f, BowController c, Vector2 at, float distance)
    {
        // A frame follows each pointer change so that the game sees press, draw and release
        // separately; with no held frame before the release, nothing is shot.
        f.Host.PointerDown(Screen(at));
        f.Host.Step();
        // Taken while the arrow is still in the bow, since after the release a later press puts a
        // different one there.
        var arrow = c.bow!.arrow!.GetComponent<BowArrow>()!;
        // Drawing to the left sends the arrow right, hence the direction X of 1 expected by the
        // theory.
        f.Host.PointerMove(Screen(at + new Vector2(-distance, 0)));
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.Step();
        return arrow;
    }

    /// <summary>
    /// The expected draw is a third of the distance, at most 1: 1.5 gives 0.5 and 3.5 gives 1.
    /// Damage is 20 times the draw but at least half, so 0.6 draws 0.2 and still does 10.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1f, 20f)]
    [InlineData(1.5f, 0.5f, 10f)]
    [InlineData(0.6f, 0.2f, 10f)]   // a short draw still does half
    public void An_arrow_sticks_in_the_part_it_hits_and_hurts_it_by_the_draw(float distance, float draw, float damage)
    {
        var (f, c) = Bow();
        using (f)
        {
            c.Init();
            var arrow = Shoot(f, c, new Vector2(0, 5), distance);
            Assert.True(arrow.hasShot);
            Assert.Equal(draw, arrow.shootingForce, 3);
            Assert.False(c.bow!.GameObject.ActiveSelf);
            Assert.Equal(1f, arrow.direction.X, 3);
            var head = f.Part(CharacterPartType.Head);
            arrow.Hit(head.GameObject, head.Transform.Position.XY());
            // The character starts with 90 health, which the floor test shows unchanged.
            Assert.Equal(90f - damage, f.Character.CurrentCharacterHp);
            Assert.Same(head.Transform, arrow.Transform.Parent);
            Assert.True(arrow.GameObject.ActiveSelf);
            // With its physics off, the arrow stays fixed to the head it is now a child of.
            Assert.False(arrow.ownerRigidbody!.simulated);
        }
    }

    [Fact]
    public void An_arrow_that_hit_the_floor_does_no_damage_afterwards_and_goes_back_10_s_later()
    {
        var (f, c) = Bow();
        using (f)
        {
            c.Init();
            var arrow = Shoot(f, c, new Vector2(0, 5), 3f);
            var floor = f.World.CreateObject("Floor");
            floor.Tag = Tagger.GroundTag;
            // The floor is recognised by its tag. This first hit uses the arrow up, so the body
            // hit that follows must leave the health at 90.
            arrow.Hit(floor, Vector2.Zero);
            arrow.Hit(f.Part(CharacterPartType.Body).GameObject, Vector2.Zero);
            Assert.Equal(90f, f.Character.CurrentCharacterHp);
            // The two runs bracket the limit: still out after 9.9 s, back in the pool by 10.05 s.
            f.Host.RunSeconds(9.9f);
            Assert.True(arrow.GameObject.ActiveSelf);
            f.Host.RunSeconds(0.15f);
            Assert.False(arrow.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_release_without_a_held_frame_shoots_nothing_and_the_next_press_reuses_the_arrow_in_the_bow()
    {
        var (f, c) = Bow();
        using (f)
        {
            c.Init();
            f.Host.Tap(Screen(new Vector2(0, 5)));
            f.Host.Step();
            var inBow = c.bow!.arrow!;
            Assert.True(c.bow.GameObject.ActiveSelf);
            Assert.False(inBow.GetComponent<BowArrow>()!.hasShot);
            f.Host.PointerDown(Screen(new Vector2(2, 5)));
            f.Host.Step();
            Assert.Same(inBow, c.bow.arrow);
            // Had the second press fetched another arrow, two would be active in the pool.
            Assert.Single(ObjectPoolManager.instance!.bowArrowObjectPool, a => a.ActiveSelf);
        }
    }

    [Fact]
    public void Putting_the_bow_away_returns_its_unshot_arrow_to_the_pool()
    {
        var (f, c) = Bow();
        using (f)
        {
            c.Init();
            f.Host.PointerDown(Screen(new Vector2(0, 5)));
            f.Host.Step();
            // Kept before Clean, which empties the bow's own reference.
            var inBow = c.bow!.arrow!;
            c.Clean();
            Assert.False(inBow.ActiveSelf);
            Assert.Null(c.bow.arrow);
            // The pool must hand out the very same object again, which shows the arrow was
            // returned and not just hidden.
            Assert.Same(inBow, ObjectPoolManager.instance!.GetBowArrow(5));
        }
    }

    [Fact]
    public void Two_arrows_loosed_one_right_after_the_other_both_fly()
    {
        var (f, c) = Bow();
        using (f)
        {
            c.Init();
            var first = Shoot(f, c, new Vector2(0, 5), 3f);
            // No frames run between the shots beyond those in Shoot, so the first arrow is still
            // out when the second is drawn.
            var second = Shoot(f, c, new Vector2(0, 7), 3f);
            Assert.NotSame(first, second);
            Assert.True(first.hasShot && second.hasShot);
            // A stuck arrow has its physics off, so simulated shows that both are still flying.
            Assert.True(first.ownerRigidbody!.simulated && second.ownerRigidbody!.simulated);
        }
    }
}
