/*
 * Runs the demo as a chain of states, each with its own panel and widget. OnInit shows the state's
 * panel and calls an init method, which hooks the widget's callbacks; those callbacks lead to
 * DoneState. The crayon state has no such callback and is polled in Update. The paint states share
 * one queue that each of them advances by one SetPaintingDraw call, so a start that skips some
 * must make up their calls in Start. InitDecor closes the chain by hiding the panels and opening
 * the playroom.
 */
using System.Numerics;
using Platform;

namespace Game.BearGame.Demo;

/// <summary>
/// The widget demo, played as a bear level: scrub the dust off, sew up a tear and pull the thread,
/// pick out the burrs, paint four pictures with four tools, turn the book's page; then a playroom of
/// the remaining widgets.
/// </summary>
public partial class WidgetDemoGamePlay : BaseGamePlay
{
    public const int StateScrub = 0;
    public const int StateSew = 1;
    public const int StatePick = 2;
    /// <summary>
    /// Brush, spray and erase must stay consecutive: OnInit subtracts StateBrush to index the paint
    /// lists, so StateErase gives 5 - 3 = 2. The state values also index lstStation.
    /// </summary>
    public const int StateBrush = 3;
    public const int StateSpray = 4;
    public const int StateErase = 5;
    public const int StateCrayon = 6;
    public const int StateBook = 7;
    public const int StateCount = 8;

    /// <summary>The panel each state plays on (index = state).</summary>
    public List<GameObject> lstStation = new();
    public GameObject? objPlayroom;

    public Scratch? scratchSoap;
    public GameObject? objHintScrub;

    public KhauMayVa? khauMayVa;
    public GameObject? objHintSew;
    public GameObject? objTear;
    public GameObject? objSewn;
    /// <summary>How far below the last stitch the finger pulls before the thread is tight, in world units.</summary>
    public float pullDistance = 1.5f;

    public DragObject? dragTweezers;
    public GapObject? gapObject;
    public List<GameObject> lstThorn = new();
    public GameObject? objRing;

    /// <summary>Draggers of the brush, spray and eraser, each a scrub over its surface, with their tools in the same order.</summary>
    public List<Scratch> lstPaintDragger = new();
    public List<PaintObject> lstPaintTool = new();
    public List<GameObject> lstPaintHint = new();
    public MaskPaintObject? maskTool;
    public ScenePaintController? scenePaint;

    public Flipper? flipper;
    public GameObject? objHintBook;

    public bool IsInPlayroom { get; private set; }

    public override void Start()
    {
        dicAccensoryIndex = new Dictionary<ACCENSORY, int>();
        if (objPlayroom != null) objPlayroom.SetActive(false);
        // Paint draggers start locked; InitPaint unlocks just the one its state uses.
        foreach (var d in lstPaintDragger) if (d != null) d.interactable = false;
        // A test start past paint states takes their surfaces off the queue, as playing them would have.
        if (isTest)
        {
            var queue = scenePaint != null ? scenePaint : ScenePaintController.Instance;
            // A start at state 5 makes two calls here, for 3 and 4, and InitPaint then makes the
            // call for 5 itself. The cap at StateBook limits a later start to four calls, one for
            // each paint state.
            for (var s = StateBrush; s < Math.Min(currentState, StateBook); s++) queue.SetPaintingDraw();
        }
        base.Start();
    }

    public override void OnInit(int state)
    {
        if (state >= numState)
        {
            // A start past the last state (a test start) opens the playroom.
            InitDecor(countDecor);
            return;
        }
        base.OnInit(state);
        // Panels are compared as objects, not by index, so one panel listed for several states
        // stays on in each of them. For a state beyond the list Station returns null and the
        // listed panels are all hidden.
        for (var i = 0; i < lstStation.Count; i++)
            if (lstStation[i] != null) lstStation[i].SetActive(lstStation[i] == Station(state));
        switch (state)
        {
            case StateScrub: InitState1(); break;
            case StateSew: InitState2(); break;
            case StatePick: InitState3(); break;
            case StateBrush: case StateSpray: case StateErase: InitPaint(state - StateBrush); break;
            case StateCrayon: InitState7(); break;
            case StateBook: InitState8(); break;
        }
    }

    private GameObject? Station(int state) => state >= 0 && state < lstStation.Count ? lstStation[state] : null;

    private static Bear.UIManager? Screen => Bear.UIManager.instance;

    public void InitState1()
    {
        Screen?.ShowSlider();
        if (scratchSoap == null) return;
        scratchSoap.onBeginDrag = _ => Hide(objHintScrub);
        scratchSoap.onCompleteScratch = _ =>
        {
            Sound.instance?.Play(TypeAudio.Complete, false, false);
            DoneState();
        };
    }

    public void InitState2()
    {
        Screen?.HideSlider();
        if (khauMayVa == null) return;
        khauMayVa.OnKhauMayVaScale = (k, v) =>
        {
            // With pullDistance 1.5, a v.Y of 1.4 does nothing and 1.5 asks the widget to finish.
            // The picture swap and DoneState wait for OnKhauMayVaDone.
            if (v.Y >= pullDistance) k.RunKhauMayVaDone();
        };
        khauMayVa.OnKhauMayVaDone = _ =>
        {
            Hide(objTear);
            Hide(khauMayVa.objHandState);
            if (objSewn != null) objSewn.SetActive(true);
            Sound.instance?.Play(TypeAudio.Healing, false, false);
            DoneState();
        };
    }

