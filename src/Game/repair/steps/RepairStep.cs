using Game.Framework;
using Platform;
using Platform.Animation;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// What the family steps share: the hint through the level's tutorial hand, the 1 s camera move,
/// the toy's animations on track 0, tool moves, click locks, sounds and pulses.
/// </summary>
public abstract class RepairStep : LevelStep
{
    public const float HintSpeed = 1f;
    public const float CamSeconds = 1f;

    protected ScreenInGame? InGame
    {
        get
        {
            if (levelController != null && levelController.InGame is { } s) return s;
            var ui = RepairFeedback.UI(World);
            return ui != null ? ui.GetScreen<ScreenInGame>() : null;
        }
    }

    protected SkeletonAnimation? Toy => levelController != null ? levelController.Skeleton : null;

    protected bool Active => this && GameObject.ActiveInHierarchy;

    public override void CallShowTutorial(Transform? tfStartPos, Transform? tfEndPos, Action? callback)
    {
        base.CallShowTutorial(tfStartPos, tfEndPos, callback);
        if (levelController != null) levelController.ShowHandTutorial(tfStartPos, tfEndPos, HintSpeed, callback);
    }

    /// <summary>The base ending, only while the step is still being played; answers whether it ran.</summary>
    protected bool EndStepBase()
    {
        if (!Active) return false;
        base.EndStep();
        return true;
    }

    protected void MoveCam(Transform? target, float size, Action? arrived = null)
    {
        if (levelController == null) return;
        // A step hidden while the camera travels (the player moved on) must not act on its arrival.
        Action? guarded = arrived == null ? null : () => { if (this && GameObject.ActiveSelf) arrived(); };
        levelController.MoveCamToPos(target, size, guarded, CamSeconds);
    }

    protected void LockClick(bool isLock) => InGame?.LockClick(isLock);

    /// <summary>Plays an animation once on track 0 of the toy; a missing one is logged and skipped.</summary>
    protected void PlayToy(string? name) => Play(Toy, name, false);

    protected void Play(SkeletonAnimation? skeleton, string? name, bool loop)
    {
        if (skeleton == null || string.IsNullOrEmpty(name)) return;
        if (skeleton.EnsureInitialized().skeletonData!.FindAnimation(name) == null)
        {
            World.Log.Warning($"{Name}: the skeleton has no animation '{name}'.");
            return;
        }
        skeleton.AnimationState.SetAnimation(0, name, loop);
    }

    protected static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    protected static void Show(Component? c, bool on)
    {
        if (c != null) Show(c.GameObject, on);
    }

    protected static void Enable(Collider2D? c, bool on)
    {
        if (c != null) c.Enabled = on;
    }

    /// <summary>Moves a tool to a place; without an ease the library's default is used.</summary>
    protected static Tween? MoveTo(Component? tool, Transform? to, float seconds, Ease ease = Ease.Unset)
    {
        if (tool == null || to == null) return null;
        var t = tool.Transform.DOMove(to.Position, seconds);
        if (ease != Ease.Unset) t.SetEase(ease);
        return t;
    }

    protected static void Place(Component? tool, Transform? at)
    {
        if (tool != null && at != null) tool.Transform.Position = at.Position;
    }

    protected static void AllowMove(MoveController? tool, bool on)
    {
        if (tool != null) tool.allowMove = on;
    }

    /// <summary>A released, still and hidden tool put back on its parking place.</summary>
    protected static void Park(DragToPosition? tool, Transform? at)
    {
        if (tool == null) return;
        tool.CallMouseUp();
        tool.allowMove = false;
        Show(tool, false);
        Place(tool, at);
    }

    protected void Sound(AudioType type) => RepairFeedback.Sound(World, type);

    protected void HapticMedium() => RepairFeedback.HapticMedium(World);

    protected void HapticLight() => RepairFeedback.HapticLight(World);

    /// <summary>Re-applies the held tool skin on the character when the level is a Tobrin one.</summary>
    protected bool ReapplyTobrinTool(ToolTypeEnum type, out int index)
    {
        index = 0;
        var tobrin = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        if (tobrin == null || tobrin.toolController == null) return false;
        index = tobrin.toolController.IndexOf(type);
        InGame?.HandleChangeTool(type, index);
        return true;
    }

    protected int TobrinToolIndex(ToolTypeEnum type)
    {
        var tobrin = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        return tobrin != null && tobrin.toolController != null ? tobrin.toolController.IndexOf(type) : 0;
    }

    /// <summary>Opens the tool panel with a pick handler.</summary>
    protected void OpenToolPanel(ToolTypeEnum type, int index, Action onPick)
    {
        var screen = InGame;
        if (screen == null) return;
        screen.callbackClickTool = onPick;
        screen.ShowToolPanel(type, index);
    }

    /// <summary>
    /// A contact effect (its picture and its sound loop) stops a moment after the last contact: call each
    /// frame with the time the effect should end.
    /// </summary>
    protected void EndContactEffectAfter(float endAt, GameObject? effect, ref AudioSource? loop)
    {
        if (endAt >= World.Time.time || effect == null || !effect.ActiveSelf) return;
        Show(effect, false);
        SoundLoop.Stop(ref loop);
    }

    /// <summary>
    /// One counted contact of a spray on its card: the spray loop runs, the contact is felt and logged,
    /// the hint goes, and the spray's puff shows until a moment after the last contact.
    /// </summary>
    protected void SprayContact(GameObject? puff, ref AudioSource? loop, ref float effectEndsAt, bool logLoopCreation)
    {
        loop = SoundLoop.Keep(World, loop, Game.Framework.AudioType.Spray, logCreate: logLoopCreation && loop == null);
        World.Log.Info("Rung");
        HapticMedium();
        Show(goHighlight, false);
        CallHideTutorial();
        Show(puff, true);
        effectEndsAt = World.Time.time + 0.1f;
    }

    /// <summary>The spray is done: it stops, leaves, and the step ends once it is out of the way.</summary>
    protected void FinishSpray(MovablePaint? spray, GameObject? puff, ref AudioSource? loop, Transform? outPos)
    {
        AllowMove(spray, false);
        Show(puff, false);
        SoundLoop.Stop(ref loop);
        InGame?.UpdateProcess(1f);
        MoveTo(spray, outPos, 1f)?.OnComplete(() =>
        {
            InGame?.ShowProcessBar(false);
            if (Active) EndStep();
        });
    }
}
