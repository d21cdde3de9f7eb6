using Platform;

namespace Game.BearGame;

/// <summary>
/// The bear game numbers its scenes from its own home (0 home, 1-3 the character levels, 4 the minigame),
/// which collides with the toy-repair game's build indices (0 "Loading", 1 "MainScene"). Its loads go
/// through this table to the scene names instead.
/// </summary>
public static class BearScenes
{
    public static readonly string[] Names = { "BearHome", "Level1", "Level2", "Level3", "BlowHit" };

    /// <summary>The scene name of a bear-game index, or null (logged) for one outside the table.</summary>
    public static string? NameOf(int bearIndex)
    {
        if (bearIndex >= 0 && bearIndex < Names.Length) return Names[bearIndex];
        Debug.LogError($"The bear game has no scene {bearIndex}.");
        return null;
    }

    /// <summary>Loads a bear-game scene; false (logged) when there is none to load.</summary>
    public static bool Load(int bearIndex)
    {
        var name = NameOf(bearIndex);
        return name != null && SceneManager.LoadScene(name);
    }

    public static AsyncOperation? LoadAsync(int bearIndex)
    {
        var name = NameOf(bearIndex);
        return name != null ? SceneManager.LoadSceneAsync(name) : null;
    }
}
