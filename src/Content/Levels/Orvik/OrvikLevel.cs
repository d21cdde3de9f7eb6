/*
 * Assembles the whole level as one template object and wires it to its controller. Build creates
 * the robot's views first, then the shared tools, skin lists and tutorial hand, and last the
 * steps, which take references to what already exists. Front returns its switchable layers as a
 * FrontFace that is handed to later steps, while Back and Dressed store theirs on the controller.
 * What covers what is settled by sorting orders, so a new sprite needs a number that fits its
 * neighbours. Data then wraps the finished template in a catalog record.
 */
using System.Numerics;
using Content.Levels.Tobrin;
using Game.Repair;
using Platform;
using Platform.Animation;
using static Content.Levels.Tobrin.TobrinKit;
using static Content.Levels.Orvik.OrvikKit;

namespace Content.Levels.Orvik;

/// <summary>
/// The Orvik level template: the robot's front and back rigs with the coats and face laid over them, its
/// dressed view, the shared pliers and scissors, the tutorial hand, and the eighteen steps in order, with
/// the extra eye step kept aside until the level needs it.
/// </summary>
public static partial class OrvikLevel
{
    /// <summary>
    /// These fields pair a camera position with a size: Step1 uses Overview with OverviewSize,
    /// Step2 and Step3 use BodyCam with BodySize. Overview also places the intro cover and the
    /// shake camera marker, so changing it moves those too.
    /// </summary>
    public static readonly Vector3 Overview = new(0f, -1f, 0f);
    public const float OverviewSize = 28f;
    public static readonly Vector3 BodyCam = new(0f, -7f, 0f);
    public const float BodySize = 22f;
    public static readonly Vector3 HeadCam = new(1.5f, 6f, 0f);
    public const float HeadSize = 20f;
    /// <summary>
    /// Waiting place at the right for tools not in use. The pliers and tweezers start here, the
    /// scissors start 2 units lower, and the OutPos markers of the tweezers steps point here.
    /// </summary>
    public static readonly Vector3 ParkRight = new(26f, -4f, 0f);
    /// <summary>
    /// Taken from the Tobrin level so that both levels put their "before" look on the same layer.
    /// </summary>
    public const int BeforeLayer = TobrinLevel.BeforeLayer;

    /// <summary>Sorting orders of the robot, by region: coats between the body and its details, face layers above the head.</summary>
    internal static class Order
    {
        /// <summary>
        /// Higher numbers draw on top: FaceDirt at 7 and FaceClean at 8 cover Screen at 6. Some
        /// values are equal, such as Glint and Visor at 13, and the numbers alone do not decide
        /// which of those is in front. Other code adds to these values, for example Details + 1 for
        /// the metal wire, so check those uses before renumbering.
        /// </summary>
        public const int Rig = -30, Silver = 1, Colour = 3, Card = 7, Details = 8, HeadDirty = 4, HeadClean = 5,
            Screen = 6, FaceDirt = 7, FaceClean = 8, Socket = 9, FaceCard = 11, Face = 12, Glint = 13, Visor = 13;
    }

