/*
 * Holds the scene references and progress values of a sixteen-state level and starts each state.
 * OnInit first lets the base class take the state, steps over the skipped one and then calls the
 * matching InitState method. States count from 0 but the method and field names count from 1, so
 * state 2 runs InitState3 and uses the fields ending in State3. The static helpers slide tools in
 * and out and arm them; when something needed for a slide is missing they still call the
 * continuation, so the step goes on.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.BearGame.Level3;

/// <summary>
/// Character 2's level: pluck the insects, put the eyes back, soap, brush, rinse and wipe, open the
/// chest and give it a heart, stick and dry patches, wipe off paint, put the brain back, fill the
/// head, mend a hand, press bricks and put the last pieces in (state 7 never runs); then the eye,
/// head and wings pages and the gift.
/// </summary>
public partial class GamePlay : RepairTableGamePlay
{
    public const int Character = 2;
    /// <summary>
    /// Covers states 0 to 15. The skipped state is included in the count although OnInit has no
    /// case for it.
    /// </summary>
    public const int StateCount = 16;
    /// <summary>The state the level never plays; it goes straight on to the next.</summary>
    public const int SkippedState = 7;
    public const int PlucksPerTweezers = 5;

    // State 0
    public List<RectTransform> lstRectGapObjectState1 = new();
    public RectTransform? rectPosStartGapObjectState1;
    public List<GameObject> lstGapObjectAnimState1 = new();
    public List<BoxCollider2D> lstColliderState1 = new();
    public List<BoxCollider2D> lstColliderState1_2 = new();
    public List<GameObject> lstObjAnimState1 = new();
    public int numColliderState1;
    public List<GameObject> lines_1 = new();
    public GameObject? objHandTutorialState1;
    public GameObject? objState1;
    public GameObject? objState1_2;

    // State 1
    public List<TriggerObject2> lstTriggerObjectState2 = new();
    public List<GameObject> lstObjColliderState2 = new();
    public List<GameObject> lstEyeState2 = new();
    public List<GameObject> lines_2 = new();
    public GameObject? objHandTutorialState2;
    public GameObject? objState2;

    // State 2
    public RectTransform? rectPaintObjectState3;
    /// <summary>
    /// Serves as both ends of the soap's path: SlideIn starts from it and SlideBack returns to it.
    /// </summary>
    public RectTransform? rectPosStartPaintObjectState3;
    public Scratch? scratchObjectState3;
    public PaintObject? paintObjectState3;
    public GameObject? objPointState3;
    public GameObject? objDirtyState3;
    public GameObject? objPictureState3;
    public GameObject? objHandTutorialState3;
    public GameObject? objState3;
    public GameObject? objState3_2;

    // State 3
    public List<RectTransform> lstRectPaintObjectState4 = new();
    /// <summary>
    /// Matched by index with lstRectPaintObjectState4. It may be shorter, in which case the chosen
    /// brush has no paint object to deselect.
    /// </summary>
    public List<PaintObject> lstPaintObjectState4 = new();
    public RectTransform? rectPosStartPaintObjectState4;
    public GameObject? objPointState4;
    public GameObject? objDirtyFullState4;
    public GameObject? objPictureState4;
    public GameObject? objHandTutorialState4;
    public GameObject? objState4;
    public GameObject? objState4_2;

    // State 4
    public GameObject? objAnimWaterState5;
    public GameObject? objWetState5;
    public List<GameObject> lstVetNut = new();
    public List<RectTransform> lstRectRemoveObjectState5 = new();
    /// <summary>
    /// Matched by index with lstRectRemoveObjectState5, under the same rule as the brushes.
    /// </summary>
    public List<PaintObject> lstPaintObjectState5 = new();
    public RectTransform? rectPosStartRemoveObjectState5;
    public GameObject? objPointState5;
    public GameObject? objHandTutorialState5;
    public GameObject? objState5;
    public GameObject? objState5_2;

    // State 5
    public RectTransform? rectTriggerObjectState6_1;
    public TriggerObject2? triggerObjectState6_1;
    public RectTransform? rectTriggerObjectState6_2;
    public TriggerObject2? triggerObjectState6_2;
    public RectTransform? rectPosStartTrigerObjectState6;
    public GameObject? objColliderState6_1;
    public GameObject? objBoxColliderState6_2;
    public GameObject? nutState6_1;
    public SkeletonGraphic? skeletonGraphicState6;
    public SkeletonGraphic? skeletonGraphicState6_2;
    public List<string> lstAnimState6 = new();
    public GameObject? line_6;
    public GameObject? objHandTutorialState6;
    public GameObject? objState6_2;

    // State 6
    public List<RectTransform> lstRectTriggerObjectState7 = new();
    public List<TriggerObject2> lstTriggerObjectState7 = new();
    public RectTransform? rectPosStartTriggerObjectState7;
    public GameObject? objColliderState7;
    public List<GameObject> lstObjTimState7 = new();
    public GameObject? line_7;
    public GameObject? objHandTutorialState7;
    public GameObject? objState7;
    public GameObject? objState7_2;

    // Kept by the level
    public int indexInventoryItemState1;
    public int indexInventoryItemState4;
    public int indexInventoryItemState5;
    public int indexInventoryItemState7;
    public RectTransform? rectGapObjectState1;
    public BoxCollider2D? colliderState1_2;
    public TriggerObject2? triggerObject2State1;
    public DragObject? dragbjectState1;
    public int countColliderState1;
    public bool isTrigger;
    public GameObject? objColliderState1;
    public int countTriggerState2;
    /// <summary>
    /// Raised when the Scratch reports completion and read on release, so the surface can be
    /// finished in the middle of a drag without the tool vanishing from under the pointer.
    /// </summary>
    public bool isScratchCompleteState3;
    public bool isScratchCompleteState4;
    public bool isScratchCompleteState5;
    public RectTransform? rectPaintObjectState4;
    /// <summary>
    /// The picked brush's Scratch. It turns null when the step ends, which is how later releases
    /// are told apart from the one that counts.
    /// </summary>
    public Scratch? scratchState4;
    public PaintObject? paintObjectState4;
    public RectTransform? rectRemoveObjectState5;
    public Scratch? scratchState5;
    public PaintObject? paintObjectState5;
    public RectTransform? rectTriggerObjectState7;
    public TriggerObject2? triggerObjectState7;

    public int numTriggerState9;
    public int numDyerState10;
    public List<float> lstTState10;
    public List<Vector3> lstRotationState11;

    public GamePlay()
    {
        numTriggerState9 = 3;
        numDyerState10 = 3;
        // Three entries, as many as numDyerState10; change the two together.
        lstTState10 = [0f, 0f, 0f];
        lstRotationState11 = new List<Vector3>();
    }

    protected override int CharacterIndex => Character;

    protected override string LevelName => "Level3";

    protected override (RectTransform? Figure, Vector2 Home, float Seconds) FigureReturn => (rectSkin, FigureHome, 0.4f);

    public override void OnInit(int state)
    {
        base.OnInit(state);
        // Tests currentState rather than the argument, so the base call has to come first.
        if (currentState == SkippedState)
        {
            // Asking for state 7 sets currentState to 8 and calls OnInit(8), which goes through
            // the base class again and reaches InitState9. The return then keeps the outer call
            // from going on to the switch with the old value.
            currentState = SkippedState + 1;
            OnInit(currentState);
            return;
        }
        switch (state)
        {
            case 0: InitState1(); break;
            case 1: InitState2(); break;
            case 2: InitState3(); break;
            case 3: InitState4(); break;
            case 4: InitState5(); break;
            case 5: InitState6(); break;
            case 6: InitState7(); break;
            case 8: InitState9(); break;
            case 9: InitState10(); break;
            case 10: InitState11(); break;
            case 11: InitState12(); break;
            case 12: InitState13(); break;
            case 13: InitState14(); break;
            case 14: InitState15(); break;
            case 15: InitState16(); break;
        }
    }

    private static void ShowAll(IEnumerable<GameObject> list, bool on = true)
    {
        foreach (var go in list) Show(go, on);
    }

    private void SetCamera(Vector2 at, float scale)
    {
        // Scale and position are set at once, without a tween; without myRect nothing happens.
        if (myRect == null) return;
        myRect.LocalScale = new Vector3(scale, scale, 1f);
        myRect.anchoredPosition = at;
    }

    /// <summary>A tool slides in from its marker to x 0 at the marker's height.</summary>
    private static void SlideIn(RectTransform? tool, RectTransform? marker, float seconds, Action then)
    {
        // With no tool or no marker there is nothing to move, but the continuation must still run,
        // because it arms the tool and wires the step.
        if (tool == null || marker == null)
        {
            then();
            return;
        }
        tool.GameObject.SetActive(true);
        var from = marker.anchoredPosition;
        // Only x changes: from a marker at (900, 50) the tool ends at (0, 50). Without a live
        // tween manager the tool is shown where it stands and the continuation runs immediately.
        if (Tweens.Alive() is { } t) t.MoveLocalTo(tool, from, new Vector2(0, from.Y), seconds, then);
        else then();
    }

    private static void SlideBack(RectTransform? tool, RectTransform? marker, float seconds, Action then)
    {
        // The callers end their step in the continuation, so it runs even when the slide cannot.
        if (tool == null || marker == null || Tweens.Alive() is not { } t)
        {
            then();
            return;
        }
        // Starts from wherever the player let go and ends at the marker's full position, height
        // included. The tool is not hidden afterwards, so the marker decides whether it stays in
        // view.
        t.MoveLocalTo(tool, tool.anchoredPosition, marker.anchoredPosition, seconds, then);
    }

    /// <summary>A tool made ready to drag: its box collider and its drag enabled.</summary>
    private static void Arm(Component? tool)
    {
        // Takes any component of the tool, a RectTransform or a Scratch alike, since the collider
        // and drag are looked up beside it. Either may be absent and is then skipped.
        if (tool == null) return;
        var box = tool.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        var drag = tool.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.Enabled = true;
            drag.interactable = true;
        }
    }

    private void HideSliderAndLine()
    {
        // Undoes the ShowSlider and line display made when a tool arrives; the next step calls it
        // before it begins.
        Bear.UIManager.instance.Alive()?.HideSlider();
        Show(objLineFullBody, false);
    }
}
