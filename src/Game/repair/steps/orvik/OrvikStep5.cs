/*
 * Takes screws out one by one while the tweezers are held on them, then drops the wing. The picker
 * built in Pick drives the flow through its callbacks: a pick starts the turn animation and sound,
 * a full ring hides the screw, the count brings up the next one, and a release pauses the turn.
 * insectCount is the index of the current screw in lsColliderInsect, lsGoScrew and screwAnim, so
 * the three lists must keep the same order. When the picker finishes, OnCondition plays the fall
 * and ends the step after animTime.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Unscrew the wing's screws with the tweezers, one at a time, while the back plays each screw's turn; then the wing falls.</summary>
public class OrvikStep5 : OrvikTweezerStep
{
    public GameObject? goMainScrew;
    public List<GameObject> lsGoScrew = new();
    public GameObject? goScrewIdle;
    public GameObject? goScrewAnim;
    public GameObject? goInsect;
    public GameObject? goJetFollow;
    public float animTime = 1.4f;
    public int numberInsect = 3;
    public List<string> screwAnim = new();
    public string doneAnim = "";
    public bool isScrewing;
    public AudioSource? audioSource;

    [NonSerialized] private HoldToPick? pick;

    /// <summary>The screws to take out: the template's count, but never more than it holds.</summary>
    public int Needed => lsColliderInsect.Count > 0 ? Math.Min(numberInsect, lsColliderInsect.Count) : numberInsect;

    /// <summary>
    /// Built on first use and then kept, so the base class's pickup and release calls and
    /// insectCount work on the same picker. Needed is a lambda, so the target follows the current
    /// lists instead of being fixed at creation.
    /// </summary>
    public override HoldToPick Pick => pick ??= new HoldToPick(this)
    {
        FillSeconds = 1.1f,
        FallSeconds = 0.5f,
        Needed = () => Needed,
        Finished = OnCondition,
        Picked = _ => StartScrew(),
        Filled = _ => ScrewOut(),
        Counted = NextScrew,
        Released = StopScrew,
    };

    /// <summary>
    /// The picker's count used as a list index: 0 while the first screw is worked on, 1 for the
    /// second. ScrewOut uses it for the screw just finished and NextScrew for the following one,
    /// which relies on the count rising between Filled and Counted.
    /// </summary>
    public int insectCount => (int)Pick.insectCount;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(goJetFollow, false);
        Show(goInsect, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        ReadyTweezers();
        Show(goUIProgress, false);
        if (imgProgressCircle != null) imgProgressCircle.fillAmount = 0f;
        // The screws come out one at a time: only the next one can be held.
        ShowTargets(false);
        ShowScrew(0);
        BringTweezersIn(randomHint: false);
    }

    private void ShowScrew(int i)
    {
        // An index past the end, such as 3 with three colliders, does nothing, so a call after the
        // last screw is harmless.
        if (i < 0 || i >= lsColliderInsect.Count || lsColliderInsect[i] == null) return;
        lsColliderInsect[i].Enabled = true;
        Show(lsColliderInsect[i].GameObject, true);
    }

    private void StartScrew()
    {
        var i = insectCount;
        Show(goScrewAnim, true);
        Show(goScrewIdle, false);
        isScrewing = true;
        var back = BackDirty;
        if (back != null)
        {
            // StopScrew may have left the back frozen at time scale 0, so the speed is restored
            // before the turn plays.
            back.timeScale = 1f;
            Play(back, Entry(screwAnim, i, "screw animation"), false);
        }
        Show(goMainScrew, false);
        if (i >= 0 && i < lsGoScrew.Count) Show(lsGoScrew[i], true);
        audioSource = World.FindObjectOfType<AudioManager>(true) != null ? AudioManager.Instance.PlaySoundOnceShot(AudioType.Screws) : null;
    }

    private void ScrewOut()
    {
        // Cleared here so that a release after the ring has filled does not freeze the back;
        // StopScrew does that only for an interrupted hold.
        isScrewing = false;
        var i = insectCount;
        if (i >= 0 && i < lsColliderInsect.Count && lsColliderInsect[i] != null) lsColliderInsect[i].Enabled = false;
        if (i >= 0 && i < lsGoScrew.Count) Show(lsGoScrew[i], false);
    }

    private void NextScrew() => ShowScrew(insectCount);

    private void StopScrew()
    {
        foreach (var s in lsGoScrew) Show(s, false);
        Show(goMainScrew, true);
        StopSound();
        var back = BackDirty;
        if (isScrewing && back != null) back.timeScale = 0f;
        Show(goScrewIdle, true);
        Show(goScrewAnim, false);
    }

    private void StopSound()
    {
        if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.GameObject.SetActive(false);
        }
        // Forgotten once stopped, so further calls from release or OnDisable do nothing until
        // another screw starts its sound.
        audioSource = null;
    }

    public override void OnCoditionRelease()
    {
        base.OnCoditionRelease();
        StopSound();
    }

    public override void OnCondition()
    {
        base.OnCondition();
        Park(dragableTweezers, tfOutPos);
        // The tweezers are parked in either case, but only an active step goes on to the fall and
        // the ending coroutine.
        if (!Active) return;
        if (Orvik != null)
        {
            var back = Orvik.skeletonBackDirty;
            if (back != null) back.timeScale = 1f;
            Play(back, doneAnim, false);
        }
        Sound(AudioType.Orvik_wing_fall);
        InGame.Alive()?.ShowSparkleEffect();
        Show(goJetFollow, true);
        Show(goInsect, true);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void OnDisable()
    {
        StopSound();
        Show(goJetFollow, false);
    }
}