    /// <summary>
    /// The order of calls matters. Front must run before the steps that take its FrontFace, and the
    /// pliers and scissors must be on the level before Step2, Step3, Step4 and Step7 copy them;
    /// built earlier, those steps would keep null references.
    /// </summary>
    public static OrvikLevelController Build(World w)
    {
        // The suspension lasts until the method returns, so the components are created and wired
        // to each other while lifecycle handling is held back.
        using (w.Lifecycle.Suspend())
        {
            var root = GameObject.CreateTemplate("OrvikLevel", typeof(OrvikLevelController), typeof(OrvikToolController));
            var level = root.GetComponent<OrvikLevelController>()!;
            level.animNote = "Orvik, from the dusty box to the new wings.";
            level.toolController = root.GetComponent<OrvikToolController>();
            var t = root.Transform;
            GripOnly(w);
            Backdrop(t);
            var face = Front(w, t, level);
            Back(w, t, level);
            Dressed(w, t, level);
            level.goBefore = Before(w, t);
            level.dragablePliers = Tool<DragToPosition>(t, "Pliers", "tools/plier_red", new Vector2(2.4f, 6.8f), ParkRight, ToolScale);
            level.dragableScissor = Tool<DragToPosition>(t, "Scissors", "tools/scissor_teal", new Vector2(2.4f, 6.8f), ParkRight + new Vector3(0, -2, 0), ToolScale);
            level.toolController!.srPlier = level.dragablePliers.GetComponent<SpriteRenderer>();
            level.toolController.srScissor = level.dragableScissor.GetComponent<SpriteRenderer>();
            // The position in ToolSkins carries the meaning: entry 0 holds the plier skins and
            // entry 1 the scissor skins. Reordering the catalog would swap them without an error.
            level.plierSkinList.AddRange(OrvikCatalogs.ToolSkins[0].skins);
            level.scissorSkinList.AddRange(OrvikCatalogs.ToolSkins[1].skins);
            level.wingSkinList.AddRange(Wings.Select(k => "wing_open_" + k));
            // A kind whose left picture cannot be loaded is skipped and not added as null. The
            // list can therefore be shorter than Hands, and its indexes match those of Hands only
            // when every picture is found.
            foreach (var kind in Hands) if (Resources.Load<Sprite>(Dir + $"orvik_handback_{kind}_left").Alive() is { } back) level.handBackSkinList.Add(back);
            level.handTutorial = Hand(t);

            // The same list object as level.stepList, so each Add below changes the level itself,
            // and the order of the calls is the order of the steps.
            var steps = level.stepList;
            steps.Add(Step1(w, t));
            steps.Add(Step2(w, t, level));
            steps.Add(Step3(w, t, level));
            steps.Add(Step4(w, t, level));
            steps.Add(Step5(w, t));
            steps.Add(Step6(w, t));
            steps.Add(Step7(w, t, level, face));
            steps.Add(Step8(w, t, face));
            steps.Add(Step9(w, t, face));
            steps.Add(Step10(w, t, face));
            steps.Add(Step11(w, t, face));
            steps.Add(Step12(w, t, face));
            steps.Add(Step13(w, t, level));
            steps.Add(Step14(w, t, level, face));
            steps.Add(Step15(w, t));
            steps.AddRange(DressSteps(w, t, level));
            // Kept in its own field and not added to the list, so running through stepList does
            // not reach it.
            level.extraEyeStep = StepEye(w, t, level);
            return level;
        }
    }

    /// <summary>The catalog record the template is registered with.</summary>
    public static LevelDataItem Data(LevelController template) => new()
    {
        levelType = LevelType.Orvik,
        Index = 2,
        Name = "Orvik",
        IconPath = Dir + "orvik_icon",
        Icon = TobrinKit.Art(Dir + "orvik_icon"),
        LevelTemplate = template.GameObject,
    };

    /// <summary>
    /// Order -100 is below the lowest order used for the robot, the dressed wing at -40, so the
    /// bench stays behind every view. White leaves the picture's own colours unchanged.
    /// </summary>
    private static void Backdrop(Transform root)
    {
        var bg = Picture(root, "Workbench", new Vector3(0, 0, 50), "backgrounds/bg_workbench", -100, 6.5f);
        bg.color = Color.white;
    }

    /// <summary>What the front view shows over its rig, for the steps to switch on as the repair goes.</summary>
    internal sealed class FrontFace
    {
        /// <summary>
        /// Each member is required, so an initializer that misses one does not compile; a new layer
        /// must be added both here and in Front.
        /// </summary>
        public required SkeletonAnimation Rig;
        public required GameObject Silver, HeadDirty, HeadClean, FaceDirt, FaceClean, Brows, Mouth, EyeLeft, EyeRight, GlintLeft, GlintRight, MetalWire;
        public required SpriteRenderer Colour, Cheeks;
    }

