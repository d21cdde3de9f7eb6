/*
 * Checks that RepairFeedback finds its helpers in the world as it is at the moment of the call:
 * the master for haptic pulses, the screen manager and the player's profile. The first test moves
 * one host through scenes with and without these objects, so that a lookup kept from an earlier
 * scene would show. The second takes the loaded save away and expects no profile.
 */
using Game.Framework;
using Game.Repair;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Repair.Engine;

public class FeedbackManagersTests
{
    [Fact]
    public void Pulses_reach_the_master_of_the_loaded_scene_and_a_scene_without_one_stays_silent()
    {
        var scenes = new SceneRegistry()
            .Add("Bare", _ => { })
            .Add("WithMaster", w =>
            {
                w.CreateObject("Master", null, typeof(Master));
                w.CreateObject("UI", null, typeof(UIManager));
            });
        using var host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore());
        host.World.Service<GameClock>().Now = () => CreatedAt;
        var (manager, _) = Boot(host);
        // Keeps the data manager alive through the scene loads below.
        host.World.DontDestroyOnLoad(manager);
        host.LoadScene("Bare");
        host.Step();
        var w = host.World;
        // One list for the whole test: the pulses asked for in the bare scene must leave no trace
        // in the final comparison.
        var pulses = w.Service<HapticsService>().Recorded;

        RepairFeedback.HapticMedium(w);
        RepairFeedback.HapticLight(w);
        Assert.Empty(pulses);
        Assert.Null(w.Find("Temp Instance of Master"));

        host.LoadScene("WithMaster");
        host.Step();
        RepairFeedback.HapticMedium(w);
        var firstUi = RepairFeedback.UI(w);
        Assert.NotNull(firstUi);

        // The master is kept across loads (its later copy removes itself); the screen manager is the new scene's.
        host.LoadScene("WithMaster");
        host.Step();
        RepairFeedback.HapticLight(w);
        // 150 ms is the medium pulse of the first visit and 50 ms the light one of the second.
        Assert.Equal(new[] { 150L, 50L }, pulses.Select(p => p.Milliseconds));
        var secondUi = RepairFeedback.UI(w);
        // The reference itself is not null; a destroyed object converts to false, which is what is
        // tested here.
        Assert.False(firstUi, "the first scene's screen manager went with its scene");
        Assert.True(secondUi);
        Assert.Null(w.Find("Temp Instance of UIManager"));

        // A screen manager made after a miss in the same scene is used at once.
        host.LoadScene("Bare");
        host.Step();
        // The miss is made on purpose: had it been remembered, the manager created next would not
        // be found.
        Assert.Null(RepairFeedback.UI(w));
        var late = new GameObject("UI", typeof(UIManager)).GetComponent<UIManager>();
        Assert.Same(late, RepairFeedback.UI(w));
    }

    [Fact]
    public void The_profile_is_read_through_the_data_manager_while_it_holds_a_loaded_save()
    {
        using var host = Host();
        Assert.Null(RepairFeedback.Profile(host.World));
        host.MakeCurrent();
        var (_, user) = Boot(host);
        host.Step();
        Assert.Same(user, RepairFeedback.Profile(host.World));
        // A data object without a save counts as no profile at all.
        user.dataSave = null!;
        Assert.Null(RepairFeedback.Profile(host.World));
    }
}
