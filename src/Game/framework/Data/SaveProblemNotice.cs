using Platform;
using Platform.Services;

namespace Game.Framework;

/// <summary>
/// Tells the player, once a run, that their progress isn't being kept when the preferences can't be
/// written (a full or read-only disk). The game plays on and every later save tries again.
/// </summary>
public sealed class SaveProblemNotice : IWorldSystem
{
    public const string Text = "Your progress can't be saved right now";
    public const float Seconds = 3.5f;

    private readonly World world;
    private bool pending;

    public SaveProblemNotice(World world)
    {
        this.world = world;
        world.SaveFailed += _ => pending |= !Shown;
    }

    public bool Shown { get; private set; }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Update || !pending) return;
        // A full-screen ad would hide the toast for all of its time.
        if (world.TryService<AdScreen>()?.Current != null) return;
        pending = false;
        Shown = true;
        world.Service<Toasts>().Show(Text, Seconds);
    }
}
