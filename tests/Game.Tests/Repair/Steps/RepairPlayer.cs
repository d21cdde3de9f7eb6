using System.Numerics;
using Game.Repair;
using Game.Tests.Play;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>
/// Plays a repair level as a person would: every press goes through the scripted player's guard, tools
/// are taken where they are drawn and carried so that their working point lands on the target.
/// </summary>
internal class RepairPlayer(HeadlessHost host, ScreenInGame screen)
{
    public HeadlessHost Host { get; } = host;
    public ScreenInGame Screen { get; } = screen;
    public ScriptedPlayer Hand { get; } = new(host);
    public LevelController Level => Screen.levelController!;
    public T Step<T>(int number) where T : LevelStep => (T)Level.stepList[number - 1];

    /// <summary>The look of the toy at the start of each step reached by Next (key = step number).</summary>
    public Dictionary<int, SortedSet<string>> Looks { get; } = new();

    public static Vector2 ScreenOf(Vector3 world) => Camera.main!.WorldToScreenPoint(world).XY();

    public void Wait(float seconds) => Host.RunSeconds(seconds);

    public void WaitUntil(Func<bool> condition, string what, float timeout = 10f, Func<string>? state = null)
        => Hand.WaitUntil(condition, what, timeout, state);

    /// <summary>Taps a thing in the world once it can be pressed; <paramref name="seen"/> is what marks it when it draws nothing itself.</summary>
    public void Tap(GameObject target, GameObject? seen = null)
    {
        Hand.WaitUntilPressable(target, seen: seen);
        Hand.Tap(target, seen: seen);
    }

    /// <summary>Taps a UI control once it is drawn, reachable and still.</summary>
    public void Press(GameObject ui) => Hand.TapWhenReady(ui);

    /// <summary>Waits for the tool to be pressable, takes it where it is drawn and returns where its working point must go.</summary>
    private Vector3 Take(Component tool, Vector3 target)
    {
        // A tool still gliding in or locked by the step does not follow a finger yet; a person waits for it.
        if (tool is MoveController mover) WaitUntil(() => mover.allowMove, $"'{tool.GameObject.Name}' to be ready to take");
        var grab = Hand.WaitUntilPressable(tool.GameObject);
        if (CheckFraming && FramingProblem(tool.GameObject, target) is { } problem) throw new UnreachableException(problem);
        var grabWorld = Camera.main!.ScreenToWorldPoint(new Vector3(grab, 0f));
        var lead = WorkingPoint(tool) - new Vector3(grabWorld.X, grabWorld.Y, WorkingPoint(tool).Z);
        Hand.PressAt(tool.GameObject, grab);
        return target - new Vector3(lead.X, lead.Y, 0f);
    }

    /// <summary>When set, every tool taken and every place it is carried to must sit in the framed play area.</summary>
    public bool CheckFraming { get; init; }

    /// <summary>
    /// Why a tool or its target is badly framed, or null: both must lie inside the 48 px margins, below
    /// the in-game top buttons and above an open panel.
    /// </summary>
    public string? FramingProblem(GameObject tool, Vector3 target)
    {
        var w = Host.World;
        var area = PlayArea();
        var name = $"step {Level.currentStep + 1}: '{Reach.PathOf(tool)}'";
        if (Reach.ScreenBox(w, tool) is { } box && !Inside(area, box.Min) | !Inside(area, box.Max))
            return $"{name} is drawn at {box}, outside the play area {area}";
        var at = ScreenOf(target);
        if (!Inside(area, at)) return $"{name} is carried to ({at.X:0}, {at.Y:0}), outside the play area {area}";
        return null;
    }

