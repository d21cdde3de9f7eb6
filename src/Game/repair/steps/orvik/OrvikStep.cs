using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Animation;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// What the Orvik steps share: the family controller, the front and back skeletons, the shared tools
/// and their parking places, and the action sounds timed to the animations on the level object.
/// </summary>
public abstract class OrvikStep : RepairStep
{
    public const string ToolTag = ContactTags.InteractBox;

    public OrvikLevelController? orvikLevelController;

    protected OrvikLevelController? Orvik => orvikLevelController;

    protected SkeletonAnimation? Front => orvikLevelController != null ? orvikLevelController.skeletonFront : null;

    protected SkeletonAnimation? BackDirty => orvikLevelController != null ? orvikLevelController.skeletonBackDirty : null;

    protected DragToPosition? SharedPliers => orvikLevelController != null ? orvikLevelController.dragablePliers : null;

    protected DragToPosition? SharedScissor => orvikLevelController != null ? orvikLevelController.dragableScissor : null;

    /// <summary>Runs a view change of the family controller, when the level has one.</summary>
    protected void OnOrvik(Action<OrvikLevelController> change)
    {
        if (orvikLevelController != null) change(orvikLevelController);
    }

    protected int SprayIndex => orvikLevelController != null && orvikLevelController.toolController != null
        ? orvikLevelController.toolController.sprayIndex : 0;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        orvikLevelController = levelController.GetComponent<OrvikLevelController>();
    }

    public override void CallShowTutorial(Transform? tfStartPos, Transform? tfEndPos, Action? callback)
        => base.CallShowTutorial(tfStartPos, tfEndPos, callback);

    /// <summary>The controller's shared tool when there is one (else the step's own), parked hidden and still where it stands.</summary>
    protected DragToPosition? TakeTool(DragToPosition? own, DragToPosition? shared, out Vector3 parkedAt)
    {
        var tool = orvikLevelController != null && shared != null ? shared : own;
        parkedAt = tool != null ? tool.Transform.Position : default;
        Show(tool, false);
        AllowMove(tool, false);
        return tool;
    }

    protected void Bind(DragToPosition? tool, string tag = ToolTag)
    {
        if (tool == null) return;
        tool.levelStep = this;
        tool.tagToCompare = tag;
    }

    /// <summary>Plays an animation once on track 0 of the front skeleton, when the controller is known.</summary>
    protected void PlayFront(string? name)
    {
        if (orvikLevelController != null) Play(Front, name, false);
    }

    /// <summary>A sound after a delay on the level object, with a light pulse (or a medium one) just before it.</summary>
    protected void SoundLater(float delay, AudioType sound, bool medium = false)
    {
        if (levelController == null) return;
        if (medium) levelController.HapticMedDelay(delay, () => Sound(sound));
        else levelController.HapticDelay(delay, () => Sound(sound));
    }

    /// <summary>The first tool pick flies the tool in on a straight line; on arrival the hint runs to its target.</summary>
    protected void FlyOrvikTool(ref bool picked, DragToPosition? tool, Transform? to, Transform? hintTo, Action? hintShown, Action? beforeHint = null)
        => FlyToolIn(ref picked, tool, to, Ease.Linear, () =>
        {
            beforeHint?.Invoke();
            CallShowTutorial(tool!.Transform, hintTo, hintShown);
        });

    /// <summary>A loose eye shown at its parking place and flown to where it waits for the player.</summary>
    protected void FlyEyeIn(DragToPosition? eye, Transform? from, Transform? to, Action arrived)
    {
        if (eye == null) return;
        Place(eye, from);
        Show(eye, true);
        MoveTo(eye, to, 1f)?.OnComplete(arrived);
    }

    /// <summary>The photo and the result frame the Orvik character at this size.</summary>
    public const float PhotoSize = 33f;
    /// <summary>The camera size of the last look at the finished character.</summary>
    public const float LastLookSize = 38f;

    public static void PreparePhotoCameras(World w)
    {
        var ui = RepairFeedback.UI(w);
        if (ui == null) return;
        var photo = ui.GetScreen<ScreenTakePhoto>();
        if (photo != null) photo.SetCamOthoSize(PhotoSize);
        var result = ui.GetScreen<ScreenResult>();
        if (result != null) result.camOthoSize = PhotoSize;
    }

    /// <summary>The last look: the camera frames the whole character before the level is won.</summary>
    protected void LastLookThenEnd(Action endBase)
    {
        if (levelController == null) { endBase(); return; }
        levelController.MoveCamToPos(Transform, LastLookSize, endBase, CamSeconds);
    }

    protected static void PlaceAt(Component? tool, Vector3 at)
    {
        if (tool != null) tool.Transform.Position = at;
    }
}
