using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// A scene component that owns a drawable and draws it once per frame, after the frame's updates, with
/// its object's world matrix and layer; the drawable is disposed when the component is destroyed.
/// Drawing order against other world renderers and canvases: see the package README.
/// </summary>
public abstract class DrawableComponent : Behaviour
{
    [NonSerializedField] public Matrix4x4 cachedWorldMatrix = Matrix4x4.Identity;

    public virtual Drawable? drawable => null;

    /// <summary>The drawable if one has been made, without making it.</summary>
    protected virtual Drawable? ExistingDrawable => null;

    public virtual void PreDraw() { }

    public Matrix4x4 worldMatrix => RectTransformExtensions.IsRectTransform(Transform)
        ? RectTransformExtensions.GetCenteredWorldMatrix(Transform)
        : Transform.LocalToWorldMatrix;

    public override void OnEnable() => World.Service<VectrillDrawQueue>().Add(this);

    public override void OnDisable() => World.Service<VectrillDrawQueue>().Remove(this);

    public override void OnDestroy() => ExistingDrawable?.Dispose();

    internal void DrawFrame()
    {
        PreDraw();
        cachedWorldMatrix = worldMatrix;
        drawable?.Draw(cachedWorldMatrix, null, GameObject.Layer);
    }
}

/// <summary>A drawing component whose settings and items are applied when their change counters move.</summary>
public abstract class EditableDrawableBase : DrawableComponent
{
    public int propertiesModificationId;
    public int itemsModificationId;
    public bool enableOnSceneGUIEdit;
    public bool updatePropertiesAlways;
    public bool updateItemsAlways;

    public void ApplyProperties() => propertiesModificationId += 1;

    public void ApplyItems() => itemsModificationId += 1;

    public override void PreDraw()
    {
        if (updateItemsAlways) itemsModificationId += 1;
        if (updatePropertiesAlways) propertiesModificationId += 1;
    }
}