    /// <summary>
    /// Builds the rig first, because the layers are its children and move with it, then collects
    /// them in a FrontFace. Dirty layers start shown and their clean versions hidden, so the steps
    /// only have to switch from one to the other.
    /// </summary>
    private static FrontFace Front(World w, Transform root, OrvikLevelController level)
    {
        var rig = OrvikRig(w, root, "Front", FrontRig, "idle");
        rig.separatorSlotNames.AddRange(new[] { "crack1", "neck", "visor" });
        var orders = rig.GameObject.AddComponent<RigPartOrders>();
        orders.skeleton = rig;
        // Three separator slots cut the rig into four parts, and this list gives one order to each
        // in turn: -30, 8, -10 and 13. The gaps let coats and face layers slip between parts of
        // the same rig. Another separator needs another order here.
        orders.orders.AddRange(new[] { Order.Rig, Order.Details, -10, Order.Visor });
        level.skeletonFront = rig;
        level.goFront = rig.GameObject;
        var r = rig.Transform;
        // Makes a holder under the rig with one picture for each sprite name, and sets whether it
        // starts visible. With no sprite names it gives an empty holder, which the two glints use.
        GameObject Group(string name, int order, bool shown, params string[] sprites)
        {
            var g = Child(r, name, Vector3.Zero);
            foreach (var s in sprites) OnRig(w, g.Transform, s, s, order);
            g.SetActive(shown);
            return g;
        }
        // The holder sits at the sprite's centre with the picture at zero inside it, so scaling
        // the holder grows the eye about its own middle and not about the robot's origin.
        GameObject Eye(string name, string sprite)
        {
            var (x, y) = Centre(w, sprite);
            var holder = Child(r, name, Local(x, y));
            Picture(holder.Transform, "Picture", Vector3.Zero, Dir + sprite, Order.Face);
            holder.SetActive(false);
            return holder;
        }
        var face = new FrontFace
        {
            Rig = rig,
            Silver = Group("SilverCoat", Order.Silver, false, "orvik_body_silver"),
            Colour = OnRig(w, r, "ColourCoat", "orvik_body_sky", Order.Colour, shown: false),
            HeadDirty = Group("HeadDirty", Order.HeadDirty, true, "orvik_head_dirty"),
            HeadClean = Group("HeadClean", Order.HeadClean, false, "orvik_head"),
            FaceDirt = Group("FaceDirt", Order.FaceDirt, true, "orvik_face_dirty"),
            FaceClean = Group("FaceClean", Order.FaceClean, false, "orvik_face_clean"),
            Brows = Group("Eyebrows", Order.Face, false, "orvik_brow_left", "orvik_brow_right"),
            Mouth = Group("Mouth", Order.Face, false, "orvik_mouth"),
            Cheeks = OnRig(w, r, "Cheeks", "orvik_cheeks", Order.Face),
            EyeLeft = Eye("EyeLeft", "orvik_eye_left"),
            EyeRight = Eye("EyeRight", "orvik_eye_right"),
            GlintLeft = Group("GlintLeft", Order.Glint, false),
            GlintRight = Group("GlintRight", Order.Glint, false),
            MetalWire = Group("MetalWire", Order.Details + 1, true, "orvik_metal_wire"),
        };
        // The screen and sockets are visible from the start and are not stored in FrontFace, so
        // the steps get no handle to switch them.
        Group("Screen", Order.Screen, true, "orvik_screen");
        Group("Sockets", Order.Socket, true, "orvik_socket_left", "orvik_socket_right");
        foreach (var (glint, eye) in new[] { (face.GlintLeft, "orvik_eye_left"), (face.GlintRight, "orvik_eye_right") })
        {
            var (x, y) = Centre(w, eye);
            // Fills the empty glint holders. The shift of 14 and -16 sheet units matches the
            // (0.56, 0.64) used in Dressed at 0.04 per unit, with y turned upward, so keep the two
            // in step.
            Picture(glint.Transform, "Glint", Local(x + 14, y - 16), "fx/sparkle", Order.Glint, 0.5f);
        }
        return face;
    }

