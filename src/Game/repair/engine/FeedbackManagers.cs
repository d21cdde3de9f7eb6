using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// The managers feedback goes through, found once per scene instead of on every sound or pulse (a tool
/// touching asks for a pulse every physics step). A manager that registers later is taken as it comes;
/// a miss is remembered until the next scene load.
/// </summary>
internal sealed class FeedbackManagers
{
    private readonly World world;
    private readonly Dictionary<Type, Component?> found = new();

    public FeedbackManagers(World world)
    {
        this.world = world;
        world.Scenes.SceneLoaded += _ => found.Clear();
        world.Scenes.SceneUnloaded += _ => found.Clear();
    }

    public T? Get<T>() where T : MonoSingleton<T>
    {
        var registered = MonoSingleton<T>.LiveInstance;
        if (registered != null) return registered;
        if (found.TryGetValue(typeof(T), out var known))
        {
            if (known == null) return null;
            if (known) return (T)known;
        }
        var inScene = world.FindObjectOfType<T>(true);
        // Through Instance, as before: it registers and starts the manager it finds.
        var manager = inScene != null ? MonoSingleton<T>.Instance : null;
        found[typeof(T)] = manager;
        return manager;
    }
}
