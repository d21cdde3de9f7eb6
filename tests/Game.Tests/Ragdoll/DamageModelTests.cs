/*
 * Checks how lost health turns into visible damage. Each test reports damage through
 * ReduceCharacterHp with an amount, a source and the part that was hit. Overlays depend on the
 * share of maximum health lost and change on all parts together, while wounds also depend on which
 * part the report names and on its source. The remaining tests cover the end of health and a
 * maximum that can't be used.
 */
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>How the ragdoll shows what it has lost: overlays on every part, wounds only where it was hit.</summary>
public class DamageModelTests
{
    /// <summary>
    /// Both limits are inclusive: 30 of 90 already bruises and 60 of 90 already bleeds. The last
    /// row takes health to -110 in one step and must still show both overlays.
    /// </summary>
    [Theory]
    [InlineData(20f, false, false)]   // 2/9 lost
    [InlineData(30f, true, false)]    // exactly 1/3
    [InlineData(60f, true, true)]     // exactly 2/3
    [InlineData(200f, true, true)]    // far below zero in one report
    public void Bruise_and_blood_show_on_every_part_by_the_share_of_health_lost(float damage, bool bruise, bool blood)
    {
        using var f = new RagdollFixture(maxHp: 90f);
        f.Controller.ReduceCharacterHp(damage, CharacterDamageSource.FromTool, CharacterPartType.RightFoot);
        foreach (var part in f.Character.characterParts)
        {
            Assert.Equal(bruise, part.bruiseVisual!.ActiveSelf);
            Assert.Equal(blood, part.bloodVisual!.ActiveSelf);
        }
    }

    [Fact]
    public void Head_zone_two_shows_at_a_fifth_lost_and_zone_one_with_the_arm_wound_at_two_thirds_only_where_hit()
    {
        // With a maximum of 100, damage points equal per cent lost: 20 reaches the fifth exactly,
        // and 20 + 47 = 67 passes two thirds.
        using var f = new RagdollFixture(maxHp: 100f);
        var zone1 = f.Head.headDamageZone1SpriteRenderer!;
        var zone2 = f.Head.headDamageZone2SpriteRenderer!;
        var arm = f.LeftArm.armDamageZoneSpriteRenderer!;
        Assert.False(zone1.GameObject.ActiveSelf || zone2.GameObject.ActiveSelf || arm.GameObject.ActiveSelf);

        f.Controller.ReduceCharacterHp(20f, CharacterDamageSource.FromTool, CharacterPartType.Head);
        Assert.True(zone2.GameObject.ActiveSelf);
        Assert.Same(f.Head.headDamage2Sprite, zone2.sprite);
        Assert.False(zone1.GameObject.ActiveSelf);

        // Two thirds lost by hits on the body: the wounds of head and arm stay as they were.
        f.Controller.ReduceCharacterHp(47f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        Assert.False(zone1.GameObject.ActiveSelf);
        Assert.False(arm.GameObject.ActiveSelf);
        // A report from no known sender refreshes the overlays but not the wounds.
        f.Controller.ReduceCharacterHp(0f, CharacterDamageSource.FromOther, CharacterPartType.Head);
        Assert.False(zone1.GameObject.ActiveSelf);

        // A report of zero damage still re-evaluates the wounds of the part it names. The loss
        // already stands at 67 per cent, so zone one appears now, while the arm waits for a report
        // of its own.
        f.Controller.ReduceCharacterHp(0f, CharacterDamageSource.FromCollideWall, CharacterPartType.Head);
        Assert.True(zone1.GameObject.ActiveSelf);
        Assert.False(arm.GameObject.ActiveSelf);
        f.Controller.ReduceCharacterHp(0f, CharacterDamageSource.FromTouchDamage, CharacterPartType.LeftArm);
        Assert.True(arm.GameObject.ActiveSelf);
        Assert.Same(f.LeftArm.armDamageSprite, arm.sprite);
    }

    [Fact]
    public void The_report_that_ends_the_health_sets_the_bar_to_zero_and_starts_one_death_and_later_reports_change_nothing()
    {
        using var f = new RagdollFixture(maxHp: 5f);
        var c = f.Controller;
        c.ReduceCharacterHp(8f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        Assert.True(c.IsGameOver);
        // Health is not clamped: 5 - 8 leaves -3. A second report that was still counted would
        // make it -11.
        Assert.Equal(-3f, f.Character.CurrentCharacterHp);
        c.ReduceCharacterHp(8f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        Assert.Equal(-3f, f.Character.CurrentCharacterHp);
    }

    /// <summary>
    /// NaN needs its own row because a comparison such as maxHp &lt;= 0 is false for it, so a check
    /// written that way would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-4f)]
    [InlineData(float.NaN)]
    public void A_ragdoll_without_a_positive_maximum_health_is_refused_at_load_and_plays_with_the_fallback(float maxHp)
    {
        using var f = new RagdollFixture(maxHp: maxHp);
        Assert.Equal(RagDollCharacter.FallbackMaxHp, f.Character.CharacterMaxHp);
        Assert.Equal(RagDollCharacter.FallbackMaxHp, f.Character.CurrentCharacterHp);
        Assert.Contains(f.World.Log.Entries, e => e.ToString().Contains("maximum health"));
        // One point of damage must not end the game, which shows the fallback is really in play.
        f.Controller.ReduceCharacterHp(1f, CharacterDamageSource.FromTool, CharacterPartType.Body);
        Assert.False(f.Controller.IsGameOver);
    }
}
