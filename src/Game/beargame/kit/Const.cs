namespace Game.BearGame;

public static class Const
{
    public const int NUM_SCENE = 4;
    /// <summary>Default number of decoration pages of a bear level.</summary>
    public const int NUM_DECOR = 3;
    /// <summary>The bear game's index of the ragdoll minigame scene.</summary>
    public const int INDEX_SCENE_BLOW_HIT = 4;
}
