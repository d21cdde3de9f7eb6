namespace Vectrill;

/// <summary>Draws any drawable made in code (a line batch, dots, labels) with its object's matrix and layer.</summary>
public class DrawableHost : DrawableComponent
{
    [Platform.NonSerializedField] public Drawable? target;

    public override Drawable? drawable => target;

    protected override Drawable? ExistingDrawable => target;
}