    /// <summary>The screen rectangle (pixels from the bottom left) left for the toy by the margins, the top buttons and open panels.</summary>
    public Rect PlayArea()
    {
        var w = Host.World;
        float width = w.Screen.Width, height = w.Screen.Height, margin = 48f * width / 1080f;
        float top = height - margin, bottom = margin;
        Platform.UI.Canvas.ForceUpdateCanvases();
        foreach (var b in Screen.GetComponentsInChildren<Platform.UI.Button>())
        {
            if (!b.GameObject.ActiveInHierarchy || Reach.ScreenBox(w, b.GameObject) is not { } r) continue;
            if (r.Center.Y > height * 0.8f) top = MathF.Min(top, r.YMin);
        }
        foreach (var panel in new[] { Screen.bannerToolUI, Screen.bannerSkinUI, Screen.bannerItemStepAds })
            if (panel != null && panel.GameObject.ActiveInHierarchy && Reach.ScreenBox(w, panel.GameObject) is { } r && r.YMax < height / 2f)
                bottom = MathF.Max(bottom, r.YMax);
        return Rect.MinMax(margin, bottom, width - margin, top);
    }

    private static bool Inside(Rect area, Vector2 p) => p.X >= area.XMin && p.X <= area.XMax && p.Y >= area.YMin && p.Y <= area.YMax;

    /// <summary>Takes a tool and carries its working point (or centre) to the target, then lets go.</summary>
    public void Drag(Component tool, Vector3 target, int rest = 20)
    {
        var to = Take(tool, target);
        Hand.MoveTo(to, 30);
        Host.RunFrames(rest);
        Hand.Release();
        Host.RunFrames(3);
    }

    /// <summary>Carries the tool onto the target and keeps it there while the condition is false.</summary>
    public bool Hold(Component tool, Vector3 target, Func<bool> until, float max = 15f)
    {
        var to = Take(tool, target);
        Hand.MoveTo(to, 25);
        var ok = Host.RunUntil(until, max);
        Hand.Release();
        Host.RunFrames(3);
        return ok;
    }

    /// <summary>Scrubs the tool's working point back and forth over an area until the condition holds.</summary>
    public bool Rub(Component tool, Vector3 centre, Vector2 half, Func<bool> until, int passes = 12)
    {
        var c = Take(tool, centre);
        for (var pass = 0; pass < passes && !until(); pass++)
            for (var row = -2; row <= 2 && !until(); row++)
                foreach (var x in new[] { -1f, 1f })
                {
                    Hand.MoveTo(c + new Vector3(x * half.X, row * half.Y / 2f, 0), 8);
                    Host.RunFrames(3);
                    if (until()) break;
                }
        Host.RunFrames(5);
        var ok = until();
        Hand.Release();
        Host.RunFrames(3);
        return ok;
    }

    /// <summary>Pulls the rope's end through its points in order.</summary>
    public void Thread(RopeStretcher rope)
    {
        Hand.WaitUntilPressable(rope.GameObject);
        Hand.Press(rope.GameObject);
        foreach (var ring in rope.ropeCircleList.Skip(1))
        {
            Hand.MoveTo(ring.Transform.Position, 20);
            Host.RunFrames(20);
        }
        Hand.Release();
        Host.RunFrames(3);
    }

    private static Vector3 WorkingPoint(Component tool) => tool.Transform.Find("Tip") is { } tip ? tip.Position : tool.Transform.Position;

    public void PickTool(int index)
    {
        WaitUntil(() => Screen.uiToolSelect!.GameObject.ActiveInHierarchy && Screen.uiToolSelect.toolItemList.Count > index, "the tool panel to open", 5f);
        Press(Screen.uiToolSelect!.toolItemList[index].GameObject);
    }

    public void CloseToolPanel()
    {
        Press(Screen.goCloseBannerTool!);
        WaitUntil(() => !Screen.uiToolSelect!.GameObject.ActiveInHierarchy || !Screen.goCloseBannerTool!.ActiveInHierarchy, "the tool panel to close", 5f);
    }

