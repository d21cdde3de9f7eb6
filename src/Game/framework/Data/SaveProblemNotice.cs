using Platform;

namespace Game.Framework;

/// <summary>
/// Tells the player, once a run, that their progress isn't being kept when the preferences can't be
/// written (a full or read-only disk). The game plays on and every later save tries again.
/// </summary>
public sealed class SaveProblemNotice
{
    public const string Text = "Your progress can't be saved right now. We'll keep trying!";
    public const float Seconds = 3.5f;

    private readonly World world;

    public SaveProblemNotice(World world)
    {
        this.world = world;
        world.SaveFailed += OnSaveFailed;
    }

    public bool Shown { get; private set; }

    private void OnSaveFailed(string _)
    {
        if (Shown) return;
        Shown = true;
        world.Service<Toasts>().Show(Text, Seconds);
    }
}
