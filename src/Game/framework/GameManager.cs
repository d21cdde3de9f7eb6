using Platform;

namespace Game.Framework;

/// <summary>Kept for scenes that carry it; no code calls it. Hands its calls to the player.</summary>
public class GameManager : MonoSingleton<GameManager>
{
    public Player? player;
    public Game.Repair.LevelController? levelController;

    public void OnInit() => player.Alive()?.OnInit();

    public void LoadLevel(int level) { }

    public void StartLevel() => player.Alive()?.StartLevel();

    public void LoadCurrentLevel()
    {
        DataManager.Instance.GetData<DataLevel>();
        player.Alive()?.OnLoadLevel();
    }
}

/// <summary>Kept for scenes that carry it; no code calls it.</summary>
public class Player : Behaviour
{
    public void OnInit() { }

    public void OnLoadLevel() { }

    public void StartLevel() { }
}
