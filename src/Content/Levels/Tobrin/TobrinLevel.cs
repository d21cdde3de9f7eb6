using System.Numerics;
using Game.Repair;
using Game.Framework;
using Platform;
using Platform.Animation;
using static Content.Levels.Tobrin.TobrinKit;

namespace Content.Levels.Tobrin;

/// <summary>
/// The Tobrin level template: the toy as a rig, its dressed view, the shared pliers and scissors, the
/// tutorial hand, and the twenty-two steps in order, each with its tools, targets, cards, highlights,
/// effects and camera places.
/// </summary>
public static partial class TobrinLevel
{
    /// <summary>The whole toy, hat to shoes, between the top buttons and the open tool panel.</summary>
    public static readonly Vector3 Overview = new(0f, -3.5f, 0f);
    public const float OverviewSize = 16f;
    public static readonly Vector3 ParkRight = new(12f, -2f, 0f);
    /// <summary>The render layer only the "before" picture of the result shows.</summary>
    public const int BeforeLayer = GameLayers.BeforeRepair;
    /// <summary>The render layer of the worn skins, which the "before" picture leaves out.</summary>
    public const int AfterLayer = GameLayers.AfterRepair;
    /// <summary>The old look's parts draw this far above the clean parts they cover.</summary>
    private const int BeforeOrder = 40;

    public static TobrinLevelController Build(World w)
    {
        using (w.Lifecycle.Suspend())
        {
            GripOnly(w);
            var root = GameObject.CreateTemplate("TobrinLevel", typeof(TobrinLevelController), typeof(TobrinToolController));
            var level = root.GetComponent<TobrinLevelController>()!;
            level.animNote = "Tobrin, from the old hat to the new clothes.";
            level.toolController = root.GetComponent<TobrinToolController>();
            var t = root.Transform;
            Backdrop(t);
            level.Skeleton = Toy(w, t);
            level.goCurrent = level.Skeleton.GameObject;
            Dressed(t, level);
            level.goBefore = Before(t);
            level.dragablePliers = Tool<DragToPosition>(t, "Pliers", "tools/plier_red", new Vector2(1.2f, 3.4f), ParkRight);
            level.dragableScissors = Tool<DragToPosition>(t, "Scissors", "tools/scissor_teal", new Vector2(1.2f, 3.4f), ParkRight + new Vector3(0, -1, 0));
            level.dragableScissors.tagToCompare = ContactTags.Cut;
            level.toolController!.srPlier = level.dragablePliers.GetComponent<SpriteRenderer>();
            level.toolController.srScissor = level.dragableScissors.GetComponent<SpriteRenderer>();
            level.handTutorial = Hand(t);

            var steps = level.stepList;
            steps.Add(Step1(t, level));
            steps.Add(Step2(w, t, level));
            steps.Add(Step3(t));
            steps.Add(Step4(t));
            steps.Add(Step5(t, level));
            steps.Add(Step6(t));
            steps.Add(Step7(t));
            steps.Add(Step8(w, t));
            steps.Add(Step9(t));
            steps.Add(Step10(t));
            steps.Add(Step11(w, t, level));
            steps.Add(Step12(w, t));
            steps.Add(Step13(t, level));
            steps.Add(Step14(t));
            steps.Add(Step15(t, level));
            steps.Add(Step16(t));
            steps.AddRange(DressSteps(t, level));
            return level;
        }
    }

    /// <summary>The catalog record the template is registered with.</summary>
    public static LevelDataItem Data(LevelController template) => new()
    {
        levelType = LevelType.Tobrin,
        Index = 0,
        Name = "Tobrin",
        IconPath = "toys/tobrin/tobrin_icon",
        Icon = Art("toys/tobrin/tobrin_icon"),
        LevelTemplate = template.GameObject,
    };

    private static void Backdrop(Transform root)
    {
        var bg = Picture(root, "Workbench", new Vector3(0, 0, 50), "backgrounds/bg_workbench", -100, 2.6f);
        bg.color = Color.white;
        // The photo and result cameras see wider than the phone: the same wall and bench, drawn wider
        // behind, fill their square pictures to the edges.
        var wide = Picture(root, "WorkbenchWide", new Vector3(0, 0, 60), "backgrounds/bg_workbench", -101);
        wide.Transform.LocalScale = new Vector3(4.4f, 2.6f, 1f);
        wide.color = Color.white;
    }

    private static SkeletonAnimation Toy(World w, Transform root)
    {
        var toy = Rig(w, root, "Toy", TobrinRig.Toy, ToyOrigin, ToyScale, -30, "idle");
        toy.separatorSlotNames.AddRange(new[] { "ear_l", "neck" });
        var orders = toy.GameObject.AddComponent<RigPartOrders>();
        orders.skeleton = toy;
        orders.orders.AddRange(new[] { -30, -20, -10 });
        return toy;
    }

