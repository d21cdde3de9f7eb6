/*
 * Plays the claw machine from the loading bar to the catch, and also leaves it early, checking the
 * arm, the sounds and the stored progress. Machine opens it by the route that fits the progress
 * given. Go stores the new character at once, and the arm then moves down, meets a prize, shrinks
 * back and brings up the gift popup. From there Continue leads to the splash and the level, while
 * Back can leave at any earlier point. Tests reload the home to see what the next start makes of
 * the stored state.
 */
using System.Numerics;
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame.Home;

/// <summary>The claw machine: moving the arm, Go, the catch and leaving it.</summary>
public class ToyMachineTests
{
    /// <summary>
    /// Without progress the install is fresh and the machine opens by itself. With progress the
    /// first load would lead to the home screen, so the request flag is set on the loaded config
    /// and the home is entered a second time.
    /// </summary>
    private static HomeRig Machine(Action? progress = null)
    {
        var rig = new HomeRig(progress);
        if (progress != null)
        {
            ConfigController.instance!.isAutoOpenToyMachine = true;
            rig.Enter();
        }
        rig.PastLoading();
        Assert.True(rig.Machine.GameObject.ActiveSelf);
        return rig;
    }

    [Fact]
    public void Go_wins_characters_0_1_and_2_one_visit_each_and_then_does_nothing()
    {
        using var rig = Machine();
        for (var won = 0; won < 3; won++)
        {
            var m = rig.Machine;
            // The arm's size at rest is kept to check later that it has shrunk back fully.
            var armAt = m.transRole!.sizeDelta;
            rig.Click(m.btnGo!);
            // The character is won at the press of Go, before the claw has moved, so the animation
            // shows a result that is already stored.
            Assert.Equal((won, won), (Prefs.MaxCharacter, Prefs.CurrentCharacter));
            Assert.False(Prefs.IsFirstPlay);
            Assert.False(m.btnGo!.interactable);
            Assert.True(rig.Playing(TypeAudio.ArmDown));

            // The arm grows down until the claw meets the prizes, shrinks back and shows the gift.
            rig.Player.WaitUntil(() => m.imgTeddyInMachine!.GameObject.ActiveSelf, "the catch", 5f);
            Assert.False(m.isGo);
            Assert.Equal(m.lstSpriteTeddy[won], m.imgTeddyInMachine!.sprite);
            Assert.True(m.lstObjGifts[won].ActiveSelf);
            Assert.True(rig.Playing(TypeAudio.start_machine));
            // The popup comes some time after the catch, and the arm is back at its old size by
            // then. The three controls are hidden so that they cannot be used behind it.
            rig.Player.WaitUntil(() => m.objGift!.ActiveSelf, "the gift popup", 3f);
            Assert.Equal(armAt, m.transRole.sizeDelta);
            Assert.False(m.btnGo.GameObject.ActiveSelf || m.btnLeft!.GameObject.ActiveSelf || m.btnRight!.GameObject.ActiveSelf);
            Assert.True(rig.Playing(TypeAudio.Praise_4));

            // The first win ends the first play, so each further visit to the machine needs the
            // request flag.
            ConfigController.instance!.isAutoOpenToyMachine = true;
            rig.Enter();
            rig.PastLoading();
        }

        var machine = rig.Machine;
        var size = machine.transRole!.sizeDelta;
        // The sounds of the earlier rounds are stopped first, so that any sound found below would
        // come from this press of Go.
        rig.Sound.Stop();
        rig.Click(machine.btnGo!);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(2, Prefs.MaxCharacter);
        // With all three characters won, Go changes nothing: the button stays usable, the arm
        // keeps its size and no sound starts.
        Assert.True(machine.btnGo!.interactable);
        Assert.Equal(size, machine.transRole.sizeDelta);
        Assert.False(rig.AnyPlaying);
    }

    [Fact]
    public void Holding_an_arrow_moves_the_arm_and_holding_both_moves_it_left()
    {
        using var rig = Machine();
        var m = rig.Machine;
        var x0 = m.transRole!.Position.X;
        // The press handlers are called directly, so both arrows can be held at the same time,
        // which a single pointer could not do.
        m.OnMouseDownRight(m.btnRight!);
        Assert.True(rig.Playing(TypeAudio.Move_machine) && rig.Sound.SourceOf(TypeAudio.Move_machine)!.Loop);
        rig.Host.RunSeconds(0.2f);
        var x1 = m.transRole.Position.X;
        Assert.True(x1 > x0);

        // Right is still held here, and the arm turns back to the left, so left takes priority.
        m.OnMouseDownLeft(m.btnLeft!);
        rig.Host.RunSeconds(0.2f);
        Assert.True(m.transRole.Position.X < x1);

        m.OnMouseUpLeft(m.btnLeft!);
        m.OnMouseUpRight(m.btnRight!);
        // The looping motor sound ends once both arrows are released.
        Assert.False(rig.AnyPlaying);
        var rest = m.transRole.Position;
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(rest, m.transRole.Position);
    }

