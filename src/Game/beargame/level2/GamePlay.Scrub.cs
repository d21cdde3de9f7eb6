using Platform;
using Platform.UI;
using Game.Repair;

namespace Game.BearGame.Level2;

/// <summary>The scrubbing states 0-3: the chosen tool is rubbed over the bear until its check points are wiped.</summary>
public partial class GamePlay
{
    /// <summary>The scrubbing tool of states 0-3, by state; each wipes the paint surface the queue gives its state.</summary>
    public List<Scratch?> lstScratchState = new();
    /// <summary>The state that paints the head in the chosen colour; the next one lays a second layer of it.</summary>
    public const int HeadColourState = 11;
    /// <summary>Per colour of bar 5, the texture the head is painted with.</summary>
    public List<Texture2D> lstTextureColour12 = new();
    /// <summary>The states that take a paint surface from the queue, in queue order.</summary>
    public static readonly int[] PaintStates = [0, 1, 2, 3, HeadColourState, HeadColourState + 1];
    private int scrubbing = -1;

    public Scratch? ScrubTool(int state) => state >= 0 && state < lstScratchState.Count ? lstScratchState[state] : null;

    private Texture2D? ChosenColourTexture()
        => indexInventoryItemState11 >= 0 && indexInventoryItemState11 < lstTextureColour12.Count ? lstTextureColour12[indexInventoryItemState11] : null;

    /// <summary>The brush of a painting state takes its pattern before the player picks it up.</summary>
    private void SetBrushTexture(int state, Texture2D? texture)
    {
        var tool = ScrubTool(state);
        var brush = tool != null ? tool.GetComponent<BrushPaintObject>() : null;
        if (brush != null) brush.targetDrawTexture = texture;
    }

    /// <summary>
    /// The colour painted in state 11 becomes the texture of the surface state 12 paints: that surface is
    /// the queue's last entry once 11 has taken its own.
    /// </summary>
    private void HandColourToSecondLayer()
    {
        var texture = ChosenColourTexture();
        var queue = ScenePaintController.Instance;
        if (texture == null || queue == null) return;
        if (queue.dirtyTexture.Count == 0)
        {
            Debug.LogError("Level2: no queued surface left for the head's second layer.");
            return;
        }
        queue.dirtyTexture[^1] = texture;
    }

    /// <summary>Per scrubbing state 0-3, the tool of each slot of its bar: its own picture, the state's check points.</summary>
    public List<List<Scratch>> lstScrubSlotsState = new();
    /// <summary>Per scrubbing state, where its tool waits: it slides in from here and back here.</summary>
    public List<RectTransform?> lstRectPosStartScrub = new();
    /// <summary>Per scrubbing state, the hint shown once the tool has arrived and destroyed at the first rub.</summary>
    public List<GameObject?> lstHandTutorialScrub = new();
    /// <summary>Per scrubbing state, the check points its tool wipes, shown once the tool has arrived.</summary>
    public List<GameObject?> lstPointsScrub = new();

    /// <summary>The state's tool is the one of the chosen slot.</summary>
    private void ChooseScrubTool(int state, int slot)
    {
        if (state >= lstScrubSlotsState.Count) return;
        var slots = lstScrubSlotsState[state];
        if (slot < 0 || slot >= slots.Count) return;
        while (lstScratchState.Count <= state) lstScratchState.Add(null);
        lstScratchState[state] = slots[slot];
    }

    private static T? At<T>(List<T?> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;

    /// <summary>
    /// The tool slides in; once it has arrived it is handed to the player and the state's paint surface
    /// turns on. Let go wiped, it slides back and the state goes on with <paramref name="done"/>.
    /// </summary>
    private void ShowScrub(int state, TypeAudio loop, Action done, Action? moved = null, Action? arrived = null)
    {
        var tool = ScrubTool(state);
        if (tool == null)
        {
            // Without a tool nothing can be scrubbed; the state still ends rather than stranding the player.
            Debug.LogError($"Level2: no scrubbing tool for state {state}.");
            done();
            return;
        }
        scrubbing = state;
        var rt = tool.Transform as RectTransform;
        var marker = At(lstRectPosStartScrub, state);
        var box = tool.GetComponent<BoxCollider2D>();
        SlideIn(rt, marker, () =>
        {
            if (scrubbing != state || currentState != state || isCurrentStateDone) return;
            var hint = At(lstHandTutorialScrub, state);
            SetActive(hint, true);
            tool.Enabled = true;
            tool.interactable = true;
            if (box != null) box.Enabled = true;
            tool.onBeginDrag = _ =>
            {
                if (hint != null && !hint.IsDestroyed) Destroy(hint);
                Play(loop, loop: true);
                UiFeedback.Light();
            };
            tool.onDrag = _ => moved?.Invoke();
            tool.onEndDrag = _ =>
            {
                StopSounds();
                if (!tool.IsComplete || scrubbing != state || currentState != state || isCurrentStateDone) return;
                scrubbing = -1;
                tool.onBeginDrag = null;
                tool.onDrag = null;
                tool.onEndDrag = null;
                tool.Enabled = false;
                if (box != null) box.Enabled = false;
                SlideBack(rt, marker, () =>
                {
                    tool.GameObject.SetActive(false);
                    if (currentState == state && !isCurrentStateDone) done();
                });
            };
            SetActive(At(lstPointsScrub, state), true);
            arrived?.Invoke();
            DrawSurfaceOf(state);
        });
    }

    // The queue holds one surface per scrubbing state, in state order; a level started past some of
    // them (a replayed state, a debug start) drops theirs so each state paints its own surface.
    private int surfacesTaken;

    private void DrawSurfaceOf(int state)
    {
        var slot = Array.IndexOf(PaintStates, state);
        if (slot < 0) return;
        DropSurfacesBefore(state);
        var queue = ScenePaintController.Instance;
        if (queue == null || surfacesTaken != slot) return;
        queue.SetPaintingDraw();
        // The surfaces still queued take no presses until their own state.
        if (state == 0) queue.HideMesh();
        surfacesTaken++;
    }

    /// <summary>Drops the queued surfaces of the painting states before this one that have not taken theirs.</summary>
    private void DropSurfacesBefore(int state)
    {
        var queue = ScenePaintController.Instance;
        if (queue == null) return;
        var slot = PaintStates.Count(s => s < state);
        for (; surfacesTaken < slot && queue.paintedTarget.Count > 0; surfacesTaken++)
        {
            var skipped = queue.paintedTarget[0];
            queue.paintedTarget.RemoveAt(0);
            if (queue.dirtyTexture.Count > 0) queue.dirtyTexture.RemoveAt(0);
            // Its dirt would have been wiped by now.
            if (skipped != null) skipped.SetActive(false);
        }
    }
}