    /// <summary>
    /// The dressed toy: clean parts drawn over the rig, and the skin sprites the dress-up steps fill in.
    /// The rig (<see cref="LevelController.goCurrent"/>) is hidden once a body skin is worn.
    /// </summary>
    private static void Dressed(Transform root, TobrinLevelController level)
    {
        var go = Child(root, "WearClothes", Vector3.Zero);
        var t = go.Transform;
        var foot = Child(t, "Foot", Vector3.Zero);
        ToyPart(foot.Transform, "LegLeft", 318, 905, "tobrin_leg_left", 2);
        ToyPart(foot.Transform, "LegRight", 482, 905, "tobrin_leg_right", 2);
        foot.SetActive(false);
        level.goFoot = foot;
        var arms = Child(t, "Arms", Vector3.Zero);
        ToyPart(arms.Transform, "ArmLeft", 218, 700, "tobrin_arm_left", 2);
        ToyPart(arms.Transform, "ArmRight", 582, 700, "tobrin_arm_right", 2);
        // The worn skins sit beside the dressed view, on the layer the result's "before" picture leaves out:
        // the win moves the dressed view to the won clothes' layer, which that picture draws.
        var worn = Child(root, "WornSkins", Vector3.Zero).Transform;
        worn.GameObject.Layer = AfterLayer;
        level.skinBody = Skin(worn, "SkinBody", 400, 710, "tobrin_body", 3);
        level.skinShoe = Skin(worn, "SkinShoe", 400, 955, "tobrin_shoe_red", 3);
        level.skinArmorialChest = Skin(worn, "SkinArmorialChest", 400, 700, "tobrin_chest_heart", 4);
        level.skinArmorial = Skin(worn, "SkinArmorial", 300, 600, "tobrin_armorial_star", 5);
        ToyPart(t, "EarLeft", 215, 150, "tobrin_ear_left", 5);
        ToyPart(t, "EarRight", 585, 150, "tobrin_ear_right", 5);
        ToyPart(t, "Head", 400, 330, "tobrin_head", 6);
        ToyPart(t, "Hair", 420, 125, "tobrin_hair", 7);
        level.skinFace = ToyPart(t, "SkinFace", 400, 380, "tobrin_face_one_eye", 8);
        ToyPart(t, "Nose", 400, 407, "tobrin_nose", 9);
        level.skinHat = Skin(worn, "SkinHat", 400, 120, "tobrin_hat_red", 12);
        foreach (var skin in new[] { level.skinBody, level.skinShoe, level.skinArmorialChest, level.skinArmorial, level.skinHat })
            skin.GameObject.Layer = AfterLayer;
        level.goWearclothes = go;
        go.SetActive(false);
    }

    /// <summary>
    /// The old, dirty look seen only in the "before" half of the result picture: the whole toy as the
    /// level found it, drawn over the clean one in the clean parts' own order.
    /// </summary>
    private static GameObject Before(Transform root)
    {
        var go = Child(root, "Before", Vector3.Zero);
        go.Layer = BeforeLayer;
        foreach (var (name, sx, sy, art, order) in new[]
        {
            ("LegLeft", 318f, 905f, "tobrin_leg_left", 2), ("LegRight", 482f, 905f, "tobrin_leg_right", 2),
            ("ArmLeft", 218f, 700f, "tobrin_arm_left", 2), ("ArmRight", 582f, 700f, "tobrin_arm_right", 2),
            ("Body", 400f, 710f, "tobrin_body", 3), ("ShoeLeft", 318f, 947f, "tobrin_shoe_old_left", 3), ("ShoeRight", 482f, 947f, "tobrin_shoe_old_right", 3),
            ("Metal", 400f, 720f, "tobrin_metal_front", 4), ("Medal", 476f, 651f, "tobrin_medal_old", 4),
            ("Scarf", 400f, 655f, "tobrin_scarf_old", 5), ("Belt", 400f, 820f, "tobrin_belt", 5),
            ("EarLeft", 215f, 150f, "tobrin_ear_left_dirty", 5), ("EarRight", 585f, 150f, "tobrin_ear_right_dirty", 5),
            ("Head", 400f, 330f, "tobrin_head_dirty", 6), ("Hair", 420f, 125f, "tobrin_hair_dirty", 7),
            ("Face", 400f, 380f, "tobrin_face_one_eye", 8), ("Socket", 488f, 345f, "tobrin_eye_socket", 9), ("Nose", 400f, 407f, "tobrin_nose", 9),
            ("Dirt", 400f, 380f, "tobrin_face_dirty", 10), ("HatOld", 400f, 120f, "tobrin_hat_old", 12),
        })
            ToyPart(go.Transform, name, sx, sy, art, BeforeOrder + order).GameObject.Layer = BeforeLayer;
        go.SetActive(false);
        return go;
    }

    private static SpriteRenderer Skin(Transform parent, string name, float sx, float sy, string art, int order)
    {
        var r = ToyPart(parent, name, sx, sy, art, order);
        r.GameObject.SetActive(false);
        return r;
    }

    private static HandTutorialController Hand(Transform root)
    {
        var go = Child(root, "HandTutorial", Vector3.Zero, typeof(HandTutorialController));
        var hand = go.GetComponent<HandTutorialController>()!;
        var holder = Child(go.Transform, "Hand", Vector3.Zero);
        // The picture's fingertip (78, 14 of 220 × 260) sits on the holder's point.
        var pic = Picture(holder.Transform, "Picture", new Vector3(0.32f * 1.1f, -1.16f * 1.1f, 0), "ui/hand_tutorial", 200, 1.1f);
        pic.GameObject.Name = "Picture";
        holder.SetActive(false);
        hand.tfHand = holder.Transform;
        return hand;
    }
}
