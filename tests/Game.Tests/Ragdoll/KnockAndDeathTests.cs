/*
 * Checks the damage parts take from their own collisions, the floor contact they track, and how
 * the death sequence uses both contact and rest. Most tests call Knock and LeaveGround directly
 * with a chosen tag and speed, so the outcome does not hang on simulated collisions. The last two
 * kill the ragdoll and measure the time until the coffin appears, once with a part kept moving and
 * once with all at rest.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>A part's own knocks against walls and the floor, floor contact, and the death sequence that waits for the floor.</summary>
public class KnockAndDeathTests
{
    /// <summary>
    /// One shared contact point, since these tests look at health and floor contact and not at
    /// where a knock lands.
    /// </summary>
    private static readonly Vector2 At = Vector2.Zero;

    /// <summary>
    /// The ragdoll starts with 90 health and a counted knock costs 5, whatever the speed above the
    /// limit. A speed of 100 is not enough, 100.5 is.
    /// </summary>
    [Theory]
    [InlineData(Tagger.ObstacleTag, 100f, 90f)]   // exactly the threshold: no knock
    [InlineData(Tagger.ObstacleTag, 100.5f, 85f)]
    [InlineData(Tagger.GroundTag, 101f, 85f)]
    [InlineData("Untagged", 300f, 90f)]           // another object, however fast
    public void A_knock_counts_only_strictly_above_the_threshold_against_a_wall_or_the_floor(string tag, float speed, float hpAfter)
    {
        using var f = new RagdollFixture();
        f.Settle();
        f.Part(CharacterPartType.Body).Knock(tag, new Vector2(0, speed), At);
        Assert.Equal(hpAfter, f.Character.CurrentCharacterHp);
    }

    [Fact]
    public void Knocks_of_one_part_count_once_in_0_2_s_while_other_parts_count_in_the_same_instant()
    {
        using var f = new RagdollFixture();
        f.Settle();
        var fast = new Vector2(150f, 0);
        var arm = f.Part(CharacterPartType.LeftArm);
        arm.Knock(Tagger.ObstacleTag, fast, At);
        arm.Knock(Tagger.ObstacleTag, fast, At);
        f.Part(CharacterPartType.RightArm).Knock(Tagger.ObstacleTag, fast, At);
        // Two of the three knocks count: 90 - 5 for the left arm and - 5 for the right. The repeat
        // on the left arm falls within its own wait.
        Assert.Equal(80f, f.Character.CurrentCharacterHp);
        f.Host.RunSeconds(0.1f);
        arm.Knock(Tagger.ObstacleTag, fast, At);
        Assert.Equal(80f, f.Character.CurrentCharacterHp);
        // Now 0.22 s have passed since the counted knock but just 0.12 s since the ignored one.
        // The knock below counts, so an ignored knock must not restart the wait.
        f.Host.RunSeconds(0.12f);
        arm.Knock(Tagger.ObstacleTag, fast, At);
        Assert.Equal(75f, f.Character.CurrentCharacterHp);
    }

    [Fact]
    public void A_slow_landing_only_touches_the_floor_and_the_floor_is_left_when_the_last_contact_ends()
    {
        using var f = new RagdollFixture();
        f.Settle();
        var foot = f.Part(CharacterPartType.LeftFoot);
        // A speed of 20 is far below the damage limit, yet it still registers the floor.
        foot.Knock(Tagger.GroundTag, new Vector2(0, 20f), At);
        Assert.Equal(90f, f.Character.CurrentCharacterHp);
        Assert.True(foot.IsTouchGround && f.Character.IsOnGround);
        // Lying across two floor pieces: leaving one keeps it on the floor.
        foot.Knock(Tagger.GroundTag, Vector2.Zero, At);
        // Contacts are counted: two were made, so the first leave brings the count to one and the
        // second to zero. A simple flag would lose the floor too early.
        foot.LeaveGround();
        Assert.True(f.Character.IsOnGround);
        foot.LeaveGround();
        Assert.False(f.Character.IsOnGround);
        // A wall touches no floor.
        foot.Knock(Tagger.ObstacleTag, Vector2.Zero, At);
        Assert.False(f.Character.IsOnGround);
    }

    [Fact]
    public void After_the_death_knocks_do_no_damage_but_still_track_the_floor()
    {
        using var f = new RagdollFixture();
        f.Settle();
        f.Controller.ReduceCharacterHp(90f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        var hp = f.Character.CurrentCharacterHp;
        // At this speed a living ragdoll would lose health. The floor must still be noted, because
        // the death sequence looks at it.
        f.Part(CharacterPartType.Head).Knock(Tagger.GroundTag, new Vector2(0, 500f), At);
        Assert.Equal(hp, f.Character.CurrentCharacterHp);
        Assert.True(f.Character.IsOnGround);
    }

    [Fact]
    public void A_ragdoll_that_never_reaches_the_floor_still_gets_its_coffin_once_it_lies_still()
    {
        // No gravity and no floor in the fixture: a moving part keeps the wait going until its longest.
        using var f = new RagdollFixture(extra: w =>
        {
            var coffin = w.CreateObject("Coffin");
            var c = w.FindObjectOfType<BlowHitController>(true)!;
            c.coffinGameObject = coffin.Transform;
            c.coffinStartPositionY = 10f;
            c.coffinEndPositionY = -2f;
            c.coffinMoveSpeed = 2f;
            c.afterHeroDiesElementHolder = w.CreateObject("End");
        });
        var c = f.Controller;
        var drifting = f.Part(CharacterPartType.Head).GetComponent<Rigidbody2D>()!;
        // The drifting head keeps the ragdoll from counting as at rest, so neither floor nor rest
        // can end the wait before MaxWaitForGround.
        drifting.velocity = new Vector2(0, 1f);
        c.ReduceCharacterHp(100f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        var died = f.Now;
        f.Host.RunUntil(() => c.coffinGameObject!.GameObject.ActiveSelf, 10f);
        // The longest wait plus the delay before the coffin moves, with a small margin for whole
        // frames.
        Assert.InRange(f.Now - died, BlowHitController.MaxWaitForGround + c.waitBeforeMoveCoffinDelay - 0.05f, BlowHitController.MaxWaitForGround + c.waitBeforeMoveCoffinDelay + 0.1f);
        Assert.Equal(f.Character.CenterPositionX, c.coffinGameObject!.Position.X, 3);
        Assert.True(f.Host.RunUntil(() => c.afterHeroDiesElementHolder!.ActiveSelf, 2f));
        // Compared exactly: the coffin must end on its target height without overshooting.
        Assert.Equal(-2f, c.coffinGameObject.Position.Y);
        Assert.False(f.Character.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_part_at_rest_the_coffin_drops_without_waiting_for_the_floor()
    {
        using var f = new RagdollFixture(extra: w => w.FindObjectOfType<BlowHitController>(true)!.coffinGameObject = w.CreateObject("Coffin").Transform);
        var c = f.Controller;
        c.ReduceCharacterHp(100f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        var died = f.Now;
        f.Host.RunUntil(() => c.coffinGameObject!.GameObject.ActiveSelf, 10f);
        // The lower bound shows the ragdoll must lie still for RestSeconds first, and the upper
        // one that the longest wait is not used.
        Assert.InRange(f.Now - died, BlowHitController.RestSeconds, BlowHitController.RestSeconds + c.waitBeforeMoveCoffinDelay + 0.1f);
    }
}
