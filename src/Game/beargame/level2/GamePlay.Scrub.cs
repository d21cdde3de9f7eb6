using Platform;
using Game.Repair;

namespace Game.BearGame.Level2;

/// <summary>The scrubbing states 0-3: the chosen tool is rubbed over the bear until its check points are wiped.</summary>
public partial class GamePlay
{
    /// <summary>The scrubbing tool of states 0-3, by state; each wipes the paint surface the queue gives its state.</summary>
    public List<Scratch> lstScratchState = new();
    private int scrubbing = -1;

    public Scratch? ScrubTool(int state) => state >= 0 && state < lstScratchState.Count ? lstScratchState[state] : null;

    /// <summary>Hands the tool to the player and turns the state's paint surface on; the state ends when the tool is let go wiped.</summary>
    private void ShowScrub(int state, TypeAudio loop, Action done)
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
        tool.GameObject.SetActive(true);
        tool.Enabled = true;
        tool.interactable = true;
        var box = tool.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        tool.onBeginDrag = _ =>
        {
            Play(loop, loop: true);
            UiFeedback.Light();
        };
        tool.onEndDrag = _ =>
        {
            StopSounds();
            if (!tool.IsComplete || scrubbing != state || currentState != state || isCurrentStateDone) return;
            scrubbing = -1;
            tool.onBeginDrag = null;
            tool.onEndDrag = null;
            tool.Enabled = false;
            tool.GameObject.SetActive(false);
            done();
        };
        DrawSurfaceOf(state);
    }

    // The queue holds one surface per scrubbing state, in state order; a level started past some of
    // them (a replayed state, a debug start) drops theirs so each state paints its own surface.
    private int surfacesTaken;

    private void DrawSurfaceOf(int state)
    {
        var queue = ScenePaintController.Instance;
        if (queue == null) return;
        for (; surfacesTaken < state && queue.paintedTarget.Count > 0; surfacesTaken++)
        {
            var skipped = queue.paintedTarget[0];
            queue.paintedTarget.RemoveAt(0);
            if (queue.dirtyTexture.Count > 0) queue.dirtyTexture.RemoveAt(0);
            var picture = skipped != null ? skipped.GetComponent<Platform.UI.RawImage>() : null;
            if (picture != null) picture.Enabled = false;
        }
        if (surfacesTaken != state) return;
        queue.SetPaintingDraw();
        surfacesTaken++;
    }
}
