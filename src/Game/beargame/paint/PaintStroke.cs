using Platform;

namespace Game.BearGame;

/// <summary>Switching a canvas's painting off, as every tool does on release.</summary>
public static class PaintStroke
{
    /// <summary>
    /// Stops painting and ends the stroke in progress: its open undo step is recorded and the last
    /// stroke point is forgotten, so the next stroke starts where it is pressed instead of drawing a
    /// join from the old end. Safe whether or not the engine has already seen the release itself.
    /// </summary>
    public static void Stop(Pigmora.Pigmora? engine)
    {
        if (engine == null) return;
        if (engine.drawUndoStep != null)
        {
            if (engine.undoEnabled) engine.undoController?.AddStep(engine.drawUndoStep);
            engine.drawUndoStep = null;
        }
        engine.wentOutside = true;
        engine.pixelUVOld = engine.pixelUV;
        engine.drawEnabled = false;
    }

    public static Pigmora.Pigmora? EngineOf(Component? target) => target == null ? null : target as Pigmora.Pigmora ?? target.GetComponent<Pigmora.Pigmora>();
}
