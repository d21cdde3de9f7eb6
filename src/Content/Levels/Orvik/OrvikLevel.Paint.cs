/*
 * Builds the painting steps of the Orvik level, from the silver coat to the face and eyes, and the
 * extra right-eye step. Most work the same way: a tool made by PaintTool has a "Tip" child, and a
 * card made by Card or CoatCard takes that tip as its brush and wears its cover away to show what
 * lies under it. The tool must therefore exist before its card. Finished parts such as the silver
 * body, clean head and brows belong to the FrontFace or the level; the steps here only keep
 * references to them, while cards, markers and highlights are their own.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.EraseMask;
using static Content.Levels.Tobrin.TobrinKit;
using static Content.Levels.Orvik.OrvikKit;

namespace Content.Levels.Orvik;

public static partial class OrvikLevel
{
    /// <summary>
    /// With FaceSize as half the view's height, the camera shows y from -10 to 24, the upper part
    /// of a robot that stands from -20 to 20.
    /// </summary>
    public static readonly Vector3 FaceCam = new(0.2f, 7f, 0f);
    public const float FaceSize = 17f;

    /// <summary>The colours of the spray step, in the order of the body_spray skins.</summary>
    public static readonly Color[] SprayTints =
        [Color.Hex("#ff6b5a"), Color.Hex("#a48ef0"), Color.Hex("#f2c83a"), Color.Hex("#5fd6a0"), Color.Hex("#5fb8ec")];

    /// <summary>A paint tool whose working point (its collider and the card brush) is a point of its picture.</summary>
    private static T PaintTool<T>(Transform parent, string name, string art, Vector3 park, Vector2 tip, float tipSize = 1.4f) where T : MoveController
    {
        // TipTool divides the tip by the scale, so callers give it in level units: -1.2 at
        // ToolScale 2.4 becomes -0.5 in the tool's own space. The large grip only serves to pick
        // the tool up.
        var tool = TipTool<T>(parent, name, art, park, tip, tipSize, new Vector2(3.2f, 7f), ToolScale);
        tool.DoesHold = true;
        return tool;
    }

    /// <summary>
    /// Works only for tools made by TipTool, directly or through PaintTool, as that is where the
    /// "Tip" child is added; a plain Tool has none.
    /// </summary>
    private static Transform TipOf(Component tool) => tool.Transform.Find("Tip")!;

    /// <summary>
    /// The card sits at the sheet centre of its cover, so the cover lines up with the robot
    /// beneath. With no under sprite, whatever is drawn behind the card shows through as it clears.
    /// </summary>
    private static CardParts CoatCard(World w, Transform parent, string name, string cover, string? under, Transform tip, float radius = 2.2f)
        => Card(parent, name, AtPart(w, cover), Dir + cover, Scale, tip, radius, under: under != null ? Dir + under : null);

    /// <summary>
    /// What a card spray step is made of: the can, the card it clears, the spray area over the part, the
    /// puff at the can's tip, the highlight and the places the can comes in to and leaves for.
    /// </summary>
    private static void SprayCard(World w, OrvikCardSprayStep step, string can, string card, string cover, string? under,
        string part, Vector2 area, Color puff, Vector3 inAt)
    {
        // The card follows the cover's place, while the spray area and highlight follow part,
        // which may be another sprite: the head step covers the frame but centres its area on
        // orvik_head.
        var t = step.Transform;
        var spray = PaintTool<MovablePaint>(t, can, "tools/spray_can_teal", ParkRight, new Vector2(-1.2f, 3.4f));
        step.movablePaint = spray;
        (step.facePaintManager, step.facePaintCard, step.progressPaint, step.paintSortingGroup) =
            CoatCard(w, t, card, cover, under, TipOf(spray));
        // Contact area for the can, separate from the card: its size is given in level units and
        // need not equal the picture's.
        step.paintTriggerCheck = Trigger(t, "SprayArea", AtPart(w, part), area);
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", puff);
        step.goHighlight = Highlight(t, "Highlight", AtPart(w, part), 5f);
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", inAt);
    }

    /// <summary>
    /// The rust card has no under picture, so the silver it uncovers is a separate sprite set one
    /// order below it.
    /// </summary>
    private static OrvikStep8 Step8(World w, Transform root, FrontFace face)
    {
        var step = Step<OrvikStep8>(root, "Step8 Silver coat", BodyCam, BodySize);
        var t = step.Transform;
        SprayCard(w, step, "SpraySilver", "RustCard", "orvik_body_rusty", null,
            "orvik_body_rusty", new Vector2(12f, 13f), Color.Hex("#dfe6ef"), Sheet(620, 520));
        // The silver under the rust while it comes off; the coat itself stays once the step is over.
        step.goHeadFront = Part(w, t, "SilverUnder", "orvik_body_silver", Order.Card - 1).GameObject;
        step.goSilverBody = face.Silver;
        step.tfTutorialPos = Marker(t, "Tutorial", Sheet(400, 600));
        return step;
    }

    /// <summary>
    /// The colour is the player's choice, so one card is made for each entry of Colours, all
    /// stacked on the body and brushed by the same can. Cards, body sprites and tints are parallel
    /// lists, read by one colour index.
    /// </summary>
    private static OrvikStep9 Step9(World w, Transform root, FrontFace face)
    {
        var step = Step<OrvikStep9>(root, "Step9 Colour coat", BodyCam, BodySize);
        var t = step.Transform;
        var spray = PaintTool<MovablePaint>(t, "BodySpray", "tools/body_spray_sky", ParkRight, new Vector2(-1.4f, 3.4f));
        step.movablePaint = spray;
        // A child of the can, so it moves along; it is handed to the step as the renderer that
        // carries the chosen colour.
        var band = Picture(spray.Transform, "ColourBand", new Vector3(0, -0.4f, 0), "fx/glow_soft", ToolOrder + 1, 1.1f);
        step.srBoxSprayColor = band;
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", Color.white);
        step.srSprayEffect = Picture(TipOf(spray), "Puff", Vector3.Zero, "fx/spray_puff", ToolOrder + 2, 1.4f);
        foreach (var c in Colours)
        {
            // Silver on top, the colour beneath: spraying removes the silver. Every card has the
            // same cover, so they differ only in what they uncover.
            var card = CoatCard(w, t, $"Card {c}", "orvik_body_silver", $"orvik_body_{c}", TipOf(spray));
            step.scratchData.Add(new ScratchDataHolder
            {
                facePaintManager = card.Manager, facePaintCard = card.Card, progressPaint = card.Holder, paintSortingGroup = card.Group,
            });
            if (Resources.Load<Sprite>(Dir + $"orvik_body_{c}").Alive() is { } body) step.sprBodyList.Add(body);
        }
        // Must keep the order of Colours, for instance 0 coral and 4 sky, or the puff would not
        // match the coat.
        step.sprayColor.AddRange(SprayTints);
        step.srAfterSpray = face.Colour;
        // Found by its place in the hierarchy: two parents up from the coloured body, then down to
        // WearClothes and BodyColour. Those objects must be built before this step; if either
        // child is missing the field stays null, and renaming one has the same effect.
        step.srAfterSpraySkin = face.Colour.Transform.Parent!.Parent!.Find("WearClothes").Alive()?.Find("BodyColour").Alive()?.GetComponent<SpriteRenderer>();
        step.paintTriggerCheck = Trigger(t, "SprayArea", AtPart(w, "orvik_body_silver"), new Vector2(12f, 13f));
        step.goHighlight = Highlight(t, "Highlight", AtPart(w, "orvik_body_silver"), 5f);
        step.tfBody = Marker(t, "Body", Sheet(400, 600));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", Sheet(595, 520));
        return step;
    }

    /// <summary>
    /// The dirty frame is the cover and the clean one lies under it, so the card shows the result
    /// by itself; face.HeadClean and face.HeadDirty are passed on for the step to switch.
    /// </summary>
    private static OrvikStep10 Step10(World w, Transform root, FrontFace face)
    {
        var step = Step<OrvikStep10>(root, "Step10 Clean the head", HeadCam, HeadSize);
        SprayCard(w, step, "SprayClean", "HeadCard", "orvik_head_frame_dirty", "orvik_head_frame",
            "orvik_head", new Vector2(17f, 12f), Color.Hex("#8fd3ff"), Sheet(632, 440));
        step.goHeadClean = face.HeadClean;
        step.goHeadDirty = face.HeadDirty;
        return step;
    }

    /// <summary>
    /// Two jobs in one step: the cream tube wears the dirty screen away to foam, then the sponge
    /// rubs the face. That is why there are two tools, two highlights and a second camera place.
    /// </summary>
    private static OrvikStep11 Step11(World w, Transform root, FrontFace face)
    {
        var step = Step<OrvikStep11>(root, "Step11 Cream and rub", HeadCam, HeadSize);
        var t = step.Transform;
        step.camPos2 = Marker(t, "CamCream", FaceCam);
        step.camSize2 = FaceSize;
        // Copies the rig's local position as it is during building; moving the rig later does not
        // move this marker.
        step.tfFrontNewPos = Marker(t, "FrontPos", face.Rig.Transform.LocalPosition);
        step.animName.AddRange(Colours.Select(c => "cream_intro_" + c));
        var cream = PaintTool<MovablePaint>(t, "CreamTube", "tools/cream_tube", ParkRight, new Vector2(0f, 3.4f));
        step.movableCreamTool = cream;
        // The collider on the tube's own object, used for gripping; the small box that makes the
        // contacts is on the "Tip" child and is not returned here.
        step.creamToolCollider = cream.GetComponent<BoxCollider2D>();
        // The sponge works with its middle, so its tip is at zero with a wide box of 2.4. It is no
        // MovablePaint and brushes no card, so it comes from TipTool and sets DoesHold itself.
        var sponge = TipTool<MovableFlameTool>(t, "Sponge", "tools/sponge", ParkRight, Vector2.Zero, 2.4f, new Vector2(3.2f, 2.4f), ToolScale);
        sponge.DoesHold = true;
        step.movableCleanTool = sponge;
        step.cleanToolCollider = sponge.GetComponent<BoxCollider2D>();
        (step.facePaintManager, step.facePaintCard, step.progressPaint, step.paintSortingGroup) =
            Card(t, "CreamCard", AtPart(w, "orvik_screen_dirty"), Dir + "orvik_screen_dirty", Scale, TipOf(cream), 1.6f, under: Dir + "orvik_cream_foam");
        step.paintTriggerCheck = Trigger(t, "CreamArea", AtPart(w, "orvik_screen"), new Vector2(13f, 9f));
        step.creamCollider = step.paintTriggerCheck.GetComponent<BoxCollider2D>();
        step.goFaceBefore = face.FaceDirt;
        step.goFaceAfter = face.FaceClean;
        // One order below the cream card, so the clean screen stays covered until the card goes;
        // the dirt rig is one order above it.
        step.srFaceClean = Part(w, t, "FaceShine", "orvik_screen", Order.FaceCard - 1);
        step.faceCollider = Target(t, "Face", AtPart(w, "orvik_screen"), new Vector2(13f, 9f), ContactTags.InteractBox);
        step.dirtSkeleton = Tobrin.TobrinKit.Rig(w, t, "Dirt", Tobrin.TobrinRig.Dirt, AtPart(w, "orvik_screen"), Scale, Order.FaceCard + 1, "");
        step.goHighlight = Highlight(t, "HighlightCream", AtPart(w, "orvik_screen"), 4.5f);
        step.goHighlight2 = Highlight(t, "HighlightRub", AtPart(w, "orvik_screen"), 4.5f);
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", Sheet(550, 450));
        return step;
    }

    /// <summary>
    /// Drawn at 3.4, which is 0.85 of the robot's scale. The Eye tag has to equal the tag of the
    /// eye targets, or the drop is not recognised.
    /// </summary>
    private static DragToPosition LooseEye(Transform parent, string name, Vector3 park)
    {
        var eye = Tool<DragToPosition>(parent, name, Dir + "orvik_eye_loose", new Vector2(3f, 3f), park, Scale * 0.85f);
        eye.tagToCompare = ContactTags.Eye;
        return eye;
    }

    /// <summary>
    /// Left of the robot, whose sheet spans x from -16 to 16, so loose eyes come from the side
    /// opposite to the one where the tools are parked.
    /// </summary>
    private static readonly Vector3 EyeOut = new(-26f, 14f, 0);

    /// <summary>
    /// Gathers three tasks: the pen for the brows, the pink spray for the mouth and two loose eyes
    /// to drag in. Brows, mouth, cheeks, eyes and glints are finished parts of the front view,
    /// passed on so that the step can show them.
    /// </summary>
    private static OrvikStep12 Step12(World w, Transform root, FrontFace face)
    {
        var step = Step<OrvikStep12>(root, "Step12 Face and eyes", FaceCam, FaceSize);
        var t = step.Transform;
        var pen = PaintTool<MovablePaint>(t, "Pen", "tools/pen", ParkRight, new Vector2(0f, 3.6f), 1f);
        var spray = PaintTool<MovablePaint>(t, "SprayPink", "tools/spray_can_pink", ParkRight, new Vector2(-1.2f, 3.4f));
        step.movablePen = pen;
        step.movableSpray = spray;
        // Left comes first, so eyebrownScratch holds the left brow at 0 and the right one at 1.
        foreach (var side in new[] { "left", "right" })
        {
            // Painting is done in reverse: the brow is already there under a patch in the screen's
            // colour, and the pen rubs the patch off.
            var c = Card(t, $"Brow {side}", AtPart(w, $"orvik_brow_{side}"), Dir + $"orvik_brow_{side}", Scale, TipOf(pen), 0.9f,
                under: Dir + $"orvik_brow_{side}", cover: ScreenPatch(w, 100, 44));
            step.eyebrownScratch.Add(new ScratchDataHolder { facePaintManager = c.Manager, facePaintCard = c.Card, progressPaint = c.Holder, paintSortingGroup = c.Group });
        }
        var m = Card(t, "Mouth", AtPart(w, "orvik_mouth"), Dir + "orvik_mouth", Scale, TipOf(spray), 1.4f, under: Dir + "orvik_mouth", cover: ScreenPatch(w, 120, 60));
        step.mouthScratch = new ScratchDataHolder { facePaintManager = m.Manager, facePaintCard = m.Card, progressPaint = m.Holder, paintSortingGroup = m.Group };
        // One wide area serves both brows; it is centred between them at (0, 12.08) and is 12
        // units across.
        step.paintTriggerCheckPen = Trigger(t, "BrowArea", Sheet(400, 198), new Vector2(12f, 2.6f));
        step.paintTriggerCheck = Trigger(t, "MouthArea", AtPart(w, "orvik_mouth"), new Vector2(6f, 3f));
        step.goHighlight = Highlight(t, "HighlightBrows", Sheet(400, 198), 3.4f);
        step.goHighlight2 = Highlight(t, "HighlightMouth", AtPart(w, "orvik_mouth"), 2.6f);
        step.camPos2 = Marker(t, "CamEyes", FaceCam);
        step.camSize2 = FaceSize;
        step.eyeColliderLeft = Target(t, "EyeLeftTarget", AtPart(w, "orvik_eye_left"), new Vector2(3f, 3f), ContactTags.Eye);
        step.eyeColliderRight = Target(t, "EyeRightTarget", AtPart(w, "orvik_eye_right"), new Vector2(3f, 3f), ContactTags.Eye);
        // Both eyes start at this one point and have their own places to come in to, (-6, 2.8) and
        // (6, 2.8).
        step.tfOutPosEye = Marker(t, "OutPosEye", EyeOut);
        step.tfInPosEyeLeft = Marker(t, "InPosEyeLeft", Sheet(250, 430));
        step.tfInPosEyeRight = Marker(t, "InPosEyeRight", Sheet(550, 430));
        step.dragEyeLeft = LooseEye(t, "LooseEyeLeft", EyeOut);
        step.dragEyeRight = LooseEye(t, "LooseEyeRight", EyeOut);
        step.goHightLightEyeLeft = Highlight(t, "HighlightEyeLeft", AtPart(w, "orvik_eye_left"), 2.2f);
        step.goHightLightEyeRight = Highlight(t, "HighlightEyeRight", AtPart(w, "orvik_eye_right"), 2.2f);
        step.bloodEyeLeft = Burst(t, "SparksLeft", AtPart(w, "orvik_eye_left"), "fx/sparkle", Color.Hex("#9ff0c8"));
        step.bloodEyeRight = Burst(t, "SparksRight", AtPart(w, "orvik_eye_right"), "fx/sparkle", Color.Hex("#9ff0c8"));
        step.srPinkFace = face.Cheeks;
        step.goSprayFx = Cloud(TipOf(spray), "SprayFx", Vector3.Zero, "fx/spray_puff", Color.Hex("#ffb3c8"));
        step.goEyebrown = face.Brows;
        step.goMouth = face.Mouth;
        step.goEyeLeft = face.EyeLeft;
        step.goEyeRight = face.EyeRight;
        step.goEyeLeftHip = face.GlintLeft;
        step.goEyeRightHip = face.GlintRight;
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", Sheet(560, 440));
        return step;
    }

    /// <summary>
    /// Repeats the right-eye part of Step12 as a step of its own, with the same target, marker and
    /// highlight places. It takes the level's eye objects instead of those of a FrontFace.
    /// </summary>
    private static OrvikStepEye StepEye(World w, Transform root, OrvikLevelController level)
    {
        var step = Step<OrvikStepEye>(root, "StepEye Right eye", FaceCam, FaceSize);
        var t = step.Transform;
        // Everything beneath is placed by level coordinates relative to this step, so the step has
        // to stay at the origin.
        step.Transform.LocalPosition = Vector3.Zero;
        step.eyeColliderRight = Target(t, "EyeRightTarget", AtPart(w, "orvik_eye_right"), new Vector2(3f, 3f), ContactTags.Eye);
        step.tfOutPosEye = Marker(t, "OutPosEye", EyeOut);
        step.tfInPosEyeRight = Marker(t, "InPosEyeRight", Sheet(550, 430));
        step.dragEyeRight = LooseEye(t, "LooseEyeRight", EyeOut);
        step.goHightLightEyeRight = Highlight(t, "HighlightEyeRight", AtPart(w, "orvik_eye_right"), 2.2f);
        step.bloodEyeRight = Burst(t, "SparksRight", AtPart(w, "orvik_eye_right"), "fx/sparkle", Color.Hex("#9ff0c8"));
        // By now the front view is put away: the eye goes on the dressed robot.
        step.goEyeRight = level.goEyeRight;
        step.goEyeRightHip = level.goEyeRightHip;
        return step;
    }

    /// <summary>A patch of the screen's colour laid over a face feature that is still to be painted.</summary>
    private static Sprite ScreenPatch(World w, int width, int height)
    {
        // The size is the key, so both brows share the 100x44 patch and the mouth has a 120x60
        // one.
        var path = $"toys/orvik/made/screen_patch_{width}x{height}";
        var reg = w.Service<ResourceRegistry>();
        // Reuses a patch only while it is alive; otherwise a new one is drawn and registered under
        // the same path for the next call.
        if (reg.Load<Sprite>(path).Alive() is { } made) return made;
        var c = Color.Hex("#3a2b4c");
        // Both colours are the same, which gives a flat ellipse without shading; it has to match
        // the screen art around it to stay unseen.
        var sprite = Sprite.Create(Demos.Shapes.Ellipse(width, height, c, c));
        reg.Add(path, sprite);
        return sprite;
    }
}
