using Platform;
using Platform.Animation;

namespace Game.Repair;

/// <summary>
/// One step of a toy-repair level: a component on the step's own object in the level template. The
/// controller binds and hides it when the level comes to life, starts it, and is told when it ends.
/// </summary>
public class LevelStep : Behaviour
{
    public bool isDone;
    public LevelController? levelController;
    public SkeletonAnimation? skeletonAnimation;
    public float camSpeed = 1f;
    public float camSize = 12f;
    public Transform? camPos;
    public string startStepAnim = "";
    public GameObject? goHighlight;
    /// <summary>Rings marking where things are dropped: up while the step is played, gone once it ends.</summary>
    public List<GameObject> dropSpots = new();

    public bool IsDone => isDone;

    public virtual void InitStep(LevelController levelController)
    {
        this.levelController = levelController;
        HideStep();
        if (goHighlight != null) goHighlight.SetActive(false);
    }

    public virtual void HideStep() => GameObject.SetActive(false);

    /// <summary>
    /// Leaves on the toy what playing this step would have left (a cleaned face, attached eyes, a worn
    /// part), for a level started at a later step.
    /// </summary>
    public virtual void ApplyResult()
    {
    }

    /// <summary>
    /// The animation the toy is left in when this step is over, or null when the step leaves the toy as
    /// it found it. A level started at a later step settles the toy in the last one of these.
    /// </summary>
    public virtual string? LookLeft => Named(startStepAnim);

    protected static string? Named(string? anim) => string.IsNullOrEmpty(anim) ? null : anim;

    public virtual void StartStep()
    {
        GameObject.SetActive(true);
        isDone = false;
        ShowDropSpots(true);
        if (string.IsNullOrEmpty(startStepAnim)) return;
        var skeleton = levelController != null ? levelController.Skeleton : null;
        if (skeleton != null) skeleton.AnimationState.SetAnimation(0, startStepAnim, false);
    }

    public virtual void CallShowTutorial(Transform? tfStartPos, Transform? tfEndPos, Action? callback)
    {
    }

    public void CallShowTutorial() => throw new NotImplementedException();

    public virtual void OnCondition()
    {
    }

    public virtual void OnConditionHold(Transform? target)
    {
    }

    public virtual void OnCoditionRelease()
    {
    }

    /// <summary>
    /// Ends the step's turn. A call that arrives after the step was hidden or its level left (a delayed
    /// call, a tween's end) does nothing: the step is no longer being played.
    /// </summary>
    public virtual void EndStep()
    {
        if (!this || !GameObject.ActiveInHierarchy) return;
        StopAllCoroutines();
        isDone = true;
        ShowDropSpots(false);
        if (goHighlight != null) goHighlight.SetActive(false);
        if (levelController != null) levelController.OnDoneStep();
    }

    /// <summary>Hides what points the player at this step: its highlight and drop rings.</summary>
    public void HideGuides()
    {
        if (goHighlight != null) goHighlight.SetActive(false);
        ShowDropSpots(false);
    }

    private void ShowDropSpots(bool on)
    {
        foreach (var spot in dropSpots)
            if (spot && spot.ActiveSelf != on) spot.SetActive(on);
    }

    public void CallHideTutorial()
    {
        if (levelController != null && levelController.handTutorial != null) levelController.handTutorial.HideHand();
    }
}
