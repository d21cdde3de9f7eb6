/*
 * Builds the demo level's template in code. Build makes the root, the toy and the tutorial hand,
 * then adds one object per step to stepList, and lets LevelTemplateCheck see the finished level.
 * The step builders share small helpers: Step makes the step and its camera marker, Target a piece
 * on the toy, Tool a draggable, and PlaceTool the tool's markers. The world is passed along
 * because DemoArt caches its sprites in that world's resource registry.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using Platform.EraseMask;

namespace Content.Levels.Demo;

/// <summary>
/// A small toy-repair level template of six steps, one per interaction component: drag the pliers
/// to the bug (after picking their skin in the tool panel), hold the screwdriver on the screw, keep the
/// torch on the ice, tap the loose button, pull the thread through the rings, scrub the dirt off.
/// </summary>
public static class DemoLevel
{
    /// <summary>
    /// Registry key tried first for the rig's JSON. Toy spells out the fallback file's path
    /// separately, so changing this does not change that.
    /// </summary>
    public const string RigPath = "demo/rig/pal";

    /// <summary>
    /// Makes a new template on each call and returns its controller, for Data to wrap in a catalog
    /// record.
    /// </summary>
    public static DemoLevelController Build(World w)
    {
        // Keeps components from coming to life half wired: tools, markers and cards are linked
        // only after they have been added.
        using (w.Lifecycle.Suspend())
        {
            var root = GameObject.CreateTemplate("DemoLevel", typeof(DemoLevelController));
            var level = root.GetComponent<DemoLevelController>()!;
            level.animNote = "Six steps, one per interaction component.";
            // Null when no rig is found; Toy then leaves a plain picture in its place.
            level.Skeleton = Toy(w, root.Transform);
            level.handTutorial = Hand(w, root.Transform);

            // The only step builder that also receives the level, because the level keeps a
            // reference to this step's pliers.
            level.stepList.Add(BugStep(w, root.Transform, level));
            level.stepList.Add(ScrewStep(w, root.Transform));
            level.stepList.Add(TorchStep(w, root.Transform));
            level.stepList.Add(TapStep(w, root.Transform));
            level.stepList.Add(RopeStep(w, root.Transform));
            level.stepList.Add(CleanStep(w, root.Transform));
            // Checked last, when the toy, the hand and all six steps are in place, and still
            // inside the suspended block.
            return LevelTemplateCheck.Checked(level);
        }
    }

    /// <summary>The catalog record a caller passes with the template to <see cref="ScreenInGame.SetLevel"/>.</summary>
    public static LevelDataItem Data(LevelController template) => new()
    {
        levelType = LevelType.Tobrin,
        Index = 0,
        Name = "Demo",
        LevelTemplate = template.GameObject,
    };

    // ---------------- the pieces ----------------

    private static GameObject Child(Transform parent, string name, Vector3 localPos, params Type[] components)
    {
        // Passing false to SetParent keeps local values, so localPos is read in the parent's space
        // whatever the parent's own position.
        var go = new GameObject(name, components);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPos;
        return go;
    }

    /// <summary>
    /// Sorting orders run from back to front: toy 10, pieces and dirt 30, thread 35, tools 40,
    /// thread end 41, hand 200.
    /// </summary>
    private static SpriteRenderer Picture(Transform parent, string name, Vector3 localPos, Sprite sprite, int order)
    {
        var r = Child(parent, name, localPos, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// An empty object used purely as a point; steps store its transform rather than a vector.
    /// </summary>
    private static Transform Marker(Transform parent, string name, Vector3 localPos) => Child(parent, name, localPos).Transform;

    /// <summary>A tool the player drags: picture, trigger box and a kinematic body so it meets static targets.</summary>
    private static T Tool<T>(World w, Transform parent, string name, string art, Vector2 box) where T : MoveController
    {
        // Created at the step's origin; PlaceTool moves it to its parking place afterwards.
        var pic = Picture(parent, name, Vector3.Zero, DemoArt.Get(w, art), 40);
        var collider = pic.GameObject.AddComponent<BoxCollider2D>();
        collider.size = box;
        // As a trigger the tool reports overlaps without being blocked by the pieces it touches.
        collider.isTrigger = true;
        pic.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return pic.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// A piece for a tool or finger to reach: a circle collider without a body, so it is static,
    /// and a tag that tells it apart on contact.
    /// </summary>
    private static GameObject Target(World w, Transform parent, string name, string art, Vector3 at, string tag, float radius, int order = 20)
    {
        var pic = Picture(parent, name, at, DemoArt.Get(w, art), order);
        pic.GameObject.Tag = tag;
        pic.GameObject.AddComponent<CircleCollider2D>().radius = radius;
        return pic.GameObject;
    }

    /// <summary>
    /// The step object sits at the root's origin, so positions given to its children read as level
    /// coordinates.
    /// </summary>
    private static T Step<T>(Transform root, string name, Vector3 cam, float camSize) where T : DemoStep
    {
        var go = Child(root, name, Vector3.Zero, typeof(T));
        var step = go.GetComponent<T>()!;
        step.camPos = Marker(go.Transform, "CamPos", cam);
        step.camSize = camSize;
        return step;
    }

    /// <summary>
    /// Records where the tool starts and where it waits, and leaves it waiting. The tool must be a
    /// child of the step, like the markers, or the local positions would not match. The pliers, for
    /// example, wait at x -8 and have their start marker at x -3.4.
    /// </summary>
    private static void PlaceTool(DemoStep step, MoveController tool, Vector3 start, Vector3 park)
    {
        step.tool = tool;
        step.toolStart = Marker(step.Transform, "ToolStart", start);
        step.toolPark = Marker(step.Transform, "ToolPark", park);
        tool.Transform.LocalPosition = park;
    }

    private static DemoBugStep BugStep(World w, Transform root, DemoLevelController level)
    {
        // The bug and the ice lie highest, at y 4.7 and 5.0, and their steps use camera size 9.6;
        // the others use 8.6.
        var step = Step<DemoBugStep>(root, "Step1 Bug", new Vector3(0, 0.6f, 0), 9.6f);
        step.startStepAnim = "wave";
        step.bug = Target(w, step.Transform, "Bug", "bug", new Vector3(0.55f, 4.7f, 1), ContactTags.Insect, 0.45f, 30);
        step.target = step.bug.Transform;
        var pliers = Tool<DragToPosition>(w, step.Transform, "Pliers", "plier", new Vector2(0.8f, 2.2f));
        pliers.GetComponent<SpriteRenderer>()!.color = DemoArt.PlierColours[0];
        level.pliers = pliers.GetComponent<SpriteRenderer>();
        level.plierColours = DemoArt.PlierColours;
        // The pliers wait on the left, mirroring the other tools, which wait at x 8 on the right.
        PlaceTool(step, pliers, new Vector3(-3.4f, -0.6f, 0), new Vector3(-8f, -0.6f, 0));
        return step;
    }

    /// <summary>
    /// The screw lies at the camera marker's own x and y, so this step is centred on its target.
    /// </summary>
    private static DemoScrewStep ScrewStep(World w, Transform root)
    {
        var step = Step<DemoScrewStep>(root, "Step2 Screw", new Vector3(0, 0.6f, 0), 8.6f);
        step.screw = Target(w, step.Transform, "Screw", "screw", new Vector3(0, 0.6f, 1), ContactTags.Screw, 0.35f, 30);
        step.target = step.screw.Transform;
        var driver = Tool<DragToPosition>(w, step.Transform, "Screwdriver", "screwdriver", new Vector2(0.6f, 2.4f));
        PlaceTool(step, driver, new Vector3(3.4f, -0.6f, 0), new Vector3(8f, -0.6f, 0));
        return step;
    }

    private static DemoTorchStep TorchStep(World w, Transform root)
    {
        var step = Step<DemoTorchStep>(root, "Step3 Torch", new Vector3(0, 0.6f, 0), 9.6f);
        var ice = Target(w, step.Transform, "Ice", "ice", new Vector3(-1.0f, 5.0f, 1), ContactTags.InteractBox, 0.7f, 30);
        // Keeps the renderer rather than the object, which gives the step direct access to the
        // ice's picture.
        step.ice = ice.GetComponent<SpriteRenderer>();
        step.target = ice.Transform;
        var torch = Tool<MovableFlameTool>(w, step.Transform, "Torch", "torch", new Vector2(1.0f, 1.9f));
        PlaceTool(step, torch, new Vector3(3.4f, -0.6f, 0), new Vector3(8f, -0.6f, 0));
        return step;
    }

    /// <summary>
    /// Worked by tapping, so no tool is made and PlaceTool is not called; code that handles steps
    /// in general must cope with a step without a tool.
    /// </summary>
    private static DemoTapStep TapStep(World w, Transform root)
    {
        var step = Step<DemoTapStep>(root, "Step4 Tap", new Vector3(0, 0.6f, 0), 8.6f);
        // No contact tag is needed, since no tool has to recognise the button; the circle from
        // Target gives the press something to hit.
        var button = Target(w, step.Transform, "LooseButton", "button", new Vector3(0.7f, 1.1f, 1), "Untagged", 0.6f, 30);
        step.button = button.AddComponent<TapController>();
        step.target = button.Transform;
        return step;
    }

    private static DemoRopeStep RopeStep(World w, Transform root)
    {
        var step = Step<DemoRopeStep>(root, "Step5 Rope", new Vector3(0, 0.6f, 0), 8.6f);
        // A zigzag: x goes up by 0.8 from -1.2 to 1.2 while y alternates between 0 and 0.9.
        var ringAt = new[] { new Vector3(-1.2f, 0.0f, 1), new Vector3(-0.4f, 0.9f, 1), new Vector3(0.4f, 0.0f, 1), new Vector3(1.2f, 0.9f, 1) };
        var line = Child(step.Transform, "Thread", Vector3.Zero, typeof(LineRenderer)).GetComponent<LineRenderer>()!;
        line.positionCount = 2;
        line.startWidth = line.endWidth = 0.14f;
        line.startColor = line.endColor = Color.Hex("#ff6b5a");
        line.sortingOrder = 35;
        // The rings come first: the end, made later, wins presses where it lies on a ring.
        var rings = new List<RopeCircle>();
        // Index equals the ring's place in the list, 0 to 3 from left to right; keep the two equal
        // when adding or moving rings.
        for (var i = 0; i < ringAt.Length; i++)
        {
            var ring = Target(w, step.Transform, "Ring" + i, "ring", ringAt[i], RopeCircle.ConnectTag, 0.3f, 30);
            var rc = ring.AddComponent<RopeCircle>();
            rc.Index = i;
            rings.Add(rc);
        }
        // Starts on ring 0 and is drawn above both the rings and the thread.
        var end = Picture(step.Transform, "ThreadEnd", ringAt[0], DemoArt.Get(w, "rope_end"), 41);
        // The same trigger and kinematic body as Tool gives, but with a circle of radius 0.3,
        // equal to the rings'.
        var tip = end.GameObject.AddComponent<CircleCollider2D>();
        tip.isTrigger = true;
        tip.radius = 0.3f;
        end.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var rope = end.GameObject.AddComponent<RopeStretcher>();
        rope.ropeLine = line;
        rope.ropeCircleList.AddRange(rings);
        step.rope = rope;
        return step;
    }

    private static DemoCleanStep CleanStep(World w, Transform root)
    {
        var step = Step<DemoCleanStep>(root, "Step6 Clean", new Vector3(0, 0.6f, 0), 8.6f);
        step.startStepAnim = "jump";
        var dirt = Picture(step.Transform, "Dirt", new Vector3(0, 0.5f, 1), DemoArt.Get(w, "dirt"), 30);
        // Card, progress and holder share the dirt object and form a chain: the holder refers to
        // the progress, which refers to the card.
        var card = dirt.GameObject.AddComponent<EraseMaskCard>();
        card.brushRadius = 0.5f;
        var progress = dirt.GameObject.AddComponent<EraseProgress>();
        progress.card = card;
        var holder = dirt.GameObject.AddComponent<ScratchCardBrushHolder>();
        holder.EraseProgress = progress;
        step.dirt = card;
        step.holder = holder;
        step.target = dirt.Transform;
        var sponge = Tool<MovablePaint>(w, step.Transform, "Sponge", "sponge", new Vector2(1.6f, 1.1f));
        sponge.DoesHold = true;
        // Ties the erasing point to the sponge, so it can be set only once the sponge exists.
        card.brushTip = sponge.Transform;
        PlaceTool(step, sponge, new Vector3(3.4f, -0.8f, 0), new Vector3(8f, -0.8f, 0));
        return step;
    }

    private static SkeletonAnimation? Toy(World w, Transform root)
    {
        // A rig already in the registry wins; the content file is read only when the registry has
        // none.
        var json = w.Service<ResourceRegistry>().Load<string>(RigPath) ?? w.Service<ContentFiles>().ReadText("demo/rig/pal.json");
        if (json == null)
        {
            // Without a rig the level still gets a body to look at, drawn at the same order 10,
            // but has no skeleton to animate.
            Picture(root, "Toy", new Vector3(0, 0, 2), Sprite.Create(Demos.Shapes.Ellipse(300, 420, Color.Hex("#ffb48a"), DemoArt.ToyInk)), 10);
            return null;
        }
        var go = Child(root, "Toy", new Vector3(0, -2.0f, 2));
        go.Transform.LocalScale = new Vector3(1.35f);
        var toy = go.AddComponent<SkeletonAnimation>();
        toy.sortingOrder = 10;
        toy.animationName = "idle";
        // Set as data only: each copy builds its skeleton when it comes to life.
        toy.skeletonData = SkeletonJson.Read(json);
        return toy;
    }

    /// <summary>
    /// Three nested objects: the controller, the holder it moves, and the picture offset inside
    /// that holder.
    /// </summary>
    private static HandTutorialController Hand(World w, Transform root)
    {
        var go = Child(root, "HandTutorial", Vector3.Zero, typeof(HandTutorialController));
        var hand = go.GetComponent<HandTutorialController>()!;
        var holder = Child(go.Transform, "Hand", Vector3.Zero);
        // The picture's fingertip sits on the holder's point.
        var pic = Picture(holder.Transform, "Picture", new Vector3(0.35f, -0.65f, 0), Resources.Load<Sprite>("ui/hand_tutorial") ?? DemoArt.Get(w, "hand"), 200);
        // Scaled on the picture, not the holder, so the fingertip offset of (0.35, -0.65) stays in
        // unscaled units.
        pic.Transform.LocalScale = new Vector3(0.55f);
        // Only the holder is hidden; the controller's own object stays active and can show it
        // again through tfHand.
        holder.SetActive(false);
        hand.tfHand = holder.Transform;
        return hand;
    }
}
