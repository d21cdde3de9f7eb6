/*
 * Checks the life of the two singleton bases: how Instance finds or makes an object, which copy
 * wins when there are several, and what is left after quitting or in a new world. MonoSingleton
 * lets a later object take over, while Singleton keeps the first and destroys the newcomer's
 * object. Probe classes count Initiate calls and expose the static registration, which is shared
 * by the whole process and so must not leak from one host to the next.
 */
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public sealed class ProbeManager : MonoSingleton<ProbeManager>
{
    public int initiated;
    /// <summary>
    /// Reads the field directly, because asking Instance would create an object and hide that none
    /// was registered.
    /// </summary>
    public static ProbeManager? Registered => m_Instance;
    public override void Initiate() => initiated++;
}

public sealed class PaintProbe : Singleton<PaintProbe>
{
}

/// <summary>Reads the registrations of the managers (never made).</summary>
internal sealed class MasterPeek : Master
{
    /// <summary>
    /// The static field belongs to the base class, so this reads the registration of Master itself
    /// and needs no MasterPeek object.
    /// </summary>
    public static Master? Registered => m_Instance;
}

internal sealed class DataPeek : DataManager
{
    public static DataManager? Registered => m_Instance;
}

public class SingletonTests
{
    [Fact]
    public void Instance_without_an_object_warns_makes_a_temporary_one_and_initiates_it()
    {
        using var host = new HeadlessHost();

        var made = ProbeManager.Instance;

        Assert.True(host.World.Log.Contains("No instance of ProbeManager, a temporary one is created."));
        Assert.Equal("Temp Instance of ProbeManager", made.GameObject.Name);
        Assert.Same(made, ProbeManager.Instance);
        // once when it came to life, once more from Instance
        Assert.Equal(2, made.initiated);
    }

    [Fact]
    public void An_object_found_before_it_comes_to_life_is_initiated_twice_and_a_later_one_takes_over()
    {
        using var host = new HeadlessHost();
        ProbeManager early;
        using (host.World.Lifecycle.Suspend())
        {
            early = new GameObject("A", typeof(ProbeManager)).GetComponent<ProbeManager>()!;
            // The search finds the object although it has not come to life, and initiates it; the
            // end of the scope initiates it again, which makes 2.
            Assert.Same(early, ProbeManager.Instance);
            Assert.Equal(1, early.initiated);
        }
        Assert.Equal(2, early.initiated);

        var later = new GameObject("B", typeof(ProbeManager)).GetComponent<ProbeManager>()!;

        Assert.Same(later, ProbeManager.Instance);
        // Only coming to life initiated this one: it was registered by then, so Instance returned
        // it without a second call.
        Assert.Equal(1, later.initiated);
        host.Step();
        // The overtaken object loses the registration but stays, even after a step in which a
        // pending removal would have run.
        Assert.True(early != null);
        Assert.False(host.World.Log.Contains("No instance of"));
    }

    [Fact]
    public void A_kept_manager_whose_scene_is_entered_again_leaves_one_live_copy()
    {
        // Boot brings a Master alone on its object, Shared puts one beside a DataManager; the two
        // cases need different clean-up.
        var scenes = new SceneRegistry()
            .Add("Boot", w => new GameObject("Master", typeof(Master)))
            .Add("Shared", w => new GameObject("Managers", typeof(Master), typeof(DataManager)));
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Boot");
        host.Step();
        var first = Master.Instance;

        host.LoadScene("Boot");
        host.Step();
        host.LoadScene("Shared");
        host.Step();

        Assert.Same(first, Master.Instance);
        Assert.Same(first, Assert.Single(host.World.FindObjectsOfType<Master>()));
        // Living in the persistent scene is what carries the first copy through the scene loads.
        Assert.Same(host.World.Scenes.PersistentScene, first.GameObject.Scene);
        // The duplicate shares its object with another manager: only the duplicate goes.
        var shared = host.World.Find("Managers");
        Assert.NotNull(shared);
        Assert.NotNull(shared.GetComponent<DataManager>());
    }

    [Fact]
    public void Quitting_clears_the_registrations_except_the_data_manager()
    {
        using var host = new HeadlessHost();
        new GameObject("Boot", typeof(Master), typeof(ProbeManager), typeof(DataManager));
        Assert.NotNull(MasterPeek.Registered);
        Assert.NotNull(ProbeManager.Registered);

        host.World.Quit();

        Assert.Null(MasterPeek.Registered);
        Assert.Null(ProbeManager.Registered);
        // The data manager's registration is the exception and must outlive Quit.
        Assert.NotNull(DataPeek.Registered);
    }

    [Fact]
    public void The_first_lock_guarded_singleton_stays_and_a_later_one_removes_its_object()
    {
        using var host = new HeadlessHost();

        var made = PaintProbe.Instance;
        Assert.Equal("PaintProbe", made.GameObject.Name);

        var other = new GameObject("Second", typeof(PaintProbe));
        // The step lets the removal take effect before the object is checked.
        host.Step();

        Assert.True(other.IsDestroyed);
        Assert.Same(made, PaintProbe.Instance);
        Assert.False(made.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_new_world_starts_without_the_registrations_of_an_earlier_one()
    {
        // The block disposes the first host before the second is made, so the worlds follow one
        // another and do not overlap.
        using (var first = new HeadlessHost())
        {
            _ = ProbeManager.Instance;
            _ = PaintProbe.Instance;
            new GameObject("Boot", typeof(Master));
        }

        using var host = new HeadlessHost();

        // The pattern tests the reference itself and bypasses any == operator, so a destroyed
        // object still registered would fail here.
        Assert.True(ProbeManager.Registered is null);
        Assert.True(MasterPeek.Registered is null);
        var fresh = PaintProbe.Instance;
        // An instance left from the first host would belong to that world.
        Assert.Same(host.World, fresh.World);
    }
}