    [Fact]
    public void A_step_that_would_pass_a_limit_is_not_taken()
    {
        using var rig = Machine();
        var m = rig.Machine;
        // This is the distance the arm covers in one frame, which sets how near to a limit it can
        // stop.
        var step = rig.Host.FrameTime * m.speedMove;
        var limit = m.transPointLeft!.Position.X;
        var p = m.transRole!.Position;
        // The arm is placed half a step from the left limit. A full step would end half a step
        // beyond it, so the step is refused whole and the arm stays put instead of being moved
        // onto the limit.
        m.transRole.Position = new Vector3(limit + step * 0.5f, p.Y, p.Z);
        m.isMouseDownLeft = true;
        rig.Host.RunFrames(5);
        Assert.Equal(limit + step * 0.5f, m.transRole.Position.X, 4);

        // Right up to the right limit and no further.
        m.isMouseDownLeft = false;
        m.isMouseDownRight = true;
        rig.Host.RunSeconds(5f);
        // The arm halts at the last whole step that fits, so it may rest up to one step short of
        // the right limit.
        Assert.InRange(m.transRole.Position.X, m.transPointRight!.Position.X - step, m.transPointRight.Position.X);
    }

    [Fact]
    public void After_Go_the_arrows_no_longer_move_the_arm()
    {
        using var rig = Machine();
        var m = rig.Machine;
        rig.Click(m.btnGo!);
        // Go removes the arrow's collider, so a press can no longer reach it while the arm is on
        // its way down.
        Assert.Null(m.btnLeft!.GetComponent<BoxCollider2D>());
        var x = m.transRole!.Position.X;
        rig.Player.WaitUntil(() => !m.isGo, "the catch", 5f);
        Assert.False(rig.Player.CanPress(m.btnLeft.GameObject));
        Assert.Equal(x, m.transRole.Position.X);
    }

    [Fact]
    public void Back_before_the_catch_keeps_the_prize_and_shows_the_home()
    {
        using var rig = Machine();
        var m = rig.Machine;
        rig.Click(m.btnGo!);
        // Back is pressed one frame after Go, long before the catch. The prize still counts,
        // because Go has stored it already.
        rig.Click(m.btnBack!);
        Assert.False(m.GameObject.ActiveSelf);
        Assert.True(rig.Screen.GameObject.ActiveSelf);
        Assert.Equal((0, 0, false), (Prefs.MaxCharacter, Prefs.CurrentCharacter, Prefs.IsFirstPlay));
        // Character 0 is the only one won, so there is no neighbour and both arrows are hidden.
        Assert.False(rig.Screen.btnLeft!.GameObject.ActiveSelf || rig.Screen.btnRight!.GameObject.ActiveSelf);
        Assert.True(rig.Screen.lstTransCharacters[0].GameObject.ActiveSelf);

        // With the first character won the next start shows the home, not the machine.
        rig.Enter();
        rig.PastLoading();
        Assert.True(rig.Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_before_Go_on_a_first_launch_leaves_the_machine_for_the_next_start()
    {
        using var rig = Machine();
        rig.Click(rig.Machine.btnBack!);
        Assert.True(rig.Screen.lstTransCharacters[0].GameObject.ActiveSelf);
        // Go was not pressed, so the first-play mark stays set and the next start opens the
        // machine again, even though the home has already shown character 0.
        Assert.True(Prefs.IsFirstPlay);
        rig.Enter();
        rig.PastLoading();
        Assert.True(rig.Machine.GameObject.ActiveSelf);
    }

    [Fact]
    public void Continue_opens_the_splash_of_the_new_character_and_its_level()
    {
        // Character 0 is already won, so this Go wins character 1, whose level is "Level2".
        using var rig = Machine(HomeRig.Won(0, "0"));
        var m = rig.Machine;
        rig.Click(m.btnGo!);
        rig.Player.WaitUntil(() => m.objGift!.ActiveSelf, "the gift popup", 5f);
        rig.Click(m.btnContinue!);
        Assert.False(m.GameObject.ActiveSelf);
        Assert.True(rig.Home.flash!.GameObject.ActiveSelf);
        rig.Player.WaitUntil(() => rig.ActiveScene == "Level2", "the level of character 1");
    }
}
