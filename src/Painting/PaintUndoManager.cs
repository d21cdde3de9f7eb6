using Platform;

namespace Pigmora;

/// <summary>
/// Undo and redo for the engine on the same object. Steps hold settings and points, never pixels: an
/// undo restores the snapshot of the loaded picture and replays every remaining step in order.
/// </summary>
public sealed class PaintUndoManager : Behaviour
{
    public Pigmora? paintEngine;
    [NonSerialized] public bool doingWork;
    [NonSerialized] public Stack<UStep> steps = new();
    [NonSerialized] public Stack<UStep> redoSteps = new();
    public int stackDepth = int.MaxValue;
    [NonSerialized] public bool stackFull;

    public override void Awake()
    {
        steps = new Stack<UStep>();
        redoSteps = new Stack<UStep>();
        if (paintEngine != null) return;
        var engine = GetComponent<Pigmora>();
        if (engine == null)
        {
            World.Log.Error("PGR: PaintUndoManger Cant find paint engine!");
            return;
        }
        paintEngine = engine;
        engine.undoEnabled = true;
        engine.undoController = this;
    }

    public void AddStep(UStep? step)
    {
        if (step == null)
        {
            World.Log.Info("PGR: ERROR IN ADDING NEW STEP!");
            return;
        }
        if (steps.Count >= stackDepth)
        {
            stackFull = true;
            World.Log.Info("PGR: StackFull");
            return;
        }
        steps.Push(step);
    }

    public void UndoLastStep()
    {
        if (doingWork || steps.Count == 0 || paintEngine == null) return;
        doingWork = true;
        var step = steps.Pop();
        if (paintEngine.pixels != null) paintEngine.CopyUndoPixels(paintEngine.pixels);
        UndoRedrawSteps();
        doingWork = false;
        redoSteps.Push(step);
    }

    public void RedoLastStep()
    {
        if (doingWork || redoSteps.Count == 0 || paintEngine == null) return;
        doingWork = true;
        var step = redoSteps.Pop();
        var kept = Keep();
        var buffers = paintEngine.CaptureBrushBuffers();
        Replay(step);
        paintEngine.UploadCanvas();
        steps.Push(step);
        kept.SetPropertiesFromStep(paintEngine);
        paintEngine.RestoreBrushBuffers(buffers);
        doingWork = false;
    }

    public void ClearSteps()
    {
        steps.Clear();
        redoSteps.Clear();
        stackFull = false;
    }

    /// <summary>Replays every step in history order on the current canvas, keeping the engine's settings.</summary>
    public void UndoRedrawSteps()
    {
        if (paintEngine == null) return;
        var kept = Keep();
        var buffers = paintEngine.CaptureBrushBuffers();
        var oldestFirst = new Stack<UStep>(steps.Count);
        while (steps.Count > 0) oldestFirst.Push(steps.Pop());
        while (oldestFirst.Count > 0)
        {
            var s = oldestFirst.Pop();
            Replay(s);
            steps.Push(s);
        }
        paintEngine.UploadCanvas();
        kept.SetPropertiesFromStep(paintEngine);
        // Replays read their own brush and pattern textures; the engine goes on with the ones it had.
        paintEngine.RestoreBrushBuffers(buffers);
    }

    private UStep Keep()
    {
        var kept = new UStep();
        kept.SetStepPropertiesFromEngine(paintEngine!);
        return kept;
    }

    /// <summary>One step as separate stamps or fills at its points; the lock area is whatever the engine holds now.</summary>
    private void Replay(UStep s)
    {
        var e = paintEngine!;
        s.SetPropertiesFromStep(e);
        switch (s.type)
        {
            case 2:
                foreach (var p in s.drawCoordinates) e.FillByFlags((int)p.X, (int)p.Y, s.useTreshold, s.useMaskLayerOnly);
                break;
            case 0:
                if (s.brushMode is not (BrushProperties.Pattern or BrushProperties.Default)) break;
                e.ReadCurrentCustomBrush();
                if (s.brushMode == BrushProperties.Pattern) e.ReadCurrentCustomPattern(s.patternTexture);
                foreach (var p in s.drawCoordinates) e.DrawCustomBrush2((int)p.X, (int)p.Y);
                break;
            case 1:
                if (s.brushMode == BrushProperties.Pattern)
                {
                    e.ReadCurrentCustomPattern(s.patternTexture);
                    foreach (var p in s.drawCoordinates) e.DrawPatternCircle((int)p.X, (int)p.Y);
                }
                else if (s.brushMode == BrushProperties.Default)
                {
                    foreach (var p in s.drawCoordinates) e.DrawCircle((int)p.X, (int)p.Y);
                }
                break;
        }
    }
}
