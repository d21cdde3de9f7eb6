/*
 * Exercises the minigame controller in a loaded scene. Each test builds a BlowHitRig, whose set-up
 * loads the scene, then drives the controller or a weapon slot and reads the result from
 * components, Prefs and the flags on ConfigController.instance. Prefs and that instance are
 * reached statically, so values that must shape the load go in through beforeLoad. Tests that
 * change scene step the host before they look at what is active.
 */
using Game.BearGame;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>The controller in the real scene: weapon selection, the visit mark, and the way back home.</summary>
public class ControllerTests
{
    /// <summary>
    /// Keeps Init and Clean in one list, so a test can check how often and in which sequence a slot
    /// drives its weapon.
    /// </summary>
    private sealed class Recorder : WeaponController
    {
        public readonly List<string> calls = new();
        public override void Init() => calls.Add("Init");
        public override void Clean() => calls.Add("Clean");
    }

    [Fact]
    public void A_second_press_puts_the_weapon_away_and_another_weapon_replaces_the_one_out()
    {
        using var rig = new BlowHitRig();
        var c = rig.Controller;
        var faces = new List<ResponseEventType>();
        var eye = rig.Ragdoll.characterParts.OfType<RagDollCharacterEye>().Single();
        var stick = c.blowHitWeapons[0];
        var gun = c.blowHitWeapons[1];
        var bow = c.blowHitWeapons[3];

        c.SelectWeapon((int)BlowHitWeaponType.Stick);
        Assert.True(stick.isCurrentShowing && stick.blowHitWeaponContainer!.ActiveSelf);
        Assert.True(eye.eyeVisuals.Single(v => v.responseEventType == ResponseEventType.PlayerUseWeapon).eyeVisualSpriteRenderer!.GameObject.ActiveSelf);
        // Selecting the type that is already out works as a toggle: the slot closes and the eyes
        // go back to their default face.
        c.SelectWeapon((int)BlowHitWeaponType.Stick);
        Assert.False(stick.isCurrentShowing || stick.blowHitWeaponContainer!.ActiveSelf);
        Assert.True(eye.defaultEyeSpriteRenderer!.GameObject.ActiveSelf);

        c.SelectWeapon((int)BlowHitWeaponType.Gun);
        c.SelectWeapon((int)BlowHitWeaponType.Bow);
        Assert.False(gun.isCurrentShowing || gun.blowHitWeaponContainer!.ActiveSelf);
        Assert.True(bow.isCurrentShowing);
        Assert.Single(c.blowHitWeapons, w => w.isCurrentShowing);
    }

    [Fact]
    public void A_slot_shows_by_initialising_its_weapon_and_hides_by_cleaning_it_once()
    {
        using var rig = new BlowHitRig();
        var container = rig.World.CreateObject("Recorder", null, typeof(Recorder));
        var slot = new BlowHitWeapon { blowHitWeaponType = BlowHitWeaponType.Stick, blowHitWeaponContainer = container };
        var rec = container.GetComponent<Recorder>()!;
        slot.Init();
        slot.Hide();
        slot.Show();
        slot.Show();
        slot.Hide();
        slot.Hide();
        // Six slot calls leave four entries in strict alternation, so a repeated Show or Hide adds
        // nothing and no weapon is initialised twice without a clean between.
        Assert.Equal(["Init", "Clean", "Init", "Clean"], rec.calls);
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void Each_visit_appends_the_character_to_the_minigame_points()
    {
        using var rig = new BlowHitRig(character: 2);
        // Building the rig already counts as one visit. The mark is text that grows by appending,
        // so a second visit gives "22" and not 4.
        Assert.Equal("2", Prefs.CharacterMinigamePoint);
        rig.Host.LoadScene("BlowHit");
        rig.Host.Step();
        Assert.Equal("22", Prefs.CharacterMinigamePoint);
        Assert.True(rig.World.FindObjectsOfType<RagDollCharacter>(true).Count(r => r.GameObject.ActiveSelf) == 1);
    }

    /// <summary>
    /// The other rows each change one number of the first, and each change alone is enough to lead
    /// back to the minigame.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]    // the last character won with one unlocked: off to the claw machine
    [InlineData(0, 1, 1, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(1, 1, 2, false)]
    public void Continue_opens_the_claw_machine_or_the_minigame_again_and_records_the_character(int current, int max, int maxUnlock, bool clawMachine)
    {
        using var rig = new BlowHitRig(character: current, beforeLoad: _ =>
        {
            Prefs.MaxCharacter = max;
            Prefs.MaxUnlockCharacter = maxUnlock;
        });
        rig.Controller.Continue();
        rig.Host.Step();
        var config = ConfigController.instance!;
        Assert.Equal(clawMachine, config.isAutoOpenToyMachine);
        Assert.Equal(!clawMachine, config.isAutoOpenMinigame);
        // The finish is recorded on both routes, also when the claw machine opens.
        Assert.Equal(current.ToString(), Prefs.CharacterMinigameDone);
        Assert.Equal("BearHome", rig.ActiveScene);
    }

    [Fact]
    public void Home_clears_the_minigame_request_and_goes_back_without_recording_a_finish()
    {
        using var rig = new BlowHitRig(character: 1);
        // Set to true first, so that reading false afterwards shows GoHome cleared it.
        ConfigController.instance!.isAutoOpenMinigame = true;
        rig.Controller.GoHome();
        rig.Host.Step();
        Assert.False(ConfigController.instance!.isAutoOpenMinigame);
        Assert.Equal("", Prefs.CharacterMinigameDone);
        Assert.Equal("BearHome", rig.ActiveScene);
        Assert.NotNull(rig.World.Find(BlowHitRig.HomeMarker));
    }
}