    public void InitState3()
    {
        if (gapObject == null) return;
        // With just the first collider on, burrs can be picked only in list order; each pick below
        // enables the next one.
        for (var i = 0; i < gapObject.colliders.Count; i++)
            if (gapObject.colliders[i] != null) gapObject.colliders[i].Enabled = i == 0;
        Ring(0);
        gapObject.OnGapObject = i =>
        {
            if (i < lstThorn.Count && lstThorn[i] != null) lstThorn[i].SetActive(false);
            Sound.instance?.Play(TypeAudio.pluck_1, false, false);
            // With numGap 3, picking index 1 enables collider 2 and moves the ring there; picking
            // index 2 makes next 3, which calls RunGapDone.
            var next = i + 1;
            if (next < gapObject.colliders.Count && gapObject.colliders[next] != null) gapObject.colliders[next].Enabled = true;
            Ring(next);
            if (next >= gapObject.numGap) gapObject.RunGapDone();
        };
        gapObject.OnGapDone = _ =>
        {
            // The tweezers are locked before the state is reported done, so they cannot be dragged
            // afterwards.
            if (dragTweezers != null) dragTweezers.interactable = false;
            DoneState();
        };
    }

    /// <summary>
    /// Moves the marker onto the given thorn. An index past the list or an empty entry hides it,
    /// which is how the ring disappears after the last pick.
    /// </summary>
    private void Ring(int thorn)
    {
        if (objRing == null) return;
        var on = thorn < lstThorn.Count && lstThorn[thorn] != null;
        objRing.SetActive(on);
        if (on) objRing.Transform.Position = lstThorn[thorn].Transform.Position;
    }

    private void InitPaint(int index)
    {
        var queue = scenePaint != null ? scenePaint : ScenePaintController.Instance;
        // The queue advances before the list checks below, so a state with no dragger or tool
        // still takes its surface and later paint states keep their place.
        queue.SetPaintingDraw();
        for (var i = 0; i < lstPaintHint.Count; i++)
            if (lstPaintHint[i] != null) lstPaintHint[i].SetActive(i == index);
        if (index >= lstPaintDragger.Count || index >= lstPaintTool.Count) return;
        var dragger = lstPaintDragger[index];
        var tool = lstPaintTool[index];
        dragger.interactable = true;
        // The tool is selected only for the length of a drag; index is captured, so each handler
        // keeps to its own hint and tool.
        dragger.onBeginDrag = _ =>
        {
            Hide(index < lstPaintHint.Count ? lstPaintHint[index] : null);
            tool.OnSelected();
        };
        dragger.onEndDrag = _ => tool.OnDeselected();
        dragger.onCompleteScratch = _ =>
        {
            // Deselecting here as well means completion does not rely on onEndDrag arriving once
            // the dragger is locked.
            tool.OnDeselected();
            dragger.interactable = false;
            Sound.instance?.Play(TypeAudio.Sparkle, false, false);
            DoneState();
        };
    }

    /// <summary>
    /// Set once a stroke has been seen in the crayon state. Without it, a tool that is not selected
    /// before the first stroke would count as a finished picture.
    /// </summary>
    private bool crayonStarted;

    public void InitState7()
    {
        var queue = scenePaint != null ? scenePaint : ScenePaintController.Instance;
        queue.SetPaintingDraw();
        foreach (var h in lstPaintHint) Hide(h);
        crayonStarted = false;
        maskTool?.OnSelected();
    }

    public void InitState8()
    {
        if (objHintBook != null) objHintBook.SetActive(true);
        if (flipper == null) return;
        // Removing first keeps a single subscription when the state is entered again.
        flipper.OnFlipped.RemoveListener(OnBookTurned);
        flipper.OnFlipped.AddListener(OnBookTurned);
    }

    private void OnBookTurned()
    {
        // The listener stays attached after the book state, so page turns in other states, or
        // after this one is done, are dropped here.
        if (currentState != StateBook || isCurrentStateDone) return;
        Hide(objHintBook);
        Sound.instance?.Play(TypeAudio.PaperMove, false, false);
        DoneState();
    }

    public override void Update()
    {
        // Both hints are polled before the crayon check returns, because that return is taken in
        // every other state.
        if (khauMayVa != null && khauMayVa._isCanDraw) Hide(objHintSew);
        if (flipper != null && flipper.isDragging) Hide(objHintBook);
        if (currentState != StateCrayon || isCurrentStateDone || maskTool == null) return;
        // Recorded before the test below, so a stroke seen painting in this very frame already
        // counts.
        if (maskTool.isPainting) crayonStarted = true;
        // The crayon lets go of its canvas when the stroke ends: one picture coloured is the state done.
        if (crayonStarted && !maskTool.isSelected)
        {
            Sound.instance?.Play(TypeAudio.Sparkle, false, false);
            DoneState();
        }
    }

    /// <summary>After the last state: the playroom instead of decoration pages.</summary>
    public override void InitDecor(int dis)
    {
        // OnInit's panel loop does not run for the playroom, so the station panels have to be
        // hidden here.
        foreach (var s in lstStation) Hide(s);
        Screen?.HideNextButton();
        if (objPlayroom != null) objPlayroom.SetActive(true);
        IsInPlayroom = true;
        OpenPlayroom();
    }

    private static void Hide(GameObject? go)
    {
        if (go != null) go.SetActive(false);
    }
}