    public void PickSkin(int index)
    {
        WaitUntil(() => Screen.uiSkinSelect!.GameObject.ActiveInHierarchy && Screen.uiSkinSelect.skinItemList.Count > index, "the skin panel to open", 5f);
        Press(Screen.uiSkinSelect!.skinItemList[index].GameObject);
    }

    public void CloseSkinPanel()
    {
        Press(Screen.goCloseBannerSkin!);
        WaitUntil(() => !Screen.goCloseBannerSkin!.ActiveInHierarchy, "the skin panel to close", 5f);
    }

    /// <summary>Chooses the (locked) right eye in the item panel; the rewarded ad finishes by itself.</summary>
    public void ChooseItem()
    {
        WaitUntil(() => Screen.uiItemSelect!.GameObject.ActiveInHierarchy && Screen.uiItemSelect.ItemList.Count > 0, "the item panel to open", 5f);
        Press(Screen.uiItemSelect!.ItemList[0].GameObject);
        WaitUntil(() => !Screen.isShowItemCell, "the item panel to close after the reward", 10f);
    }

    /// <summary>Tools and rings drawn in the camera's view: once a step is over none should be left.</summary>
    public List<string> LeftOver() => LeftOver(Camera.main!);

    /// <summary>Tools and rings a camera would show.</summary>
    public List<string> LeftOver(Camera cam)
    {
        var view = cam.PixelRect;
        return Level.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.IsLive && r.sprite != null && r.color.a > 0.05f && (cam.cullingMask & (1 << r.GameObject.Layer)) != 0)
            .Where(r => r.sprite!.Name.Contains("tools/") || r.sprite.Name.Contains("highlight_ring"))
            .Where(r => view.Contains(cam.WorldToScreenPoint(r.Bounds.Center).XY()))
            .Select(r => $"{Game.Tests.Play.Reach.PathOf(r.GameObject)} ({r.sprite!.Name})")
            .ToList();
    }

    /// <summary>
    /// What is drawn of the toy and what earlier steps left on it, as "path sprite" lines: the current
    /// step's own objects, the hint hand and the shared tools are left out.
    /// </summary>
    public SortedSet<string> Look()
    {
        var step = Level.CurrentStep!.Transform;
        var lines = new SortedSet<string>();
        foreach (var r in Level.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.IsLive || r.sprite == null || r.color.a <= 0.05f) continue;
            var t = r.Transform;
            if (t.IsChildOf(step) || (Level.handTutorial != null && t.IsChildOf(Level.handTutorial.Transform))) continue;
            if (r.GetComponentInParent<MoveController>() != null) continue;
            var path = new List<string>();
            for (var x = t; x != null && x != Level.Transform; x = x.Parent) path.Insert(0, x.GameObject.Name);
            lines.Add($"{string.Join("/", path)} {r.sprite.Name}");
        }
        return lines;
    }

    public void Next()
    {
        var from = Level.currentStep;
        Hand.WaitUntilPressable(Screen.goBtnNext!, 20f);
        var left = LeftOver();
        Assert.True(left.Count == 0, $"step {from + 1} is over but still shows: {string.Join(", ", left)}");
        Hand.Tap(Screen.goBtnNext!);
        WaitUntil(() => Level.currentStep != from, "the next step to start", 5f);
        Host.RunFrames(2);
        Looks[Level.currentStep + 1] = Look();
        // The second Next of a profile asks for a rating: five stars.
        var rate = Game.Framework.UIManager.Instance.GetPopup<RateUs>();
        if (rate != null && rate.canvasGroup!.alpha > 0.5f)
        {
            Press(rate.btnArray[^1].GameObject);
            WaitUntil(() => rate.canvasGroup!.alpha < 0.05f || !rate.GameObject.ActiveInHierarchy, "the rating popup to close", 5f);
        }
    }

    public void WaitDone(LevelStep step, float max = 30f, Func<string>? why = null)
        => WaitUntil(() => step.IsDone, $"{step.GetType().Name} to end", max, why);
}
