/*
 * Holds the scene references, counters and starting poses that the level's states work on, and
 * sends each state number to its setup method. OnInit lets the base class prepare first, then
 * calls the InitState method whose number is one higher than the state's. The overrides tell the
 * base which character and level this is and which figure to bring back, where to and how fast.
 * Scene references are nullable, and the state code tests them before use. Fields with StateN in
 * their name belong to state N-1, as the headings below count from 0.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.BearGame.Level1;

/// <summary>
/// Character 0's level: tap the insects off, wipe the toy with a tissue, sew the arm on, sew and regrow
/// a patch of fur, pick the cotton out of the head wound and patch it, sew the last fur; then the skin,
/// eye and tie pages and the gift.
/// </summary>
public partial class GamePlay : RepairTableGamePlay
{
    public const int Character = 0;
    /// <summary>
    /// Matches the cases 0 to 5 in OnInit; a further state needs a new case there as well.
    /// </summary>
    public const int StateCount = 6;
    /// <summary>
    /// Compared with numClickBtnState1, which takes taps from the btnState1 buttons and from
    /// btnState1_2 alike.
    /// </summary>
    public const int TapsToClear = 5;

    public LineRenderer? lineRenderer;
    public GameObject? objVectrill;

    // State 0
    public List<ButtonController> btnState1 = new();
    /// <summary>
    /// Parallel to btnState1, as are the next two lists: entry k of each belongs to button k, so
    /// reordering one means reordering them all. This one may be shorter; a missing entry just
    /// means no dirt to fade.
    /// </summary>
    public List<Image> rendererDirtyState1 = new();
    public List<BoDiChuyen> lstBoDiChuyen = new();
    public List<GameObject> lstAnimNoBo = new();
    public ButtonController? btnState1_2;
    public Image? imgDirtyState1_2;
    /// <summary>
    /// Indexed by countClickBtnState1_2, not by a button: one button works through this list and
    /// the next in order.
    /// </summary>
    public List<BoDiChuyen> lstBoDiChuyen_2 = new();
    public List<GameObject> lstAnimNoBo_2 = new();
    public GameObject? objState1;
    public GameObject? objHandTutorialState1;

    // State 1
    public Scratch? scratchState2;
    public RectTransform? rectTissueState2;
    public RectTransform? posStartTissuesState2;
    public GameObject? objDuongVienState2;
    public GameObject? objHandTutorialState2;
    public GameObject? objState2;

    // State 2
    public KhauMayVa? khauMayVaState3;
    public RectTransform? transTayDuoiState3;
    public RectTransform? transPosMoveState3;
    public GameObject? objState3;
    public GameObject? objCircleState3;

    // State 3
    public KhauMayVa? khauMayVaState4;
    public RectTransform? tranLongTrenstate4;
    public RectTransform? tranLongDuoistate4;
    public RectTransform? tranLongDuoistate4_2;
    public GameObject? longBodyState4;
    public GameObject? objCircleState4;
    public GameObject? objState4;

    // State 4
    public GapObject? gapObjectState5;
    public List<GameObject> objBongsState5 = new();
    public List<Collider2D> collider2sState5 = new();
    /// <summary>
    /// Differs from the next list only in the capital O. C# keeps the two apart, so check the case
    /// when using either.
    /// </summary>
    public List<GameObject> lstObjLineState5 = new();
    public List<GameObject> lstobjLineState5 = new();
    public SkeletonGraphic? skeletonGraphicState5;
    public List<string> lstAnimState5 = new();
    public GameObject? objHeadState5;
    public GameObject? objMatFull;
    public GameObject? objTutoriolNhipHandState5;
    public GameObject? objTutoriolBoHandState5;
    public List<ThaObject> lstThaObjectState5 = new();
    public BoxCollider2D? colliderSauBoState5;
    public GameObject? objState5;

    // State 5
    public KhauMayVa? khauMayVaState6;
    public Transform? tranLongTrenstate6;
    public Transform? tranLongDuoistate6;
    public GameObject? objCircleState6;
    public GameObject? objState6;
    public GameObject? objFullNv;
    public List<GameObject> objDestroyLast = new();

    // Decoration
    public GameObject? objSkin;
    public RectTransform? rectSkin;
    public Image? imgSkin;
    public List<Sprite> lstSpriteSkin = new();
    public RectTransform? rectTie;
    public RectTransform? rectEye;
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjTies = new();
    /// <summary>The repair view under the level object, put away when the decoration pages open.</summary>
    public GameObject? objLevelView;

    // Kept by the level
    public int numClickBtnState1;
    /// <summary>
    /// Index of the insect last tapped through btnState1_2, not a count; -1 means none so far.
    /// </summary>
    public int countClickBtnState1_2;
    public float tState3;
    public float tState4;
    public float tState6;
    public Vector3 posStartTayDuoiState3;
    public Vector3 scaleStartLongTrenState4;
    public Vector3 scaleStartLongDuoiState4;
    public Vector3 scaleStartLongDuoiState4_2;
    public Vector3 scaleStartLongTrenState6;
    public Vector3 scaleStartLongDuoiState6;
    public Vector2 posStartGapObjState5;
    public int currentIndexState5;
    public ThaObject? thaObjectState5;

    // Each of these ends its state once, however often its trigger fires.
    private bool tapsDoneState1;
    private bool wipeDoneState2;
    private bool patchLandedState5;

    public GamePlay()
    {
        // The handler adds one before it indexes, so starting at -1 makes the first tap land on
        // entry 0.
        countClickBtnState1_2 = -1;
    }

    protected override int CharacterIndex => Character;

    protected override string LevelName => "Level1";

    /// <summary>
    /// Names rectSkin as the figure, the zero anchored position as its home and DecorZoomSeconds as
    /// the length of the move.
    /// </summary>
    protected override (RectTransform? Figure, Vector2 Home, float Seconds) FigureReturn => (rectSkin, Vector2.Zero, DecorZoomSeconds);

    public override void OnInit(int state)
    {
        // The base runs first so that a state's own setup has the last word on what both touch. A
        // number outside 0 to 5 gets the base's setup alone.
        base.OnInit(state);
        switch (state)
        {
            case 0: InitState1(); break;
            case 1: InitState2(); break;
            case 2: InitState3(); break;
            case 3: InitState4(); break;
            case 4: InitState5(); break;
            case 5: InitState6(); break;
        }
    }

    private void ClearLine()
    {
        // With no points left the renderer has nothing to draw, while its object stays active for
        // the next line.
        if (lineRenderer != null) lineRenderer.positionCount = 0;
    }
}
