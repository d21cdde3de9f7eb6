using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A bear level whose toy lies on the repair table under the level object: it checks its own scene
/// on start, moves the level view as its camera, and after the last decoration page hands out the gift,
/// stores the chosen accessories and brings the dressed-up figure home before the end sequence.
/// </summary>
public abstract class RepairTableGamePlay : BaseGamePlay
{
    /// <summary>The bear pal of the level, whose accessories it reads and stores.</summary>
    protected abstract int CharacterIndex { get; }

    /// <summary>The level's name at the head of each scene fault it logs.</summary>
    protected abstract string LevelName { get; }

    /// <summary>What is missing or inconsistent in the level's scene; empty when it can be played.</summary>
    public abstract List<string> CheckScene();

    /// <summary>The figure's way home after the gift: the figure, where it rests and how long it takes.</summary>
    protected abstract (RectTransform? Figure, Vector2 Home, float Seconds) FigureReturn { get; }

    public override void Start()
    {
        dicAccensoryIndex = AccensoryController.instance != null ? AccensoryController.instance.GetAccensory(CharacterIndex) : new Dictionary<ACCENSORY, int>();
        foreach (var fault in CheckScene()) Debug.LogError(LevelName + ": " + fault);
        base.Start();
    }

    protected static MonoUltils? Tweens => MonoUltils.instance;

    protected static void Play(TypeAudio id, bool loop = false, bool stopOthers = true) => Sound.instance.Alive()?.Play(id, loop, stopOthers);

    protected static void StopSounds() => Sound.instance.Alive()?.Stop();

    protected static void Show(GameObject? go, bool on = true)
    {
        if (go != null) go.SetActive(on);
    }

    protected static void Kill(EngineObject? o)
    {
        if (o != null) Destroy(o);
    }

    /// <summary>A camera move of the level view from where it is now.</summary>
    protected void Zoom(Vector2 to, float scale, float seconds, Action? then = null)
    {
        if (myRect == null)
        {
            then?.Invoke();
            return;
        }
        MoveStateDefault(myRect.anchoredPosition, to, myRect.LocalScale, new Vector3(scale, scale, 1f), seconds, then);
    }

    /// <summary>Opens decoration page <paramref name="dis"/>'s bar; each pick is recorded as the level's choice of that kind and worn.</summary>
    protected void OpenPage(Inventory? inventory, int dis, ACCENSORY kind, Action<int> wear)
    {
        isCanClickNext = true;
        if (inventory == null) return;
        inventory.ShowInventory(inventory.GetIndexLastInventory(dis), i =>
        {
            if (!lstIndex.Contains(i)) lstIndex.Add(i);
            dicAccensoryIndex[kind] = i;
            wear(i);
        });
    }

    protected void Gift()
    {
        isCanClickNext = true;
        var ui = Bear.UIManager.instance;
        var gift = ui != null ? ui.giftPopup : null;
        if (gift == null)
        {
            EndDecor();
            return;
        }
        gift.GameObject.SetActive(true);
        gift.Init(EndDecor);
    }

    private void EndDecor()
    {
        AccensoryController.instance.Alive()?.SetAccensory(CharacterIndex, dicAccensoryIndex);
        var ui = Bear.UIManager.instance;
        if (ui != null && ui.btnNextState != null) ui.btnNextState.GameObject.SetActive(false);
        var (figure, home, seconds) = FigureReturn;
        if (figure != null)
            MoveStateDefault(figure, figure.anchoredPosition, home, figure.LocalScale, Vector3.One, seconds, AnimEndLevel);
        else AnimEndLevel();
    }
}
