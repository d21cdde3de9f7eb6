using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A press on the object's collider and its release, wherever the finger lifts. A widget on a level
/// canvas is drawn by an image that catches the pointer first, so the same press also arrives through
/// the UI; either way reaches <see cref="Pressed"/> and <see cref="Released"/> once per gesture.
/// </summary>
public abstract class ColliderPress : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool held;

    public override void OnMouseDown() => Down();
    public override void OnMouseUp() => Up();
    public void OnPointerDown(PointerEventData eventData) => Down();
    public void OnPointerUp(PointerEventData eventData) => Up();

    // A widget switched off mid-press hears no release; its next press must still count.
    public override void OnDisable() => held = false;

    private void Down()
    {
        if (held) return;
        held = true;
        Pressed();
    }

    private void Up()
    {
        if (!held) return;
        held = false;
        Released();
    }

    protected abstract void Pressed();
    protected abstract void Released();
}
