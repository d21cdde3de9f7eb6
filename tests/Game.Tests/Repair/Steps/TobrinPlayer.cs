using System.Numerics;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>A scripted player of a Tobrin level: pointer drags, holds, rubs and taps, and presses on the screen's panels.</summary>
internal sealed class TobrinPlayer(HeadlessHost host, ScreenInGame screen)
{
    public HeadlessHost Host { get; } = host;
    public ScreenInGame Screen { get; } = screen;
    public TobrinLevelController Level => (TobrinLevelController)Screen.levelController!;
    public T Step<T>(int number) where T : LevelStep => (T)Level.stepList[number - 1];

    public static Vector2 ScreenOf(GameObject ui)
    {
        Platform.UI.Canvas.ForceUpdateCanvases();
        var c = ((RectTransform)ui.Transform).GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    public static Vector2 ScreenOf(Vector3 world) => Camera.main!.WorldToScreenPoint(world).XY();

    public void Wait(float seconds) => Host.RunSeconds(seconds);

    public void Tap(Vector3 world)
    {
        Host.Tap(ScreenOf(world));
        Host.RunFrames(2);
    }

    public void Press(GameObject ui)
    {
        Assert.True(ui.ActiveInHierarchy, $"'{ui.Name}' is on screen");
        Host.Tap(ScreenOf(ui));
        Host.RunFrames(2);
    }

    private void MoveTo(Vector3 world, int frames)
    {
        var from = Host.World.Input.MousePosition;
        var to = ScreenOf(world);
        for (var i = 1; i <= frames; i++) { Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames)); Host.Step(); }
    }

    /// <summary>Takes a tool at its centre and carries its working point (or centre) to the target, then lets go.</summary>
    public void Drag(Component tool, Vector3 target, int rest = 20)
    {
        Host.PointerDown(ScreenOf(WorkingPoint(tool)));
        Host.Step();
        MoveTo(target, 30);
        Host.RunFrames(rest);
        Host.PointerUp();
        Host.RunFrames(3);
    }

    /// <summary>Carries the tool onto the target and keeps it there while the condition is false.</summary>
    public bool Hold(Component tool, Vector3 target, Func<bool> until, float max = 15f)
    {
        Host.PointerDown(ScreenOf(WorkingPoint(tool)));
        Host.Step();
        MoveTo(target, 25);
        var ok = Host.RunUntil(until, max);
        Host.PointerUp();
        Host.RunFrames(3);
        return ok;
    }

    /// <summary>Scrubs the tool's working point back and forth over an area until the condition holds.</summary>
    public bool Rub(Component tool, Vector3 centre, Vector2 half, Func<bool> until, int passes = 12)
    {
        Host.PointerDown(ScreenOf(WorkingPoint(tool)));
        Host.Step();
        for (var pass = 0; pass < passes && !until(); pass++)
            for (var row = -2; row <= 2 && !until(); row++)
                foreach (var x in new[] { -1f, 1f })
                {
                    MoveTo(centre + new Vector3(x * half.X, row * half.Y / 2f, 0), 8);
                    Host.RunFrames(3);
                    if (until()) break;
                }
        Host.RunFrames(5);
        var ok = until();
        Host.PointerUp();
        Host.RunFrames(3);
        return ok;
    }

    /// <summary>Pulls the rope's end through its points in order.</summary>
    public void Thread(RopeStretcher rope)
    {
        Host.PointerDown(ScreenOf(rope.Transform.Position));
        Host.Step();
        foreach (var ring in rope.ropeCircleList.Skip(1))
        {
            MoveTo(ring.Transform.Position, 20);
            Host.RunFrames(20);
        }
        Host.PointerUp();
        Host.RunFrames(3);
    }

    private static Vector3 WorkingPoint(Component tool) => tool.Transform.Find("Tip") is { } tip ? tip.Position : tool.Transform.Position;

    public void PickTool(int index)
    {
        Assert.True(Host.RunUntil(() => Screen.uiToolSelect!.GameObject.ActiveInHierarchy && Screen.uiToolSelect.toolItemList.Count > index, 5f), "the tool panel is open");
        Wait(1.1f);
        Press(Screen.uiToolSelect!.toolItemList[index].GameObject);
        Wait(0.2f);
    }

    public void CloseToolPanel()
    {
        Assert.True(Host.RunUntil(() => Screen.goCloseBannerTool!.ActiveInHierarchy, 5f), "the tool panel can be closed");
        Press(Screen.goCloseBannerTool!);
        Wait(0.5f);
    }

    public void PickSkin(int index)
    {
        Assert.True(Host.RunUntil(() => Screen.uiSkinSelect!.GameObject.ActiveInHierarchy && Screen.uiSkinSelect.skinItemList.Count > index, 5f), "the skin panel is open");
        Wait(1.1f);
        Press(Screen.uiSkinSelect!.skinItemList[index].GameObject);
        Wait(0.3f);
    }

    public void CloseSkinPanel()
    {
        Assert.True(Host.RunUntil(() => Screen.goCloseBannerSkin!.ActiveInHierarchy, 5f), "the skin panel can be closed");
        Press(Screen.goCloseBannerSkin!);
        Wait(0.6f);
    }

    /// <summary>Chooses the (locked) right eye in the item panel; the rewarded ad finishes by itself.</summary>
    public void ChooseItem()
    {
        Assert.True(Host.RunUntil(() => Screen.uiItemSelect!.GameObject.ActiveInHierarchy && Screen.uiItemSelect.ItemList.Count > 0, 5f), "the item panel is open");
        Wait(1.1f);
        Press(Screen.uiItemSelect!.ItemList[0].GameObject);
        Assert.True(Host.RunUntil(() => !Screen.isShowItemCell, 10f), "the item panel closed after the reward");
        Wait(0.3f);
    }

    public void Next()
    {
        Assert.True(Host.RunUntil(() => Screen.goBtnNext!.ActiveInHierarchy, 20f), "Next is offered");
        var from = Level.currentStep;
        Press(Screen.goBtnNext!);
        Assert.True(Host.RunUntil(() => Level.currentStep != from, 5f), "the next step started");
        Host.RunFrames(2);
        // The second Next of a profile asks for a rating: five stars.
        var rate = Game.Framework.UIManager.Instance.GetPopup<RateUs>();
        if (rate != null && rate.canvasGroup!.alpha > 0.5f)
        {
            Host.RunSeconds(0.4f);
            Press(rate.btnArray[^1].GameObject);
            Host.RunSeconds(1.5f);
        }
    }

    public void WaitDone(LevelStep step, float max = 30f, Func<string>? why = null)
        => Assert.True(Host.RunUntil(() => step.IsDone, max), $"{step.GetType().Name} ended {why?.Invoke()}");
}
