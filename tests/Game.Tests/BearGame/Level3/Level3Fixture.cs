/*
 * Builds a small Level3 scene on a headless host, so tests can drive the level without drawing or
 * real input. The constructor registers three scenes, makes the host current, loads "Level3" and
 * steps once; loading runs Build, which creates the objects and fills the level's lists, with
 * Later adding those for the patches, dryer, machine and oven. Objects that belong together share
 * an index across the lists, so the loops must keep their order. Tests then call the level's event
 * handlers directly and move game time on with Run and Until. Disposing the fixture disposes its
 * host.
 */
using System.Numerics;
using Content.BearGame;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;
using Level3Play = Game.BearGame.Level3.GamePlay;

namespace Game.Tests.BearGame.Level3;

/// <summary>
/// A small Level3 scene for its first states: one bar of two tweezers, five insects, two eyes with
/// their sockets, the chest's two tools and one heart, on the bear scene kit.
/// </summary>
internal sealed class Level3Fixture : IDisposable
{
    /// <summary>
    /// Targets sets how many insects are built, and state which state the level starts in; 0 leaves
    /// the level at its ordinary beginning.
    /// </summary>
    public Level3Fixture(int targets = 5, int state = 0)
    {
        // The lambda carries targets and state into Build, which runs only when the scene is
        // loaded. "Loading" stays empty and "MainScene" holds a single root object.
        var scenes = new SceneRegistry().Add("Loading", _ => { }).Add("MainScene", w => w.CreateObject("MainScene Root"))
            .Add("Level3", w => Build(w, targets, state));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene("Level3");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    /// <summary>
    /// Searches the world at each access instead of keeping a reference. With no level present the
    /// result is null despite the mark, and the caller fails on first use.
    /// </summary>
    public Level3Play Level => World.FindObjectOfType<Level3Play>(true)!;
    public float Now => World.Time.time;

    /// <summary>
    /// Throws rather than answering false when there is no sound instance or no source for the id,
    /// so a false result means a source exists and is silent.
    /// </summary>
    public bool Playing(TypeAudio id) => Sound.instance!.SourceOf(id)!.IsPlaying;

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds and returns the time it took; fails after the limit.</summary>
    public float Until(Func<bool> condition, float limit = 10f)
    {
        // Time is read from the game clock on both sides of the wait. It moves in whole frames,
        // which is why callers compare the result with a range and not an exact value.
        var from = Now;
        Assert.True(Host.RunUntil(condition, limit), "waited in vain");
        return Now - from;
    }

    /// <summary>
    /// Fixes Node's third argument at one half on both axes, so positions under the same parent
    /// share one reference and can be compared directly.
    /// </summary>
    private static RectTransform At(Transform parent, string name, Vector2 at, Vector2 size) => Node(parent, name, new Vector2(0.5f, 0.5f), at, size);

    /// <summary>
    /// The collider copies the rect's size at this moment and won't follow a later resize. It is
    /// returned as added, so callers that need it off must disable it themselves.
    /// </summary>
    private static BoxCollider2D Box(RectTransform rt)
    {
        var b = rt.GameObject.AddComponent<BoxCollider2D>();
        b.size = rt.sizeDelta;
        return b;
    }

    private static void Build(World w, int targets, int state)
    {
        // Holds back lifecycle callbacks until the block ends. Without it a component could start
        // as soon as it is added, while the level's lists are still empty.
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, Level3Play.Character);
            var root = At(scene.LevelCanvas, "Level3", Vector2.Zero, new Vector2(700, 1080));
            var l = root.GameObject.AddComponent<Level3Play>();
            l.numState = Level3Play.StateCount;
            // A later start needs both fields: for state 8, isTest is set and currentState becomes
            // 8.
            if (state > 0)
            {
                l.isTest = true;
                l.currentState = state;
            }
            // Bars are found by position, so Tweezers must stay first: the tests press slots of
            // bar 0. The slots share one picture because only the press matters here.
            foreach (var title in new[] { "Tweezers", "Brushes", "Removers", "Hearts", "Unused" })
                BarBuilder.Add(scene.Inventory, new BarSpec(title, [new("tools/tweezers"), new("tools/tweezers")]));

            l.rectPosStartGapObjectState1 = At(root, "TweezersStart", new Vector2(600, -300), Vector2.Zero);
            for (var i = 0; i < 2; i++)
            {
                var t = At(root, "Tweezers " + i, new Vector2(600, -300), new Vector2(60, 140));
                // The tool's own box starts disabled while the small box on its tip stays enabled,
                // and only the tip's goes into lstColliderState1_2.
                Box(t).Enabled = false;
                t.GameObject.AddComponent<DragObject>();
                t.GameObject.AddComponent<TriggerObject2>();
                t.GameObject.SetActive(false);
                l.lstRectGapObjectState1.Add(t);
                l.lstColliderState1_2.Add(Box(At(t, "Tip", Vector2.Zero, new Vector2(10, 10))));
                l.lstGapObjectAnimState1.Add(At(root, "Chosen " + i, Vector2.Zero, Vector2.Zero).GameObject);
            }
            for (var k = 0; k < targets; k++)
            {
                // Boxes 60 wide stand 80 apart, at x -200, -120, -40 and so on, so neighbouring
                // insects never overlap. Their colliders start disabled, which lets tests wait for
                // the level to enable them.
                var bug = At(root, "Bug " + k, new Vector2(-200 + 80 * k, 200), new Vector2(60, 60));
                var box = Box(bug);
                box.Enabled = false;
                l.lstColliderState1.Add(box);
            }
            // Capped at five even when more insects are built: with targets = 6 the list holds six
            // colliders but the count stays 5.
            l.numColliderState1 = Math.Min(targets, 5);
            // Five animations for each of the two tweezers: tweezers 1 on insect 4 uses index 4 +
            // 5 = 9. All start hidden, so an active one shows which was played.
            for (var a = 0; a < 10; a++)
            {
                var anim = At(root, "Pluck " + a, Vector2.Zero, Vector2.Zero);
                anim.GameObject.SetActive(false);
                l.lstObjAnimState1.Add(anim.GameObject);
            }
            l.objState1 = At(root, "State1", Vector2.Zero, Vector2.Zero).GameObject;

            for (var j = 0; j < 2; j++)
            {
                var piece = At(root, "Piece " + j, new Vector2(-100 + 200 * j, -300), new Vector2(60, 60));
                piece.GameObject.AddComponent<CircleCollider2D>();
                piece.GameObject.AddComponent<DragObject>();
                l.lstTriggerObjectState2.Add(piece.GameObject.AddComponent<TriggerObject2>());
                // Socket and eye j share one spot, 600 above piece j. The eye stays hidden so a
                // test can see when its piece has landed.
                var socket = At(root, "Socket " + j, new Vector2(-100 + 200 * j, 300), new Vector2(60, 60));
                socket.GameObject.AddComponent<CircleCollider2D>();
                l.lstObjColliderState2.Add(socket.GameObject);
                var eye = At(root, "Eye " + j, new Vector2(-100 + 200 * j, 300), new Vector2(60, 60));
                eye.GameObject.SetActive(false);
                l.lstEyeState2.Add(eye.GameObject);
            }

            l.rectPosStartTrigerObjectState6 = At(root, "ChestStart", new Vector2(600, -200), Vector2.Zero);
            l.rectTriggerObjectState6_1 = Tool(root, "Key", out l.triggerObjectState6_1);
            l.rectTriggerObjectState6_2 = Tool(root, "Scoop", out l.triggerObjectState6_2);
            // Lock and Inside are given no collider here, because the tests hand these objects
            // straight to the contact handlers.
            l.objColliderState6_1 = At(root, "Lock", new Vector2(0, 100), new Vector2(60, 60)).GameObject;
            l.objBoxColliderState6_2 = At(root, "Inside", new Vector2(0, 100), new Vector2(60, 60)).GameObject;
            l.objState6_2 = At(root, "State6_2", Vector2.Zero, Vector2.Zero).GameObject;
            l.rectPosStartTriggerObjectState7 = l.rectPosStartTrigerObjectState6;
            for (var h = 0; h < 2; h++)
            {
                l.lstRectTriggerObjectState7.Add(Tool(root, "Heart " + h, out var heart));
                l.lstTriggerObjectState7.Add(heart!);
                var placed = At(root, "Placed " + h, Vector2.Zero, Vector2.Zero);
                placed.GameObject.SetActive(false);
                l.lstObjTimState7.Add(placed.GameObject);
            }
            l.objColliderState7 = At(root, "HeartSpot", new Vector2(0, 60), new Vector2(60, 60)).GameObject;
            Box((RectTransform)l.objColliderState7.Transform);
            // Later has to run before Attach, so that the level handed over already has its lists
            // filled.
            Later(root, l);
            BearSceneKit.Attach(scene, l);
        }
    }

    /// <summary>Three patches and their targets, the dryer, the filling machine and an oven of three bricks.</summary>
    private static void Later(RectTransform root, Level3Play l)
    {
        l.rectPosStartTriggerObjectState9 = At(root, "PatchStart", new Vector2(600, -200), Vector2.Zero);
        l.rectPosStartTriggerObjectState10 = l.rectPosStartTriggerObjectState9;
        for (var k = 0; k < 3; k++)
        {
            l.lstRectTriggerObjectState9.Add(Tool(root, "Patch " + k, out _));
            var target = At(root, "PatchTarget " + k, new Vector2(-150 + 150 * k, 100), new Vector2(60, 60));
            Box(target);
            l.lstObjColliderState9.Add(target.GameObject);
            // The resting point lies 20 above the target (y 120 against 100), so reaching the
            // target and settling on the point are two different positions.
            l.lstRectPointLetterState9.Add(At(root, "PatchPoint " + k, new Vector2(-150 + 150 * k, 120), Vector2.Zero));
            var stuck = At(root, "Stuck " + k, new Vector2(-150 + 150 * k, 120), new Vector2(60, 60));
            stuck.GameObject.SetActive(false);
            l.lstObjAnimMiengDanState9.Add(stuck.GameObject);
            l.lstObjNutState9.Add(At(root, "Crack " + k, Vector2.Zero, Vector2.Zero).GameObject);
            var wet = At(root, "Wet " + k, new Vector2(-150 + 150 * k, 120), new Vector2(60, 60));
            // Disabled at first, like the insects' boxes.
            Box(wet).Enabled = false;
            l.lstObjColliderState10.Add(wet.GameObject);
            var dry = At(root, "Dry " + k, new Vector2(-150 + 150 * k, 120), new Vector2(60, 60));
            l.lstImgXiMangState10.Add(Img(dry, (Sprite?)null));
        }
        l.rectDragObjectState10 = Tool(root, "Dryer", out _);
        // Air is a child of the dryer and moves with it. Its trigger is the one the level listens
        // to, so the one Tool made on the dryer itself is discarded.
        var air = At(l.rectDragObjectState10, "Air", Vector2.Zero, new Vector2(30, 30));
        l.triggerObjectState10 = air.GameObject.AddComponent<TriggerObject2>();
        // AddRange copies the entries present now, so this must come after the loop that fills the
        // wet patches.
        l.triggerObjectState10.lstObjectTrigger.AddRange(l.lstObjColliderState10);

        var shooterAt = At(root, "Machine", Vector2.Zero, new Vector2(100, 100));
        l.MonsterBanBoState13 = shooterAt.GameObject.AddComponent<MonsterBanBo>();
        l.MonsterBanBoState15 = At(root, "Press", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<MonsterBanBo>();
        // The rect and the machine component sit on the same object, yet a test can watch them
        // separately: the component may be destroyed before the object is.
        l.rectMonsterBanBoState15 = (RectTransform)l.MonsterBanBoState15.Transform;
        l.rectPosEndMonsterState15 = At(root, "PressAway", new Vector2(800, 0), Vector2.Zero);
        for (var b = 0; b < 3; b++)
        {
            var brick = At(root, "Brick " + b, new Vector2(-100 + 100 * b, -100), new Vector2(80, 40));
            var img = Img(brick, (Sprite?)null);
            // A brick's alpha is its measure of filling, so each begins fully transparent.
            img.color = new Color(1, 1, 1, 0);
            l.lstImgGachState15.Add(img);
        }
    }

    /// <summary>
    /// Makes a draggable tool that is hidden and has its box disabled, at the same coordinates as
    /// ChestStart and PatchStart. The trigger comes back through the out parameter for callers that
    /// keep it in a list or field.
    /// </summary>
    private static RectTransform Tool(RectTransform root, string name, out TriggerObject2? target)
    {
        var t = At(root, name, new Vector2(600, -200), new Vector2(80, 80));
        Box(t).Enabled = false;
        t.GameObject.AddComponent<DragObject>();
        target = t.GameObject.AddComponent<TriggerObject2>();
        t.GameObject.SetActive(false);
        return t;
    }

    public void Dispose() => Host.Dispose();
}
