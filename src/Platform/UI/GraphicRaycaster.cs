namespace Platform.UI;

/// <summary>
/// Lets the pointer hit the graphics of the canvas it sits on. Every canvas is hit-tested unless it
/// carries a raycaster that is disabled: then its graphics, and those of nested canvases without a
/// raycaster of their own, are seen but never hit. Destroying the raycaster (and the canvas, as a scene
/// may do) hands the graphics back to the canvas above.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Kept for content; graphics facing away are hit like others.</summary>
    public bool ignoreReversedGraphics = true;
}
