/*
 * Checks how UIManager registers screens and popups under their type names, hides them, hands over
 * to start-up routing, and later shows them or passes on the back key. The nested classes are
 * probes that record calls for the tests to inspect. Screens, popups and the filled arrays must
 * exist before the manager comes to life, so those tests build everything inside a
 * Lifecycle.Suspend scope.
 */
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

public class ScreenRegistryTests
{
    public sealed class ScreenA : ScreenBase
    {
        public int inits;
        /// <summary>
        /// False unless a test sets it, so the back key is passed on after this screen.
        /// </summary>
        public bool handlesBack;
        public List<string>? order;
        public override void OnInit() { inits++; base.OnInit(); }
        public override bool OnBack() { order?.Add("screenA"); return handlesBack; }
    }

    public sealed class PopupA : PopupBase
    {
        public List<string>? order;
        /// <summary>
        /// Adds the object's name, since both popups of the back key test have the same type.
        /// </summary>
        public override bool OnBack() { order?.Add(GameObject.Name); return false; }
    }

    public sealed class Router : Behaviour, IStartupRouting
    {
        public bool routed;
        public bool allHiddenWhenRouted;
        /// <summary>
        /// Records the state at the moment of the call, because a check made afterwards could not
        /// tell whether hiding came before routing.
        /// </summary>
        public void Route(UIManager ui)
        {
            routed = true;
            allHiddenWhenRouted = ui.arrScreens.All(s => !s.isShowing && s.cvGroup!.alpha == 0f);
        }
    }

    /// <summary>
    /// Screens and popups keep their canvas group in differently named fields, so each kind is
    /// wired by its own check. The group must be in place before the manager starts, as hiding
    /// works through it.
    /// </summary>
    private static T Make<T>(string name) where T : Behaviour
    {
        var g = new GameObject(name, typeof(CanvasGroup));
        var c = g.AddComponent<T>();
        if (c is ScreenBase s) s.cvGroup = g.GetComponent<CanvasGroup>();
        if (c is PopupBase p) p.canvasGroup = g.GetComponent<CanvasGroup>();
        return c;
    }

    [Fact]
    public void RegistersByTypeNameHidesEverythingThenRoutes_DuplicatesAreReported()
    {
        using var host = new HeadlessHost();
        UIManager ui;
        ScreenA first, second;
        Router router;
        using (host.World.Lifecycle.Suspend())
        {
            first = Make<ScreenA>("first");
            // Shares its type name with the first screen: it is still initialised once, but the
            // first keeps the registration and the log names this object.
            second = Make<ScreenA>("second");
            var popup = Make<PopupA>("popup");
            var g = new GameObject("UI");
            ui = g.AddComponent<UIManager>();
            router = g.AddComponent<Router>();
            ui.arrScreens = new ScreenBase[] { first, second };
            // The same popup listed twice must end as one dictionary entry.
            ui.arrPopups = new PopupBase[] { popup, popup };
        }
        Assert.True(router.routed);
        Assert.True(router.allHiddenWhenRouted);
        Assert.Equal(1, first.inits);
        Assert.Equal(1, second.inits);
        Assert.Same(first, ui.GetScreen<ScreenA>());
        Assert.True(host.World.Log.Contains("Invalid screen name ScreenA of gameObject second"));
        Assert.Single(ui.dicPopups);

        var shown = ui.ShowScreen<ScreenA>()!;
        Assert.True(shown.isShowing);
        var group = shown.cvGroup!;
        // Showing must also restore input, since a group that is only visible would ignore clicks;
        // hiding reverses all three values.
        Assert.Equal((1f, true, true), (group.alpha, group.interactable, group.blocksRaycasts));
        ui.HideScreen<ScreenA>();
        Assert.Equal((0f, false, false), (group.alpha, group.interactable, group.blocksRaycasts));
    }

    [Fact]
    public void TheBackKeyAsksPopupsThenScreensFromLastToFirst()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        UIManager ui;
        using (host.World.Lifecycle.Suspend())
        {
            var a = Make<PopupA>("p1");
            var b = Make<PopupA>("p2");
            a.order = b.order = order;
            var s = Make<ScreenA>("s");
            s.order = order;
            ui = new GameObject("UI").AddComponent<UIManager>();
            ui.arrPopups = new PopupBase[] { a, b };
            ui.arrScreens = new ScreenBase[] { s };
        }
        host.KeyPress(KeyCode.Escape);
        // All three probes return false, so the whole chain is asked: the popups from the end of
        // their array, then the screen.
        Assert.Equal(new[] { "p2", "p1", "screenA" }, order);
    }

    [Fact]
    public void ShowingAnUnregisteredScreenLogsAndGivesNull()
    {
        using var host = new HeadlessHost();
        // No screens or popups are assigned, so each lookup by type below misses and must give
        // null without throwing.
        var ui = new GameObject("UI").AddComponent<UIManager>();
        Assert.Null(ui.ShowScreen<ScreenA>());
        Assert.True(host.World.Log.Contains("Invalid screen ScreenA"));
        Assert.Null(ui.ShowPopup<PopupA>());
    }
}
