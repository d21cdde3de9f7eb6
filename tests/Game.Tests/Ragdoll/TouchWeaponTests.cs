/*
 * Checks how bombs, the stick, a drag and a tap act on the ragdoll, mostly by calling the weapon's
 * own method with a chosen velocity so that the numbers are exact. Most tests build a
 * RagdollFixture, act, step the host and then read the ragdoll's health or a body's velocity.
 * Timed rules are pinned from both sides, just before and just after the limit. The last test
 * drives a full rig with a scripted player instead.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>Bombs, the stick's head, the drag speed and the tap on a part.</summary>
public class TouchWeaponTests
{
    /// <summary>
    /// The bomb prefab goes into the pool manager while the arena is being built, so the pool has a
    /// template before Place first asks for a bomb.
    /// </summary>
    private static RagdollFixture WithBombs() => new(extra: w =>
    {
        var pools = w.FindObjectOfType<ObjectPoolManager>(true)!;
        var bomb = GameObject.CreateTemplate("Bomb", typeof(Rigidbody2D), typeof(CircleCollider2D), typeof(Bomb));
        bomb.Tag = Tagger.BombTag;
        pools.bombPrefab = bomb;
    });

    /// <summary>
    /// Takes a bomb from the pool and readies it while it may still be inactive. Damage and push
    /// are written after Init, so these values stand whatever Init sets, and activation comes last,
    /// followed by one step to let the bomb go live.
    /// </summary>
    private static Bomb Place(RagdollFixture f, Vector2 at)
    {
        var go = ObjectPoolManager.instance!.GetBomb(5)!;
        go.Transform.Position = new Vector3(at, 0);
        var body = go.GetComponent<Rigidbody2D>()!;
        // Sets the body along with the transform, so physics and scene agree on the place before
        // the first step.
        body.position = at;
        var bomb = go.GetComponent<Bomb>()!;
        bomb.Init(null);
        bomb.damage = 12f;
        bomb.bombPushForce = 10f;
        go.SetActive(true);
        f.Host.Step();
        return bomb;
    }

    [Fact]
    public void A_bomb_hitting_at_120_blows_up_at_once_and_one_at_80_lights_a_3_s_fuse_that_later_hits_do_not_shorten()
    {
        using var f = WithBombs();
        var fast = Place(f, new Vector2(0, 6));
        fast.Touched(Tagger.GroundTag, new Vector2(0, -120f));
        Assert.False(fast.GameObject.ActiveSelf);

        var slow = Place(f, new Vector2(0, 6));
        slow.Touched(Tagger.GroundTag, new Vector2(0, -80f));
        Assert.True(slow.GameObject.ActiveSelf);
        Assert.True(slow.hasBeenUnlockToExplode);
        // The hard hit comes 1 s into the fuse and would blow up a fresh bomb. At 2.9 s the bomb
        // is still there and at 3.05 s it is gone, so the fuse neither ended early nor started
        // again.
        f.Host.RunSeconds(1f);
        slow.Touched(Tagger.ObstacleTag, new Vector2(0, 500f));
        f.Host.RunSeconds(1.9f);
        Assert.True(slow.GameObject.ActiveSelf);
        f.Host.RunSeconds(0.15f);
        Assert.False(slow.GameObject.ActiveSelf);

        // Speed alone is not enough: at 500 an untagged object neither sets the bomb off nor
        // lights the fuse.
        var other = Place(f, new Vector2(0, 6));
        other.Touched("Untagged", new Vector2(0, 500f));
        Assert.True(other.GameObject.ActiveSelf && !other.hasBeenUnlockToExplode);
    }

    [Fact]
    public void A_blast_pushes_the_parts_it_covers_away_but_not_other_bombs_and_hurts_the_ragdoll_once()
    {
        using var f = WithBombs();
        var body = f.Part(CharacterPartType.Body);     // at x -2
        var armL = f.Part(CharacterPartType.LeftArm);  // at x 0
        // Stands 1.5 from the blast, inside the radius of 1.6, so its zero velocity shows that
        // bombs are passed over and not merely out of reach.
        var neighbour = Place(f, new Vector2(-1f, 1.5f));
        var bomb = Place(f, new Vector2(-1f, 0f));
        // Body and left arm are each 1 away from the bomb, on opposite sides; the head and right
        // arm are 3 away and stay out of it.
        bomb.blowUpRadius = 1.6f;
        bomb.BlowUp();
        f.Host.Step();
        Assert.True(body.GetComponent<Rigidbody2D>()!.velocity.X < -1f);
        Assert.True(armL.GetComponent<Rigidbody2D>()!.velocity.X > 1f);
        Assert.Equal(Vector2.Zero, neighbour.GetComponent<Rigidbody2D>()!.velocity);
        // Two parts were hit, yet 90 falls by a single 12.
        Assert.Equal(78f, f.Character.CurrentCharacterHp);
        Assert.False(bomb.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_stick_hurts_on_a_blow_at_its_threshold_but_counts_two_blows_within_0_2_s_once()
    {
        using var f = new RagdollFixture();
        var head = f.World.CreateObject("StickHead", null, typeof(Stick));
        var stick = head.GetComponent<Stick>()!;
        stick.damage = 10f;
        stick.hitVelocityToCauseDamageThreshold = 5f;
        // Needed first, because the parts ignore knocks during their start delay.
        f.Settle();
        var arm = f.Part(CharacterPartType.RightArm).GameObject;
        // The length of (3, 4) is exactly the threshold of 5, so this blow counts; the much harder
        // one at the same moment falls within the 0.2 s pause and does not.
        stick.Strike(arm, new Vector2(3f, 4f), Vector2.Zero);
        stick.Strike(arm, new Vector2(30f, 0f), Vector2.Zero);
        Assert.Equal(80f, f.Character.CurrentCharacterHp);
        f.Host.RunSeconds(0.21f);
        // Neither a blow of 4.9 nor one on a wall takes health. They do not start a new pause
        // either, since the blow of 5 that follows at the same moment counts.
        stick.Strike(arm, new Vector2(4.9f, 0f), Vector2.Zero);
        stick.Strike(f.World.CreateObject("Wall"), new Vector2(30f, 0f), Vector2.Zero);
        Assert.Equal(80f, f.Character.CurrentCharacterHp);
        stick.Strike(arm, new Vector2(5f, 0f), Vector2.Zero);
        Assert.Equal(70f, f.Character.CurrentCharacterHp);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1920)]
    [InlineData(480)]
    public void A_throw_is_as_fast_in_any_window_height_for_the_same_share_of_the_screen(int height)
    {
        // The finger a tenth of the screen's height above and beside the dragger (which is 10 deep), damping 10.
        var v = DragVelocity.Of(new Vector3(100 + height / 10f, 100 + height / 10f, 0), new Vector3(100, 100, 10), 10f, height);
        // 292 - 100 is 192, a tenth of 1920. A height of 480 gives an offset of 48 and must reach
        // the same speed. With damping 10, 192 / 10 = 19.2 is the upper end of the range below.
        var reference = DragVelocity.Of(new Vector3(292, 292, 0), new Vector3(100, 100, 10), 10f, 1920);
        Assert.Equal(reference.X, v.X, 3);
        Assert.Equal(reference.Y, v.Y, 3);
        Assert.InRange(v.Y, 19.1f, 19.2f);
        // Finger and dragger at one point, where there is no direction to follow, must give zero
        // and not NaN.
        Assert.Equal(Vector2.Zero, DragVelocity.Of(new Vector3(5, 5, 0), new Vector3(5, 5, 0), 10f, height));
    }

    [Fact]
    public void A_quick_tap_on_a_part_hurts_and_pushes_it_while_a_longer_press_only_lets_go()
    {
        using var f = new RagdollFixture();
        var dragger = f.World.CreateObject("Dragger", null, typeof(Rigidbody2D), typeof(SpringJoint2D), typeof(RagDollDragger));
        dragger.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        var d = dragger.GetComponent<RagDollDragger>()!;
        d.touchDamage = 4f;
        d.touchPushForce = 2f;
        f.Host.Step();
        var arm = f.Part(CharacterPartType.RightArm);
        var screen = Camera.main!.WorldToScreenPoint(arm.Transform.Position).XY();

        f.Host.PointerDown(screen);
        f.Host.Step();
        Assert.True(d.hasObjectToDrag);
        Assert.Same(arm.GetComponent<Rigidbody2D>(), d.springJoint!.connectedBody);
        f.Host.PointerUp();
        f.Host.Step();
        f.Host.Step();
        Assert.Equal(86f, f.Character.CurrentCharacterHp);
        // There is no gravity here, so the upward speed is the tap's push.
        Assert.True(arm.GetComponent<Rigidbody2D>()!.velocity.Y > 0f);
        Assert.False(d.hasObjectToDrag);
        Assert.Null(d.springJoint.connectedBody);

        // Held for 0.15 s, the press is no longer a tap: health stays at 86 and the part is just
        // released.
        f.Host.PointerDown(screen);
        f.Host.RunSeconds(0.15f);
        f.Host.PointerUp();
        f.Host.Step();
        Assert.Equal(86f, f.Character.CurrentCharacterHp);
        Assert.False(d.hasObjectToDrag);
    }

    [Fact]
    public void Lifting_the_finger_over_the_weapon_bar_lets_the_stick_go_and_the_next_grab_has_one_dragger()
    {
        using var rig = new BlowHitRig();
        var p = rig.Player;
        p.TapWhenReady(rig.Bar.btnItem[0].GameObject);
        var c = rig.Weapon<StickController>();
        var body = c.stickObject!.GetComponent<Rigidbody2D>()!;
        // A stick that still swings could slip away from under the press.
        p.WaitUntil(() => body.velocity.Length() < 0.5f, "the stick to come to rest");
        p.Press(c.stickObject);
        Assert.NotNull(c.currentlyDraggedJoint);
        p.MoveTo(p.PointOf(rig.Bar.btnItem[1].GameObject), 10);
        p.Release();
        Assert.Null(c.currentlyDraggedJoint);
        p.Rest();
        // The joint reference is cleared on release, but the dragger object is looked for after a
        // rest, which gives its removal time to take effect.
        Assert.DoesNotContain(rig.World.FindObjectsOfType<SpringJoint2D>(), j => j.GameObject.Name.StartsWith(StickController.DraggerResource));
        // The finger was lifted over the second weapon's button, yet the first weapon stays in
        // use: the end of a drag is not a click on the bar.
        Assert.True(rig.Controller.blowHitWeapons[0].isCurrentShowing);
    }
}
