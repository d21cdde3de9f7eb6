/*
 * Builds the later steps of the Orvik level: visor, spring, battery, then the dress-up of wings,
 * hands and logo. Each method creates a step under the root with its camera place and size, adds
 * the tools, targets, markers and highlights beneath it, and stores them in the step's fields.
 * Positions come from Sheet, which turns art pixels into level units, so they follow the drawn
 * robot. Objects shared between steps, the pliers and the dressed robot, are read from the level
 * controller and must be set there before these methods run.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using static Content.Levels.Tobrin.TobrinKit;
using static Content.Levels.Orvik.OrvikKit;

namespace Content.Levels.Orvik;

public static partial class OrvikLevel
{
    /// <summary>Dress-up camera: the robot above the skin panel.</summary>
    public static readonly Vector3 DressCam = new(0f, -7f, 0f);
    /// <summary>
    /// Half the view's height: with the camera at y -7 it shows y from -37 to 23. The robot's sheet
    /// spans -20 to 20, which leaves 17 units under its feet for the panel.
    /// </summary>
    public const float DressSize = 30f;
    public static readonly Vector3 LowerBodyCam = new(0f, -9f, 0f);
    public const float LowerBodySize = 18f;

    private static OrvikStep13 Step13(World w, Transform root, OrvikLevelController level)
    {
        var step = Step<OrvikStep13>(root, "Step13 Visor", new Vector3(2.5f, 8f, 0), 18.5f);
        var t = step.Transform;
        // Both lists follow Colours, so one colour index picks a matching pair: 0 gives
        // visor_idle_coral and visor_on_coral.
        step.animIdle.AddRange(Colours.Select(c => "visor_idle_" + c));
        step.animDone.AddRange(Colours.Select(c => "visor_on_" + c));
        step.spinePartIndex.Add(3);
        step.tfSpineFront = Marker(t, "FrontPos", OrvikKit.ToyOrigin);
        var visor = Tool<DragToPosition>(t, "Visor", Dir + "orvik_visor", new Vector2(7f, 1.6f), new Vector3(26f, 14f, 0), Scale * 0.5f);
        step.dragableHat = visor;
        // Tagged as a tool's target and centred on the same point as the highlight; Sheet(400,
        // 166) is (0, 13.36) in the level.
        var face = Target(t, "VisorTarget", Sheet(400, 166), new Vector2(9f, 3f), OrvikStep.ToolTag);
        step.tfFace = face.Transform;
        step.goHighlight = Highlight(t, "HighlightVisor", Sheet(400, 166), 3f);
        step.tfHatPos = Marker(t, "VisorWaits", Sheet(600, 500));
        step.goSpray2D = null;
        return step;
    }

    /// <summary>
    /// The step makes no pliers of its own but borrows the level's, so dragablePliers has to be set
    /// first; GetComponent below would fail on null.
    /// </summary>
    private static OrvikStep14 Step14(World w, Transform root, OrvikLevelController level, FrontFace face)
    {
        var step = Step<OrvikStep14>(root, "Step14 Spring", LowerBodyCam, LowerBodySize);
        var t = step.Transform;
        step.dragablePlier = level.dragablePliers;
        step.srPlier = level.dragablePliers!.GetComponent<SpriteRenderer>();
        step.animDone.AddRange(Colours.Select(c => "spring_" + c));
        var hole = Target(t, "Hole", Sheet(400, 770), new Vector2(3f, 2.4f), OrvikStep.ToolTag);
        step.tfHole = hole.Transform;
        step.goHighlight = Highlight(t, "HighlightHole", Sheet(400, 770), 1.8f);
        // Lies at (5.2, -16), beside the leg area and away from the hole at (0, -10.8), one order
        // above the robot's details.
        step.goSpring = Picture(t, "LooseSpring", Sheet(530, 900), Dir + "orvik_spring", Order.Details + 1, Scale).GameObject;
        step.tfPlierPos = Marker(t, "PlierPos", Sheet(555, 725));
        return step;
    }

    private static OrvikStep15 Step15(World w, Transform root)
    {
        var step = Step<OrvikStep15>(root, "Step15 Battery", new Vector3(0f, -4f, 0), 20f);
        var t = step.Transform;
        step.skinName.AddRange(Colours);
        step.animIdle = "idle";
        step.animPutPin = "put_pin";
        step.animIdlePress = "idle_press";
        step.animPress = "press";
        step.animEnergy = "energy";
        var slot = Sheet(400, 615);
        // The battery and the lid both go into this one compartment, so all three carry the
        // Battery tag; changing it on one alone breaks the match.
        Target(t, "Compartment", slot, new Vector2(4f, 4.4f), ContactTags.Battery);
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", Sheet(578, 470));
        step.dragablePin = Tool<DragToPosition>(t, "Battery", Dir + "orvik_battery", new Vector2(3f, 4f), ParkRight, Scale * 0.9f);
        step.dragablePin.tagToCompare = ContactTags.Battery;
        step.dragableLid = Tool<DragToPosition>(t, "Lid", Dir + "orvik_lid", new Vector2(4f, 4.4f), ParkRight, Scale * 0.9f);
        step.dragableLid.tagToCompare = ContactTags.Battery;
        step.goHighlight = Highlight(t, "HighlightCompartment", slot, 3f);
        // The press area is larger than the compartment, 6 × 6.4 against 4 × 4.4. Ring and hand
        // are its children, placed relative to it, so switching this one object shows or hides the
        // area with its hints; it starts hidden.
        var press = Child(t, "PressLid", slot);
        Box(press, new Vector2(6f, 6.4f));
        Picture(press.Transform, "Ring", Vector3.Zero, "ui/highlight_ring", HighlightOrder, 3.2f);
        Picture(press.Transform, "Hand", new Vector3(0.8f, -2.8f, 0), "ui/hand_tutorial", 200, 2.4f);
        step.pressCheck = press.AddComponent<PressCheck>();
        step.goPressCheck = press;
        press.SetActive(false);
        return step;
    }

    /// <summary>
    /// An iterator: each step is built only when the caller asks for it, and goWearclothes is read
    /// at that moment. Going through the sequence a second time would build the steps again.
    /// </summary>
    private static IEnumerable<LevelStep> DressSteps(World w, Transform root, OrvikLevelController level)
    {
        var wings = Step<OrvikStep16>(root, "Step16 Wings", DressCam, DressSize);
        wings.goWearClothes = level.goWearclothes;
        wings.spraySkinList.AddRange(Colours);
        yield return wings;
        var hands = Step<OrvikStep17>(root, "Step17 Hands", DressCam, DressSize);
        hands.goWearClothes = level.goWearclothes;
        yield return hands;
        var logo = Step<OrvikStep18>(root, "Step18 Logo", DressCam, DressSize);
        logo.goWearClothes = level.goWearclothes;
        logo.goHighlight = Highlight(logo.Transform, "HighlightLogo", AtPart(w, "orvik_logo_star"), 3f);
        yield return logo;
    }
}