    /// <summary>
    /// Holds the dirty and clean back rigs and the wing rig under one object, so the whole back
    /// view is switched at once. It starts hidden, as the level opens on the front.
    /// </summary>
    private static void Back(World w, Transform root, OrvikLevelController level)
    {
        var back = Child(root, "Back", Vector3.Zero);
        level.goBack = back;
        level.skeletonBackDirty = OrvikRig(w, back.Transform, "BackDirty", BackDirtyRig, "idle");
        level.skeletonBackClean = OrvikRig(w, back.Transform, "BackClean", BackCleanRig, "idle");
        // Rig - 2 is -32, which places the wings behind parts drawn at the usual rig order of -30.
        level.skeletonWingBack = OrvikRig(w, back.Transform, "WingBack", WingBackRig, "", Order.Rig - 2);
        // The opening of the wings is to play once and then hold, not start over.
        level.skeletonWingBack.loop = false;
        // The hand pictures hang on the clean rig, so they disappear with it. Both start hidden
        // with the claw picture.
        var hands = level.skeletonBackClean.Transform;
        level.skinHandBackLeft = OnRig(w, hands, "HandBackLeft", "orvik_handback_claw_left", Order.Colour, shown: false);
        level.skinHandBackRight = OnRig(w, hands, "HandBackRight", "orvik_handback_claw_right", Order.Colour, shown: false);
        back.SetActive(false);
    }

    /// <summary>The repaired robot in its new parts: hidden until the dress-up steps, then the album's look.</summary>
    private static void Dressed(World w, Transform root, OrvikLevelController level)
    {
        // This view is made of separate still pictures and not a rig, stacked by order from the
        // wing at -40 up to the glint and visor at -7. Parts that the player chooses are stored on
        // the controller, and the rest are fixed.
        var go = Child(root, "WearClothes", Vector3.Zero);
        var t = go.Transform;
        level.skinWing = Part(w, t, "SkinWing", "orvik_wing_feather", -40);
        level.skinWing.GameObject.SetActive(false);
        foreach (var s in new[] { "orvik_leg_left", "orvik_leg_right", "orvik_arm_left", "orvik_arm_right" }) Part(w, t, s, s, -20);
        var hands = Child(t, "HandsDefault", Vector3.Zero);
        Part(w, hands.Transform, "HandLeft", "orvik_hand_claw_left", -19);
        Part(w, hands.Transform, "HandRight", "orvik_hand_claw_right", -19);
        // The default hands count as the current ones at first. The chosen hands lie one order
        // higher, at -18, and start hidden, so switching sets is a matter of visibility.
        level.goCurrent = hands;
        level.skinHandLeft = Part(w, t, "SkinHandLeft", "orvik_hand_claw_left", -18);
        level.skinHandRight = Part(w, t, "SkinHandRight", "orvik_hand_claw_right", -18);
        level.skinHandLeft.GameObject.SetActive(false);
        level.skinHandRight.GameObject.SetActive(false);
        // The part is created as Body and then renamed, so a search by name must use BodyColour.
        Part(w, t, "Body", "orvik_body_sky", -15).GameObject.Name = "BodyColour";
        foreach (var s in new[] { "orvik_red_button", "orvik_lever_base", "orvik_wire1_cut", "orvik_wire2_cut", "orvik_spring" }) Part(w, t, s, s, -14);
        level.skinLogo = Part(w, t, "SkinLogo", "orvik_logo_star", -13);
        level.skinLogo.GameObject.SetActive(false);
        // Later entries mostly cover earlier ones: head -11, screen -10, clean face -9, left eye
        // -8, visor -7. The right eye is left out because it is built separately below.
        foreach (var (s, o) in new[] { ("orvik_neck", -12), ("orvik_ear_left", -12), ("orvik_ear_right", -12), ("orvik_antenna", -12), ("orvik_head", -11),
                     ("orvik_screen", -10), ("orvik_face_clean", -9), ("orvik_eye_left", -8), ("orvik_brow_left", -8), ("orvik_brow_right", -8),
                     ("orvik_mouth", -8), ("orvik_cheeks", -8), ("orvik_visor", -7) })
            Part(w, t, s, s, o);
        // The right eye is on only with both eyes: its socket shows until then. The eye sits in a holder
        // at scale 1, which the eye step scales in.
        Part(w, t, "SocketRight", "orvik_socket_right", -9);
        var eye = Child(t, "EyeRight", AtPart(w, "orvik_eye_right"));
        Picture(eye.Transform, "Picture", Vector3.Zero, Dir + "orvik_eye_right", -8, Scale);
        // A sibling of the eye and not its child, so it can be switched on by itself and does not
        // shrink or grow while the eye is scaled.
        var glint = Child(t, "EyeRightGlint", AtPart(w, "orvik_eye_right"));
        Picture(glint.Transform, "Glint", new Vector3(0.56f, 0.64f, 0), "fx/sparkle", -7, 0.5f);
        level.goEyeRight = eye;
        level.goEyeRightHip = glint;
        eye.SetActive(false);
        glint.SetActive(false);
        level.goWearclothes = go;
        go.SetActive(false);
    }

