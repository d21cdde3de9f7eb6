namespace Game.BearGame;

/// <summary>A collider button: one call when pressed, one when the press is let go.</summary>
public class ButtonController : ColliderPress
{
    public Action<ButtonController>? actionMouseDown;
    public Action<ButtonController>? actionMouseUp;

    protected override void Pressed() => actionMouseDown?.Invoke(this);
    protected override void Released() => actionMouseUp?.Invoke(this);
}
