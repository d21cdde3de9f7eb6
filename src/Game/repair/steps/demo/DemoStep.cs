using Game.Framework;
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// What the demo steps share: the camera move at the start, a tool that slides in from its parking
/// place and out again, and the tutorial hand from the tool to the target.
/// </summary>
public class DemoStep : LevelStep
{
    public const float ToolSlideSeconds = 0.5f;

    public MoveController? tool;
    public Transform? toolPark;
    public Transform? toolStart;
    public Transform? target;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        ParkTool();
    }

    public override void StartStep()
    {
        base.StartStep();
        ParkTool();
        if (levelController != null) levelController.MoveCamToPos(camPos, camSize, null, camSpeed);
    }

    protected ScreenInGame? InGame => levelController != null ? levelController.InGame : null;

    protected void ParkTool()
    {
        if (tool == null || toolPark == null) return;
        tool.Transform.DOKill();
        tool.allowMove = false;
        tool.isSelected = false;
        tool.Transform.Position = toolPark.Position;
    }

    /// <summary>Slides the tool in, then lets the player drag it and shows the hand.</summary>
    protected void BringToolIn()
    {
        if (tool == null || toolStart == null) return;
        var t = tool;
        t.Transform.DOKill();
        t.Transform.DOMove(toolStart.Position, ToolSlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            t.allowMove = true;
            CallShowTutorial(t.Transform, target, null);
        });
    }

    protected void SendToolAway()
    {
        if (tool == null || toolPark == null) return;
        tool.allowMove = false;
        tool.isSelected = false;
        tool.Transform.DOKill();
        tool.Transform.DOMove(toolPark.Position, ToolSlideSeconds).SetEase(Ease.InBack);
    }

    public override void CallShowTutorial(Transform? tfStartPos, Transform? tfEndPos, Action? callback)
    {
        if (levelController != null) levelController.ShowHandTutorial(tfStartPos, tfEndPos, 1.2f, callback);
    }

    /// <summary>Counted contact feedback of the repair steps.</summary>
    protected void Rung()
    {
        World.Log.Error("Rung");
        RepairFeedback.HapticMedium(World);
    }
}
