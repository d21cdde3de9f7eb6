/*
 * Builds steps 6 to 12 of the level template, from spraying the metal to painting the mouth. A
 * StepN method makes a step component under the root, hangs tools, targets, cards and markers
 * mostly below it, and stores them in the component's fields for play to use. Build calls these
 * methods in list order, and Step11 also writes to the level controller it is handed. A tool must
 * be made before its cards, because Card takes the tool's "Tip" child as its brush. Where a step
 * keeps several cards, one loop pass fills its parallel lists, so an index means the same card in
 * each list.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using Platform.EraseMask;
using static Content.Levels.Tobrin.TobrinKit;

namespace Content.Levels.Tobrin;

public static partial class TobrinLevel
{
    /// <summary>
    /// Camera centre for the chest steps 6, 7 and 9. It sits to the right of Overview's x of 0,
    /// toward the InPos markers near picture x 700 where the tools come in.
    /// </summary>
    private static readonly Vector3 ChestCam = new(1.6f, -2.6f, 0);
    // Wide enough for both ears inside the margins, with the tools beside the face.
    private static readonly Vector3 FaceCam = new(0.2f, 3.2f, 0);
    /// <summary>
    /// Both sizes are well under OverviewSize (16), so these steps are worked closer to the toy.
    /// </summary>
    private const float ChestSize = 9f;
    private const float FaceSize = 9.5f;

    /// <summary>A paint tool whose working point (its contact and the card brush) is a point of its picture; it is taken anywhere on its body.</summary>
    private static T PaintTool<T>(Transform parent, string name, string art, Vector3 park, Vector2 tip, float tipSize = 0.6f) where T : MoveController
    {
        // The body is measured from the drawn picture; if that picture is missing, 1.2 by 3.6 is
        // used so the tool can still be gripped.
        var drawn = Art(art).Alive()?.Size ?? new Vector2(1.2f, 3.6f);
        // The grip box is trimmed to 80% of the width and 95% of the height: the fallback size
        // gives 0.96 by 3.42. The tip is passed separately, so changing the grip does not move the
        // brush.
        var tool = TipTool<T>(parent, name, art, park, tip, tipSize, new Vector2(drawn.X * 0.8f, drawn.Y * 0.95f));
        tool.DoesHold = true;
        return tool;
    }

    /// <summary>
    /// Finds the child by its name, so renaming "Tip" would break brushes, spray effects and tip
    /// colliders together. The ! only quiets the null check: pass a tool that has such a child, as
    /// those from PaintTool do.
    /// </summary>
    private static Transform TipOf(Component tool) => tool.Transform.Find("Tip")!;

    /// <summary>
    /// Positions given to At are points of the toy picture, with y growing downward: the hat is at
    /// 120, the chest near 710, the old shoes at 947. Highlight, card and spray area share (400,
    /// 716), so move them together.
    /// </summary>
    private static TobrinStep6 Step6(Transform root)
    {
        var step = Step<TobrinStep6>(root, "Step6 Spray the metal", ChestCam, ChestSize);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", At(400, 716), 1.8f);
        var goo = Child(t, "MeltingMetal", Vector3.Zero);
        foreach (var (sx, sy) in new[] { (330f, 830f), (470f, 850f), (400f, 870f) })
            Picture(goo.Transform, "Goo", At(sx, sy), "fx/water_drop", OverlayOrder, 0.7f).color = Color.Hex("#7ccf6a");
        step.goMeltingMetal = goo;
        var spray = PaintTool<MovablePaint>(t, "SprayTeal", "tools/spray_can_teal", ParkRight, new Vector2(-0.5f, 1.4f));
        step.movablePaint = spray;
        // The spray's tip is the brush, so the spray has to exist by now. The result unpacks in
        // the order manager, card, progress holder, sorting group.
        var card = Card(t, "MetalCard", At(400, 716), "toys/tobrin/tobrin_melting_metal", ToyScale, TipOf(spray), 0.8f);
        (step.facePaintManager, step.facePaintCard, step.progressPaint, step.paintSortingGroup) = card;
        step.paintTriggerCheck = Trigger(t, "SprayArea", At(400, 716), new Vector2(4.6f, 4.6f));
        // Hung on the tip, so the puff follows the nozzle while the can is dragged.
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", Color.Hex("#8fd3ff"));
        // OutPos repeats the place where the can was parked at build, so leaving returns it to its
        // start.
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 760));
        return step;
    }

    /// <summary>
    /// Has no card, unlike the paint steps: the torch works against one contact box, and the two
    /// melt pictures are handed over as plain renderers.
    /// </summary>
    private static TobrinStep7 Step7(Transform root)
    {
        var step = Step<TobrinStep7>(root, "Step7 Torch", ChestCam, ChestSize);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", At(400, 690), 1.8f);
        step.srMeltPlate = ToyPart(t, "MeltPlate", 400, 705, "tobrin_melt_plate", OverlayOrder);
        step.srMeltMetal = ToyPart(t, "MeltMetal", 400, 650, "tobrin_melt_metal", OverlayOrder + 1);
        // Centred at y 680, between the plate picture at 705 and the metal at 650, so one box
        // serves both.
        step.tfMeltPlate = Target(t, "PlateTarget", At(400, 680), new Vector2(3.6f, 3.2f), ContactTags.InteractBox).Transform;
        var torch = PaintTool<MovableFlameTool>(t, "BlowTorch", "tools/blow_torch", ParkRight, new Vector2(0f, 1.7f), 0.7f);
        torch.DoesHold = true;
        step.movableFlameTool = torch;
        // Raised 0.3 above the tip, so the flame is drawn ahead of the point that makes contact.
        step.goFire = Cloud(TipOf(torch), "Fire", new Vector3(0, 0.3f, 0), "fx/flame", Color.Hex("#ffb347"));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 760));
        // The same marker under two fields, not a copy: moving it changes both.
        step.tfInPosFlameTool = step.tfInPos;
        return step;
    }

    /// <summary>
    /// Two tools share one area of the face: the cream tube paints the two smudge cards, and the
    /// sponge works by contact. Each has its own highlight at the same point, so the two rings
    /// coincide if both are shown.
    /// </summary>
    private static TobrinStep8 Step8(World w, Transform root)
    {
        var step = Step<TobrinStep8>(root, "Step8 Cream and rub", FaceCam, FaceSize);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "HighlightCream", At(400, 380), 2.2f);
        step.goHighlight2 = Highlight(t, "HighlightRub", At(400, 380), 2.2f);
        // The cream starts on stage beside the face, where the sponge and the other steps' tools
        // start at ParkRight.
        var cream = PaintTool<MovablePaint>(t, "CreamTube", "tools/cream_tube", At(630, 470), new Vector2(0f, 1.6f));
        step.movableCreamTool = cream;
        step.creamToolCollider = TipOf(cream).GetComponent<BoxCollider2D>();
        // Made with Tool rather than PaintTool, so DoesHold has to be set by hand, and the contact
        // collider is the sponge's own box instead of a tip's.
        var sponge = Tool<MovableFlameTool>(t, "Sponge", "tools/sponge", new Vector2(1.6f, 1.2f), ParkRight);
        sponge.DoesHold = true;
        step.movableCleanTool = sponge;
        step.cleanToolCollider = sponge.GetComponent<BoxCollider2D>();
        // Index 0 is the left smudge and index 1 the right, in all four lists. Both cards are
        // brushed by the cream's tip.
        foreach (var (name, sx, sy, art) in new[] { ("DirtLeft", 320f, 390f, "tobrin_smudge_a"), ("DirtRight", 480f, 380f, "tobrin_smudge_b") })
        {
            var c = Card(t, name, At(sx, sy), "toys/tobrin/" + art, 1.1f, TipOf(cream), 0.6f);
            step.paintManagerList.Add(c.Manager);
            step.paintCardList.Add(c.Card);
            step.paintProgressList.Add(c.Holder);
            step.paintSortingGroupList.Add(c.Group);
        }
        step.paintTriggerCheck = Trigger(t, "CreamArea", At(400, 385), new Vector2(5.6f, 3.2f));
        step.creamCollider.Add(step.paintTriggerCheck.GetComponent<BoxCollider2D>()!);
        // These two hang from the level root, so they do not depend on the step's object staying
        // active. Their orders fit around the rig parts that Toy sets to -30, -20 and -10: the
        // head at -18 falls between the second and third, the nose at -5 is in front of the third,
        // and the dirt rig at -4 covers both.
        step.srHeadClean = ToyPart(root, "HeadClean", 400, 330, "tobrin_head", -18);
        step.srFaceClean = ToyPart(root, "NoseClean", 400, 407, "tobrin_nose", -5);
        step.faceCollider = Target(t, "Face", At(400, 370), new Vector2(5.6f, 3.6f), ContactTags.InteractBox);
        step.dirtSkeleton = Rig(w, t, "Dirt", TobrinRig.Dirt, At(400, 380), ToyScale, -4, "");
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(630, 520));
        return step;
    }

    /// <summary>
    /// One tube serves both tears, with a single 8 by 4 area laid across them. The highlight and
    /// the tutorial marker both point at the first tear, (262, 720).
    /// </summary>
    private static TobrinStep9 Step9(Transform root)
    {
        var step = Step<TobrinStep9>(root, "Step9 Glue", ChestCam, ChestSize);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", At(262, 720), 1.4f);
        var glue = PaintTool<MovablePaint>(t, "GlueTube", "tools/glue_tube", ParkRight, new Vector2(0f, 1.6f));
        step.movableGlueTool = glue;
        step.glueToolCollider = TipOf(glue).GetComponent<BoxCollider2D>();
        // The pair differs in place and art but shares the glue smear as its under picture; TearA
        // is index 0 in the lists.
        foreach (var (name, sx, sy, art) in new[] { ("TearA", 262f, 720f, "tobrin_tear_a"), ("TearB", 545f, 800f, "tobrin_tear_b") })
        {
            var c = Card(t, name, At(sx, sy), "toys/tobrin/" + art, ToyScale, TipOf(glue), 0.6f, under: "toys/tobrin/tobrin_glue_smear");
            step.paintManagerList.Add(c.Manager);
            step.paintCardList.Add(c.Card);
            step.paintProgressList.Add(c.Holder);
            step.paintSortingGroupList.Add(c.Group);
        }
        step.paintTriggerCheck = Trigger(t, "GlueArea", At(400, 760), new Vector2(8f, 4f));
        step.glueCollider.Add(step.paintTriggerCheck.GetComponent<BoxCollider2D>()!);
        step.tfTutorial = Marker(t, "Tutorial", At(262, 720));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 640));
        return step;
    }

    /// <summary>
    /// Uses its own camera instead of FaceCam: the hair is at picture y 125, near the top of the
    /// toy, so the view is centred higher, at 4.4 against 3.2.
    /// </summary>
    private static TobrinStep10 Step10(Transform root)
    {
        var step = Step<TobrinStep10>(root, "Step10 Hair", new Vector3(0.7f, 4.4f, 0), 10f);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", At(420, 125), 1.6f);
        var spray = PaintTool<MovablePaint>(t, "SprayPink", "tools/spray_can_pink", ParkRight, new Vector2(-0.5f, 1.4f));
        step.movablePaint = spray;
        // The only card here that names an erase mode; the others take Card's default.
        var card = Card(t, "HairCard", At(420, 125), "toys/tobrin/tobrin_hair", ToyScale, TipOf(spray), 0.7f, mode: EraseMode.Paint);
        // Set on the shared group before unpacking, so the step receives the group already at
        // order 1, in front of the rig parts at -30 to -10.
        card.Group.sortingOrder = 1;
        (step.hairPaintManager, step.hairPaintCard, step.progressPaint, step.paintSortingGroup) = card;
        step.paintTriggerCheck = Trigger(t, "HairArea", At(420, 125), new Vector2(4.4f, 3.2f));
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", Color.Hex("#ffb3c8"));
        step.tfHairPos = Marker(t, "HairPos", At(420, 125));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 250));
        return step;
    }

    /// <summary>
    /// Makes a finished eye that starts hidden, so play has to switch it on. Order 10 puts it in
    /// front of the dressed face (8) and nose (9).
    /// </summary>
    private static GameObject FaceEye(Transform parent, string name, float sx, float sy)
    {
        var holder = Child(parent, name, At(sx, sy));
        Picture(holder.Transform, "Picture", Vector3.Zero, "toys/tobrin/tobrin_eye_open", 10, ToyScale);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Both loose eyes compare against the same Eye tag that both face targets carry, so the tag
    /// alone does not tell left from right.
    /// </summary>
    private static DragToPosition LooseEye(Transform parent, string name, Vector3 park)
    {
        var eye = Tool<DragToPosition>(parent, name, "toys/tobrin/tobrin_eye_loose", new Vector2(1.4f, 1.6f), park, 1.3f);
        eye.tagToCompare = ContactTags.Eye;
        return eye;
    }

    /// <summary>
    /// Two jobs in one step: the pen paints the brow cards, then loose eyes are dragged to the
    /// face. The finished eyes hang from the root rather than the step, and the right one is also
    /// given to the level controller.
    /// </summary>
    private static TobrinStep11 Step11(World w, Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep11>(root, "Step11 Eyebrows and eyes", FaceCam, FaceSize);
        var t = step.Transform;
        step.startStepAnim = "anim24_idle";
        step.animEndIdle = "anim22_idle";
        step.goHightLightEyeBrow1 = Highlight(t, "HighlightBrowLeft", At(312, 266), 1f);
        step.goHighlight = Highlight(t, "HighlightBrowRight", At(488, 266), 1f);
        step.goHightLightEyeLeft = Highlight(t, "HighlightEyeLeft", At(312, 345), 1.1f);
        step.goHightLightEyeRight = Highlight(t, "HighlightEyeRight", At(488, 345), 1.1f);
        step.goLeftEye = FaceEye(root, "LeftEye", 312, 345);
        step.goRightEye = FaceEye(root, "RightEye", 488, 345);
        level.goRightEye = step.goRightEye;
        var pen = PaintTool<MovablePaint>(t, "Pen", "tools/pen", ParkRight, new Vector2(0f, 1.8f), 0.5f);
        step.movablePaint = pen;
        // BrowLeft is index 0. The brow art is passed both as the card and as its under picture,
        // with a skin patch as the cover.
        foreach (var (name, sx, art) in new[] { ("BrowLeft", 312f, "tobrin_eyebrow_left"), ("BrowRight", 488f, "tobrin_eyebrow_right") })
        {
            var c = Card(t, name, At(sx, 266), "toys/tobrin/" + art, ToyScale, TipOf(pen), 0.35f, under: "toys/tobrin/" + art, cover: SkinPatch(w, 116, 62));
            step.paintManagerList.Add(c.Manager);
            step.paintCardList.Add(c.Card);
            step.paintProgressList.Add(c.Holder);
            step.paintSortingGroupList.Add(c.Group);
        }
        step.paintTriggerCheck = Trigger(t, "BrowArea", At(400, 266), new Vector2(5f, 1.6f));
        step.eyeCollider = Target(t, "EyeLeftTarget", At(312, 345), new Vector2(1.6f, 1.8f), ContactTags.Eye);
        Target(t, "EyeRightTarget", At(488, 345), new Vector2(1.6f, 1.8f), ContactTags.Eye);
        step.tfOutPosEye = Marker(t, "OutPosEye", new Vector3(-9f, 3f, 0));
        step.tfInPosEyeLeft = Marker(t, "InPosEyeLeft", new Vector3(-2.2f, -1.2f, 0));
        step.tfInPosEyeRight = Marker(t, "InPosEyeRight", new Vector3(3.4f, -1.2f, 0));
        // Both eyes start on the OutPosEye marker, so it must be created first.
        step.dragEyeLeft = LooseEye(t, "LooseEyeLeft", step.tfOutPosEye.Position);
        step.dragEyeRight = LooseEye(t, "LooseEyeRight", step.tfOutPosEye.Position);
        // Same points as the finished eyes from FaceEye, so swapping a loose eye for a finished
        // one causes no jump; change them together.
        step.tfDragPosEyeLeft = Marker(t, "DragPosEyeLeft", At(312, 345));
        step.tfDragPosEyeRight = Marker(t, "DragPosEyeRight", At(488, 345));
        step.tfTutorialEyeBrow = Marker(t, "TutorialBrow", At(312, 266));
        step.bloodEyeLeft = Burst(t, "BloodLeft", At(312, 345), "fx/drop_pink", Color.Hex("#ff8fb1"));
        step.bloodEyeRight = Burst(t, "BloodRight", At(488, 345), "fx/drop_pink", Color.Hex("#ff8fb1"));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(630, 330));
        return step;
    }

    /// <summary>
    /// Two tools with separate areas: the spray for the cheeks and the pen for the mouth. The mouth
    /// area lies within the width of the cheek area, so each tool has its own trigger check.
    /// </summary>
    private static TobrinStep12 Step12(World w, Transform root)
    {
        var step = Step<TobrinStep12>(root, "Step12 Cheeks and mouth", FaceCam, FaceSize);
        var t = step.Transform;
        step.animEndIdle = "anim23_idle";
        step.goHighlight = Highlight(t, "HighlightCheekLeft", At(260, 420), 1f);
        step.goHightlightPink2 = Highlight(t, "HighlightCheekRight", At(540, 420), 1f);
        step.goHightLightMounth = Highlight(t, "HighlightMouth", At(400, 450), 1f);
        var spray = PaintTool<MovablePaint>(t, "SprayPink", "tools/spray_can_pink", ParkRight, new Vector2(-0.5f, 1.4f));
        // Parked one unit above the spray, at (12, -1) against (12, -2), so the two do not lie on
        // the same point.
        var pen = PaintTool<MovablePaint>(t, "Pen", "tools/pen", ParkRight + new Vector3(0, 1, 0), new Vector2(0f, 1.8f), 0.5f);
        step.movablePaintSpray = spray;
        step.movablePaintPenis = pen;
        // Cheeks go into the full lists as well as the pink ones, which leave out the mouth.
        foreach (var (name, sx) in new[] { ("CheekLeft", 260f), ("CheekRight", 540f) })
        {
            var c = Card(t, name, At(sx, 420), "toys/tobrin/tobrin_cheek", ToyScale, TipOf(spray), 0.6f, under: "toys/tobrin/tobrin_cheek", cover: SkinPatch(w, 112, 72));
            step.paintManagerList.Add(c.Manager);
            step.paintCardList.Add(c.Card);
            step.paintProgressList.Add(c.Holder);
            step.paintSortingGroupList.Add(c.Group);
            step.paintCardListPink.Add(c.Card);
            step.paintProgressListPink.Add(c.Holder);
        }
        // Added after the loop, so the mouth is index 2 in the full lists, behind the cheeks at 0
        // and 1. It is brushed by the pen's tip.
        var mouth = Card(t, "Mouth", At(400, 450), "toys/tobrin/tobrin_mouth", ToyScale, TipOf(pen), 0.35f, under: "toys/tobrin/tobrin_mouth", cover: SkinPatch(w, 134, 74));
        step.paintManagerList.Add(mouth.Manager);
        step.paintCardList.Add(mouth.Card);
        step.paintProgressList.Add(mouth.Holder);
        step.paintSortingGroupList.Add(mouth.Group);
        step.paintCardMounth = mouth.Card;
        step.paintProgressMounth = mouth.Holder;
        step.paintTriggerCheckSpray = Trigger(t, "CheekArea", At(400, 420), new Vector2(7f, 1.8f));
        step.paintTriggerCheckPenis = Trigger(t, "MouthArea", At(400, 450), new Vector2(2.6f, 1.4f));
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", Color.Hex("#ffb3c8"));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(630, 540));
        return step;
    }
}
