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
            if (levelController != null && levelController.InGame.Alive() is { } s) return s;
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

    /// <summary>Ends the step once its closing animation has had the given seconds, unless the player left it meanwhile.</summary>
    protected System.Collections.IEnumerator EndAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (Active) EndStep();
    }

    protected void MoveCam(Transform? target, float size, Action? arrived = null)
    {
        if (levelController == null) return;
        // A step hidden while the camera travels (the player moved on) must not act on its arrival.
        Action? guarded = arrived == null ? null : () => { if (this && GameObject.ActiveSelf) arrived(); };
        levelController.MoveCamToPos(target, size, guarded, CamSeconds);
    }

    protected void LockClick(bool isLock) => InGame.Alive()?.LockClick(isLock);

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

    /// <summary>
    /// Re-applies the held skin of a tool on the character when the level is one of the tool families;
    /// answers whether it was.
    /// </summary>
    protected bool ReapplyTool(ToolTypeEnum type, out int index)
    {
        index = 0;
        if (!HeldToolIndex(type, out index)) return false;
        InGame.Alive()?.HandleChangeTool(type, index);
        return true;
    }

    /// <summary>The skin index the family's tool holder keeps for a tool; 0 outside the tool families.</summary>
    protected int ToolIndex(ToolTypeEnum type) => HeldToolIndex(type, out var index) ? index : 0;

    private bool HeldToolIndex(ToolTypeEnum type, out int index)
    {
        index = 0;
        if (levelController == null) return false;
        if (levelController.GetComponent<TobrinLevelController>().Alive() is { toolController: { } tobrin })
        {
            index = tobrin.IndexOf(type);
            return true;
        }
        if (levelController.GetComponent<OrvikLevelController>().Alive() is { toolController: { } orvik })
        {
            index = orvik.IndexOf(type);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The tool-panel pick that brings a tool in: the first pick of the step locks clicks, shows the tool
    /// and flies it to its working place; on arrival the tool can be dragged, the step shows its hint,
    /// clicks unlock and the panel offers its close button. Later picks only re-skin (the panel did that).
    /// </summary>
    protected void FlyToolIn(ref bool picked, MoveController? tool, Transform? to, Ease ease, Action arrived, float seconds = 1f)
    {
        if (picked || tool == null) return;
        LockClick(true);
        Show(tool, true);
        MoveTo(tool, to, seconds, ease)?.OnComplete(() =>
        {
            tool.allowMove = true;
            arrived();
            LockClick(false);
            InGame.Alive()?.ShowBtnCloseBannerTool();
        });
        picked = true;
    }

    /// <summary>The pick handler is set at once; the tool panel opens on the held skin when the camera has arrived.</summary>
    protected void OfferToolOnArrival(ToolTypeEnum type, Action onPick)
    {
        if (InGame.Alive() is { } screen) screen.callbackClickTool = onPick;
        MoveCam(camPos, camSize, () => InGame.Alive()?.ShowToolPanel(type, ToolIndex(type)));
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
    /// A paint step parked until its turn: its card (when asked) and the spray's puff hidden, the tool on its
    /// parking place, the card's contact reporter bound to the step, the highlight hidden. Answers the screen.
    /// </summary>
    protected ScreenInGame? ParkPaint(GameObject? cardManager, GameObject? puff, MoveController? tool, Transform? outPos, PaintTriggerCheck? reporter)
    {
        Show(cardManager, false);
        Show(puff, false);
        Place(tool, outPos);
        if (reporter != null) reporter.step = this;
        Show(goHighlight, false);
        return InGame;
    }

    /// <summary>
    /// The tweezers come in once the camera has arrived (clicks locked while they fly); then the objects to
    /// pick light up and the hint runs from the tweezers' pivot to one of them.
    /// </summary>
    protected void BringTweezersIn(Transform? cam, float size, DragToPosition? tweezers, Transform? inPos, Transform? hintFrom,
        List<GameObject> highlights, bool randomHint)
    {
        MoveCam(cam, size, () =>
        {
            LockClick(true);
            Show(tweezers, true);
            MoveTo(tweezers, inPos, 1f)?.OnComplete(() =>
            {
                AllowMove(tweezers, true);
                foreach (var h in highlights) Show(h, true);
                var live = highlights.Where(h => h != null).ToList();
                var target = live.Count == 0 ? null : randomHint ? Game.Framework.FrameWorkUtility.PickRandom(live) : live[0];
                CallShowTutorial(hintFrom, target != null ? target.Transform : null, null);
                LockClick(false);
            });
        });
    }

    /// <summary>
    /// One contact of a cream tool: the cream loop plays, the contact is felt and logged, the bar shows the
    /// share, and past a twentieth the hint and its highlight go.
    /// </summary>
    protected void CreamContact(float share, ref AudioSource? loop, ref float effectEndsAt, bool lightPulse)
    {
        effectEndsAt = World.Time.time + 0.1f;
        loop = SoundLoop.Keep(World, loop, Game.Framework.AudioType.Apply_Cream);
        World.Log.Info("Rung");
        if (lightPulse) HapticLight();
        else HapticMedium();
        InGame.Alive()?.UpdateProcess(share);
        if (share <= 0.05f) return;
        CallHideTutorial();
        Show(goHighlight, false);
    }

    /// <summary>
    /// The cream is spread: the cream tool leaves while the rubbing tool comes in (clicks locked meanwhile);
    /// on its arrival the rubbing phase starts with an empty bar and the rubbing highlight.
    /// </summary>
    protected void SwapCreamForRub(MovablePaint? cream, MovableFlameTool rub, Transform? outPos, Transform? inPos, float seconds,
        Collider2D? creamToolCollider, ref AudioSource? creamLoop, Transform? rubHintTo, GameObject? rubHighlight, Collider2D? rubToolCollider,
        Collider2D? face, Action arrived)
    {
        InGame.Alive()?.ShowProcessBar(true);
        AllowMove(cream, false);
        Enable(creamToolCollider, false);
        SoundLoop.Stop(ref creamLoop);
        LockClick(true);
        InGame.Alive()?.UpdateProcess(1f);
        Show(rub, true);
        rub.allowMove = false;
        MoveTo(cream, outPos, seconds);
        MoveTo(rub, inPos, seconds)?.OnComplete(() =>
        {
            arrived();
            rub.allowMove = true;
            CallShowTutorial(inPos, rubHintTo, null);
            LockClick(false);
            Show(rubHighlight, true);
            Enable(rubToolCollider, true);
            InGame.Alive()?.ShowProcessBar(true);
            InGame.Alive()?.UpdateProcess(0f);
            Enable(face, true);
        });
    }

    /// <summary>
    /// The spray comes in once the camera has arrived (clicks locked while it flies, when asked) and waits
    /// at its working place with the hint to its card and the progress bar.
    /// </summary>
    protected void BringSprayIn(MovablePaint? spray, Transform? inPos, Transform? hintFrom, Transform? hintTo, Action? hintShown,
        bool lockClicks = true, Transform? startAt = null)
    {
        AllowMove(spray, false);
        MoveCam(camPos, camSize, () =>
        {
            if (lockClicks) LockClick(true);
            if (startAt != null) Place(spray, startAt);
            MoveTo(spray, inPos, 1f)?.OnComplete(() =>
            {
                AllowMove(spray, true);
                CallShowTutorial(hintFrom, hintTo, hintShown);
                if (lockClicks) LockClick(false);
                InGame.Alive()?.ShowProcessBar(true);
            });
        });
    }

    /// <summary>
    /// One contact of a spray on its card. Ignored once the card is done or while it has not reported;
    /// otherwise the contact is counted and the bar shows the share (the erased share of a full-start card,
    /// the painted share of an empty-start one). Answers whether the share is past the threshold.
    /// </summary>
    protected bool SprayOnCard(bool done, ScratchCardBrushHolder? holder, bool fullStart, float threshold, GameObject? puff,
        ref AudioSource? loop, ref float effectEndsAt, bool logLoopCreation, bool lightPulse = false, bool hideHighlight = true)
    {
        if (done || holder == null || holder.Progress == 0f) return false;
        SprayContact(puff, ref loop, ref effectEndsAt, logLoopCreation, lightPulse, hideHighlight);
        var share = fullStart ? (100f - holder.Progress) / 100f : holder.Progress / 100f;
        InGame.Alive()?.UpdateProcess(share);
        return share > threshold;
    }

    /// <summary>
    /// One counted contact of a spray on its card: the spray loop runs, the contact is felt and logged,
    /// the hint goes, and the spray's puff shows until a moment after the last contact.
    /// </summary>
    protected void SprayContact(GameObject? puff, ref AudioSource? loop, ref float effectEndsAt, bool logLoopCreation, bool lightPulse = false,
        bool hideHighlight = true)
    {
        loop = SoundLoop.Keep(World, loop, Game.Framework.AudioType.Spray, logCreate: logLoopCreation && loop == null);
        World.Log.Info("Rung");
        if (lightPulse) HapticLight();
        else HapticMedium();
        if (hideHighlight) Show(goHighlight, false);
        CallHideTutorial();
        Show(puff, true);
        effectEndsAt = World.Time.time + 0.1f;
    }

    /// <summary>The spray is done: it stops, leaves, and the step ends once it is out of the way.</summary>
    protected void FinishSpray(MovablePaint? spray, GameObject? puff, ref AudioSource? loop, Transform? outPos, Action? outOfTheWay = null)
    {
        AllowMove(spray, false);
        Show(puff, false);
        SoundLoop.Stop(ref loop);
        InGame.Alive()?.UpdateProcess(1f);
        MoveTo(spray, outPos, 1f)?.OnComplete(() =>
        {
            InGame.Alive()?.ShowProcessBar(false);
            outOfTheWay?.Invoke();
            if (Active) EndStep();
        });
    }

    /// <summary>
    /// One contact of a rubbing tool that works by time: the share grows with the time it stays on the
    /// face, the dirt comes off in its animation and the rub loop plays while the contacts last.
    /// </summary>
    protected void RubContact(GameObject? highlight, SkeletonAnimation? dirt, ref AudioSource? loop, ref float effectEndsAt,
        ref float share, float speed, bool lightPulse)
    {
        if (share > 0.05f)
        {
            CallHideTutorial();
            Show(highlight, false);
        }
        effectEndsAt = World.Time.time + 0.1f;
        if (dirt != null && !dirt.GameObject.ActiveSelf)
        {
            Show(dirt, true);
            Play(dirt, "animation2", true);
        }
        loop = SoundLoop.Keep(World, loop, Game.Framework.AudioType.Rub);
        World.Log.Info("Rung");
        if (lightPulse) HapticLight();
        else HapticMedium();
        share += speed * World.Time.deltaTime;
        InGame.Alive()?.UpdateProcess(share);
    }

    /// <summary>The face is clean: the clean pictures show fully, the dirt and its loop stop, and the tool leaves before the step ends.</summary>
    protected void FinishRub(MoveController? tool, SkeletonAnimation? dirt, ref AudioSource? loop, Transform? outPos, params SpriteRenderer?[] clean)
    {
        foreach (var r in clean)
        {
            if (r == null) continue;
            r.DOKill();
            TobrinStep7.SetAlpha(r, 1f);
        }
        InGame.Alive()?.UpdateProcess(1f);
        Show(dirt, false);
        AllowMove(tool, false);
        SoundLoop.Stop(ref loop);
        MoveTo(tool, outPos, 1f)?.OnComplete(() =>
        {
            InGame.Alive()?.ShowProcessBar(false);
            if (Active) EndStep();
        });
    }

    /// <summary>Each frame: a moment after the last contact the cream and rub loops stop, and the dirt with the rub.</summary>
    protected void EndCreamAndRubAfter(float endAt, ref AudioSource? cream, ref AudioSource? rub, SkeletonAnimation? dirt)
    {
        if (endAt >= World.Time.time) return;
        if (cream != null) SoundLoop.Stop(ref cream);
        if (rub == null) return;
        SoundLoop.Stop(ref rub);
        Show(dirt, false);
    }

    /// <summary>
    /// An entry of a list the template fills per colour or skin index; an index outside the list is logged
    /// and gives nothing, so the caller changes nothing.
    /// </summary>
    protected T? Entry<T>(IReadOnlyList<T> list, int index, string what)
    {
        if (index >= 0 && index < list.Count) return list[index];
        World.Log.Error($"{Name}: no {what} for index {index} (the template has {list.Count}).");
        return default;
    }
}
