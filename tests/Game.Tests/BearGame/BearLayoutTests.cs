using System.Numerics;
using Content.BearGame.Widgets;
using Content.MainScene;
using Game.Tests.BearGame.Home;
using Game.Tests.Ragdoll;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame;

/// <summary>
/// The bear scenes are reached from the main scene with the banner ad showing, so every control of
/// theirs must be a finger wide and stand above the banner's strip on the 1080×1920 reference canvas.
/// </summary>
public class BearLayoutTests
{
    public static TheoryData<string> Scenes => new() { "BearHome", "BearFrameDemo", "BearWidgets", "BlowHit" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_control_is_a_finger_wide_and_above_the_banner(string scene)
    {
        using var rig = Open(scene, out var world);
        Canvas.ForceUpdateCanvases();
        var buttons = world.FindObjectsOfType<Button>(true);
        Assert.NotEmpty(buttons);
        var faults = new List<string>();
        foreach (var b in buttons)
        {
            var canvas = b.GameObject.GetComponentInParent<Canvas>(true);
            // A scene may carry another scene's kit switched off (the home holds the level's); it is laid out when shown.
            if (canvas == null || !canvas.rootCanvas.GameObject.ActiveInHierarchy) continue;
            var root = (RectTransform)canvas.rootCanvas.Transform;
            var (min, max) = OnCanvas((RectTransform)b.Transform, root);
            var size = max - min;
            var name = b.Transform.Parent?.Name + "/" + b.GameObject.Name;
            if (MathF.Min(size.X, size.Y) < 119.5f) faults.Add($"{name} is {size.X:0}x{size.Y:0}");
            if (min.Y < UiKit.BannerStrip) faults.Add($"{name} reaches down to {min.Y:0}, into the banner's strip");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IDisposable Open(string scene, out World world)
    {
        switch (scene)
        {
            case "BearHome":
                var home = new HomeRig(width: 1080, height: 1920);
                world = home.World;
                return home;
            case "BearFrameDemo":
                var frame = new BearRig();
                world = frame.World;
                return frame;
            case "BearWidgets":
                var scenes = new SceneRegistry()
                    .Add("Loading", _ => { })
                    .Add("MainScene", _ => { })
                    .Add(WidgetDemoLevel.SceneName, w => WidgetDemoLevel.Build(w, 0));
                var host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
                host.MakeCurrent();
                host.LoadScene(WidgetDemoLevel.SceneName);
                host.Step();
                world = host.World;
                return host;
            default:
                var blowHit = new BlowHitRig();
                world = blowHit.World;
                return blowHit;
        }
    }

    /// <summary>The control's rectangle in reference pixels from the canvas's bottom-left corner.</summary>
    private static (Vector2 min, Vector2 max) OnCanvas(RectTransform rt, RectTransform canvas)
    {
        var scale = canvas.LossyScale.X;
        var c = rt.GetWorldCorners();
        var o = canvas.GetWorldCorners()[0];
        var min = new Vector2(MathF.Min(c[0].X, c[2].X) - o.X, MathF.Min(c[0].Y, c[2].Y) - o.Y) / scale;
        var max = new Vector2(MathF.Max(c[0].X, c[2].X) - o.X, MathF.Max(c[0].Y, c[2].Y) - o.Y) / scale;
        return (min, max);
    }
}
