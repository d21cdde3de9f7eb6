using Platform;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame;

/// <summary>The splash before a level: a whoosh, the current character's splash animation, then its level.</summary>
public class Flash : Behaviour
{
    public float timeDelay = 1.5f;
    public List<GameObject> lstObjAnimSplash = new();

    public override void Start() => OnInit();

    public void OnInit()
    {
        Sound.instance.Alive()?.Play(TypeAudio.WhooshNew, false, true);
        Schedule.Schedule(this, 0.1f, () =>
        {
            var c = Prefs.CurrentCharacter;
            // A splash without animations still opens the level.
            if (lstObjAnimSplash.Count > 0)
            {
                var anim = lstObjAnimSplash[Inventory.Wrap(c, lstObjAnimSplash.Count)];
                if (anim != null) anim.SetActive(true);
            }
            Schedule.Schedule(this, timeDelay, OpenLevel);
        });
    }

    private static void OpenLevel()
    {
        // A level that cannot load (a stored character past the table) would leave the splash up for good.
        if (!BearScenes.Load(Prefs.CurrentCharacter + 1)) BearScenes.Load(0);
    }
}
