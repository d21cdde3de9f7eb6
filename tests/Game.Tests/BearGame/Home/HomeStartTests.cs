/*
 * Checks which screen the bear home opens when its loading bar ends: the claw machine, the
 * minigame or the home screen. The choice depends on stored progress and on two request flags in
 * ConfigController, of which the claw machine's takes priority. The flags are set on an instance
 * that exists once the home has been loaded, so those tests load it first, set the flags and then
 * enter again.
 */
using Game.BearGame;

namespace Game.Tests.BearGame.Home;

/// <summary>The three start routes of the bear home, each taken only after the 2 s loading bar.</summary>
public class HomeStartTests
{
    [Fact]
    public void A_fresh_install_opens_the_claw_machine_after_the_two_second_bar()
    {
        using var rig = new HomeRig();
        var loading = rig.Home.loadingScene!;
        rig.Host.RunSeconds(1f);
        Assert.True(loading.GameObject.ActiveSelf);
        // One of the two seconds has passed on a bar that runs to 100, so the value should be near
        // 50; the margin allows for frame rounding.
        Assert.InRange(loading.sliderLoading!.value, 45f, 55f);
        Assert.False(rig.Machine.GameObject.ActiveSelf);

        rig.PastLoading();
        // The world's clock started with the rig, so this measures the whole wait, with room for
        // the extra frames the rig steps.
        Assert.InRange(rig.World.Time.time, 1.98f, 2.1f);
        Assert.Equal(100f, loading.sliderLoading.value);
        Assert.True(rig.Machine.GameObject.ActiveSelf);
        Assert.False(rig.Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_minigame_request_opens_the_minigame_once_and_the_next_entry_shows_the_home()
    {
        using var rig = new HomeRig(HomeRig.Won(0, "0"));
        ConfigController.instance!.isAutoOpenMinigame = true;
        rig.Enter();
        // The request is cleared as soon as the home is entered, while the bar still runs, yet the
        // route is taken after the bar. The second entry therefore finds no request and shows the
        // home.
        Assert.False(ConfigController.instance!.isAutoOpenMinigame);
        rig.PastLoading();
        Assert.Equal("BlowHit", rig.ActiveScene);

        rig.Enter();
        rig.PastLoading();
        Assert.Equal("BearHome", rig.ActiveScene);
        Assert.True(rig.Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_claw_machine_request_wins_over_a_minigame_request_and_is_used_up_by_the_machine()
    {
        using var rig = new HomeRig(HomeRig.Won(0, "0"));
        ConfigController.instance!.isAutoOpenToyMachine = true;
        ConfigController.instance.isAutoOpenMinigame = true;
        rig.Enter();
        rig.PastLoading();
        Assert.True(rig.Machine.GameObject.ActiveSelf);
        rig.Host.Step();
        Assert.False(ConfigController.instance!.isAutoOpenToyMachine);
        // The minigame request survives because its route was not taken, so it is still pending
        // for a later entry.
        Assert.True(ConfigController.instance.isAutoOpenMinigame);
    }

    [Fact]
    public void Otherwise_the_home_screen_opens_on_the_current_character()
    {
        using var rig = new HomeRig(HomeRig.Won(2, "01", current: 1));
        rig.PastLoading();
        Assert.True(rig.Screen.GameObject.ActiveSelf);
        Assert.False(rig.Machine.GameObject.ActiveSelf);
        // The current character is 1, so the middle one of three is the only one active. The
        // badges below follow the played string "01" instead.
        Assert.Equal([false, true, false], rig.Screen.lstTransCharacters.Select(t => t.GameObject.ActiveSelf));
        // Done badges: characters whose level has been finished.
        Assert.Equal([true, true, false], rig.Screen.lstItemHomeScreen.Select(i => i.objSach!.ActiveSelf));
    }
}
