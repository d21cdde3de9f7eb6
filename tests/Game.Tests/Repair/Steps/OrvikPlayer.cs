using System.Numerics;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The scripted player of an Orvik level: the repair player, plus shaking the phone.</summary>
internal sealed class OrvikPlayer(HeadlessHost host, ScreenInGame screen) : RepairPlayer(host, screen)
{
    public new OrvikLevelController Level => (OrvikLevelController)Screen.levelController!;

    /// <summary>Shakes the phone, swinging it from side to side every frame, until the condition holds or the time is up.</summary>
    public void Shake(Func<bool> until, float seconds)
    {
        var input = Host.World.Input;
        var end = Host.World.Time.time + seconds;
        var side = 1f;
        while (!until() && Host.World.Time.time < end)
        {
            input.Acceleration = new Vector3(3f * side, -1f, 0f);
            side = -side;
            Host.Step();
        }
        input.Acceleration = new Vector3(0f, -1f, 0f);
    }

    /// <summary>Lets the phone lie still for a while.</summary>
    public void LieStill(float seconds)
    {
        Host.World.Input.Acceleration = new Vector3(0f, -1f, 0f);
        Host.RunSeconds(seconds);
    }

    public void CloseItemPanel()
    {
        WaitUntil(() => Screen.goCloseBannerItemStep!.ActiveInHierarchy, "the item panel's close button", 5f);
        Press(Screen.goCloseBannerItemStep!);
        WaitUntil(() => !Screen.isShowItemCell, "the item panel to close", 5f);
    }

    /// <summary>Waits until the tool may be dragged (it has arrived and the step wants it).</summary>
    public void WaitMovable(MoveController tool, string what, float timeout = 15f)
        => WaitUntil(() => tool.allowMove && tool.GameObject.ActiveInHierarchy, what, timeout);
}