    /// <summary>The dusty, broken look seen only in the "before" half of the result picture.</summary>
    private static GameObject Before(World w, Transform root)
    {
        var go = Child(root, "Before", Vector3.Zero);
        go.Layer = BeforeLayer;
        // Orders 38 to 44 run from the broken wing at the back to the sockets in front. The loop
        // sets the layer on each part as well, because children do not take over the layer of
        // their parent.
        foreach (var (s, o) in new[] { ("orvik_wing_broken", 38), ("orvik_leg_left", 39), ("orvik_leg_right", 39), ("orvik_arm_left", 39), ("orvik_arm_right", 39),
                     ("orvik_hand_claw_left", 40), ("orvik_hand_claw_right", 40), ("orvik_body_rusty", 40), ("orvik_wire1", 41), ("orvik_wire2", 41),
                     ("orvik_crack1", 41), ("orvik_crack3", 41), ("orvik_crack5", 41), ("orvik_neck", 40), ("orvik_ear_left", 40), ("orvik_ear_right", 40),
                     ("orvik_antenna", 40), ("orvik_head_dirty", 41), ("orvik_screen", 42), ("orvik_face_dirty", 43), ("orvik_socket_left", 44), ("orvik_socket_right", 44) })
            Part(w, go.Transform, s, s, o).GameObject.Layer = BeforeLayer;
        // Starts hidden, so whatever takes the "before" picture has to switch it on first.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The controller sits on the outer object, which stays active, while only the inner holder is
    /// hidden. It moves the holder through tfHand.
    /// </summary>
    private static HandTutorialController Hand(Transform root)
    {
        var go = Child(root, "HandTutorial", Vector3.Zero, typeof(HandTutorialController));
        var hand = go.GetComponent<HandTutorialController>()!;
        var holder = Child(go.Transform, "Hand", Vector3.Zero);
        // The picture's fingertip (78, 14 of 220 × 260) sits on the holder's point.
        const float s = 2.4f;
        // At 100 pixels a unit the fingertip is 32 pixels left of and 116 above the picture's
        // centre (110, 130). Moving the picture by 0.32 and -1.16, times the scale s, brings the
        // tip to zero: 0.768 and -2.784 at 2.4. Because s is in both the offset and the size, it
        // can change alone.
        var pic = Picture(holder.Transform, "Picture", new Vector3(0.32f * s, -1.16f * s, 0), "ui/hand_tutorial", 200, s);
        pic.GameObject.Name = "Picture";
        holder.SetActive(false);
        hand.tfHand = holder.Transform;
        return hand;
    }
}
