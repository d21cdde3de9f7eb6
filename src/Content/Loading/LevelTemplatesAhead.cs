using Content.Catalogs;
using Platform;

namespace Content.Loading;

/// <summary>
/// Builds the first level's template while the loading bar runs, one every few frames once the bar has
/// started: opening the first level (a new player's first scene, a tap on home) then only copies one.
/// </summary>
public sealed class LevelTemplatesAhead : Behaviour
{
    /// <summary>Real seconds after the loading screen came up; its first frames are the start-up's.</summary>
    public const float StartAfter = 1f;
    public const int FramesApart = 10;
    /// <summary>
    /// Only the first level's: it is the one a new player's main scene opens and the one a returning
    /// player is led to; each template held from the start also makes the collections of later
    /// switches longer (the Bear cell's build paid an 11 ms pause with all three held).
    /// </summary>
    public const int Levels = 1;

    private float began;
    private int frames;

    public override void Start() => began = Time.unscaledTime;

    public override void Update()
    {
        if (Time.unscaledTime - began < StartAfter || frames++ % FramesApart != 0) return;
        if (!LevelCatalog.BuildNextAhead(World, Levels)) Enabled = false;
    }
}
