/*
 * Holds the scene references and running values of the later repair states and the decoration
 * pages; the logic that uses them sits in the class's methods. Group headings count states from
 * zero while field names carry one more, so State9 fields belong to state 8. Lists start empty
 * rather than null, so counting an unfilled one is fine, but single references may be null and
 * need a test before use. CheckScene compares several lists with each other or with a bar's slots,
 * so adding an entry to one often means changing its partner too.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    // State 7, which never runs: its bar (4) and root stay so that later bars keep their numbers.
    public GameObject? objState8_2;

    // State 8
    public List<RectTransform> lstRectTriggerObjectState9 = new();
    public RectTransform? rectPosStartTriggerObjectState9;
    /// <summary>
    /// CheckScene does not measure this list; for this state it only asks that
    /// lstRectTriggerObjectState9 hold at least numTriggerState9 entries.
    /// </summary>
    public List<GameObject> lstObjColliderState9 = new();
    public List<RectTransform> lstRectPointLetterState9 = new();
    public List<GameObject> lstObjAnimMiengDanState9 = new();
    public List<GameObject> lstObjNutState9 = new();
    public GameObject? objLstBody;
    public GameObject? objLstColliderState9;
    public GameObject? line_9;
    public GameObject? objHandTutorialState9;
    public GameObject? objState9;
    public GameObject? objState9_2;

    // State 9
    public RectTransform? rectDragObjectState10;
    public RectTransform? rectPosStartTriggerObjectState10;
    public TriggerObject2? triggerObjectState10;
    public GameObject? objDyerState10;
    /// <summary>
    /// Needs at least numDyerState10 entries, as does lstTState10. With 3 patches to dry, 4 entries
    /// there and 2 here, CheckScene reports 3 against 2, the smaller count.
    /// </summary>
    public List<GameObject> lstObjColliderState10 = new();
    public List<Image> lstImgXiMangState10 = new();
    public List<GameObject> lines_10 = new();
    public GameObject? objHandTutorialState10;
    public GameObject? objState10;
    public GameObject? objState10_2;

    // State 10
    public List<RectTransform> lstRectRemoveObjectState11 = new();
    /// <summary>
    /// CheckScene holds the list above to one entry per slot of bar 5; the length of this one goes
    /// unchecked.
    /// </summary>
    public List<PaintRemoverObject> lstRemoveObjectState11 = new();
    public RectTransform? rectPosStartRemoveObjectState11;
    /// <summary>
    /// Each picture needs its own turn in lstRotationState11; CheckScene reports any difference
    /// between the two counts, in either direction.
    /// </summary>
    public List<Pigmora.Pigmora> lstPictureState11 = new();
    public GameObject? objPointsState11;
    public GameObject? line_11;
    public GameObject? objHandTutorialState11;
    public GameObject? objState11;
    public GameObject? objState11_2;

    // State 11
    public RectTransform? rectHeadState12;
    public BoxCollider2D? colliderHeadState12;
    public RectTransform? rectTriggerObjectState12;
    public RectTransform? rectPosStartTriggerObjectState12;
    public BoxCollider2D? colliderBrainState12;
    public GameObject? objBrainState12;
    public GameObject? objHandTutoriolState12;
    public GameObject? objHandTutorialState12_2;
    public GameObject? line_12;
    public GameObject? objState12;
    public GameObject? objState12_2;

    // State 12
    public ButtonController? btnVoCucState13;
    public MonsterBanBo? MonsterBanBoState13;
    public List<RectTransform> lstRectBo_1_state13 = new();
    public List<RectTransform> lstRectBo_2_state13 = new();
    public List<RectTransform> lstRectBo_3_state13 = new();
    public List<RectTransform> lstRectBo_4_state13 = new();
    public SkeletonGraphic? ske_anim;
    public GameObject? objMonsterState13;
    public RectTransform? rectMonserState13;
    public Animator? animState13;
    public List<GameObject> lstObjGoodState13 = new();
    public List<GameObject> lstObjBadState13 = new();
    public GameObject? mouth_1_State13;
    /// <summary>
    /// Grouped with state 12 although its name carries State12, which on the other fields marks
    /// state 11.
    /// </summary>
    public GameObject? objHeadState12_2;
    public GameObject? objPointsState13;
    public GameObject? objState13;
    public GameObject? objState13_2;

    // State 13
    public List<RectTransform> lstRectTriggerObjectState14 = new();
    public RectTransform? rectPosStartTriggerPbjectState14;
    public BoxCollider2D? colliderBrokenHandState14;
    /// <summary>
    /// Bar 7 is checked against lstRectTriggerObjectState14, one hand tool per slot; this list is
    /// not part of that check.
    /// </summary>
    public List<GameObject> lstObjAnimObjectState14 = new();
    public Animator? animState14;
    public GameObject? line_14;
    public GameObject? objHandTutorialState14;
    public GameObject? objState14;
    public GameObject? objState14_2;

    // State 14
    public RectTransform? rectOvenState15;
    public RectTransform? rectPosStartOvenState15;
    public Button? btnOvenState15;
    public MonsterBanBo? MonsterBanBoState15;
    public RectTransform? rectMonsterBanBoState15;
    public RectTransform? rectPosEndMonsterState15;
    public List<RectTransform> lstRectGachState15 = new();
    public List<Image> lstImgGachState15 = new();
    public Animator? animState15;
    public GameObject? objGachsState15;
    public GameObject? objHandsState15;
    public GameObject? objState15_2;

    // State 15
    public List<RectTransform> lstRecttriggerObjectState16 = new();
    public List<GameObject> lstObjColliderState16 = new();
    public List<RectTransform> lstRectPointState16 = new();
    public RectTransform? rectPosStartTriggerObjectState16;
    public GameObject? line_16_1;
    public GameObject? line_16_2;
    public GameObject? objHandTutorialState16;
    public GameObject? objState16_2;

    // Decoration
    public GameObject? objSkin;
    /// <summary>
    /// Page moves and scales this from wherever it stands, so going from one page to the next needs
    /// no reset. When it is null, the page's bar opens without a move.
    /// </summary>
    public RectTransform? rectSkin;
    /// <summary>
    /// OnEye gives this and imgEye2 the same sprite, and either may be missing without stopping the
    /// other.
    /// </summary>
    public Image? imgEye1;
    public Image? imgEye2;
    /// <summary>
    /// One sprite per slot of the bar found by GetIndexLastInventory(3); OnEye ignores an index
    /// outside the list and leaves the eyes as they are.
    /// </summary>
    public List<Sprite> lstSpriteEye = new();
    /// <summary>
    /// One object per slot of the bar found by GetIndexLastInventory(2). OnlyItem walks the whole
    /// list at each choice, so two head items are not worn together.
    /// </summary>
    public List<GameObject> lstObjHead = new();
    /// <summary>
    /// Follows the same rule as the head items, with the bar found by GetIndexLastInventory(1).
    /// </summary>
    public List<GameObject> lstObjWings = new();
    /// <summary>The repair view under the level object, put away when the decoration pages open.</summary>
    public GameObject? objLevelView;

    // Kept by the level
    public int countTriggerState9;
    public RectTransform? rectTriggerObjectState9;
    public TriggerObject2? triggerObjectState9;
    public int countDyerState10;
    public Coroutine? coroutineState10;
    public DragObject? dragObjectState10;
    /// <summary>
    /// Starts at 0, which is also the first slot of a bar, so the value alone does not tell whether
    /// a choice has been made. The same goes for the two indexes below.
    /// </summary>
    public int indexInventoryItemState11;
    public int indexInventoryItemState13;
    public int indexInventoryItemState14;
    public bool isCompleteState11;
    public Scratch? scratchState11;
    public PaintRemoverObject? paintRemoverObjectState11;
    public RectTransform? rectTriggerObjectState11;
    /// <summary>
    /// Reads (0, 0) until it is assigned, which is also a possible position, so it cannot serve as
    /// a sign that the start was recorded.
    /// </summary>
    public Vector2 headPosBeginState12;
    public float tState13;
    public RectTransform? rectTriggerObjectState14;
    public TriggerObject2? triggerObjectState14;
    public Vector2 startPosOngXaState15;
    public int indexGachState15;
    public float tState15;
    public int countTriggerObjectState16;
    public RectTransform? rectTriggerObjectState16;
    public GameObject? objColliderState16;
    public RectTransform? rectPointState16;
}
