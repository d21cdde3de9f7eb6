using System.Numerics;

namespace Platform.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public int horizontal => left + right;
    public int vertical => top + bottom;
}

/// <summary>A component that places or sizes rectangles in the layout pass, one axis at a time (widths first).</summary>
public interface ILayoutController
{
    void SetLayout(int axis);
}

/// <summary>
/// Places its active children (those without an ignoring <see cref="LayoutElement"/>) inside its rectangle
/// less <see cref="padding"/>, aligned by <see cref="childAlignment"/>. Children end up anchored to the
/// top-left corner, as layouts usually leave them. Its own size report is what its children need.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)Transform;

    protected List<RectTransform> RectChildren()
    {
        var list = new List<RectTransform>();
        foreach (var c in Transform.Children)
            if (c is RectTransform rt && c.GameObject.ActiveSelf && !c.IsDestroyed && !LayoutUtility.IgnoresLayout(rt)) list.Add(rt);
        return list;
    }

    public abstract void SetLayout(int axis);
    protected abstract (float min, float preferred, float flexible) CalcAlongAxis(int axis);

    public float minWidth => CalcAlongAxis(0).min;
    public float preferredWidth => CalcAlongAxis(0).preferred;
    public float flexibleWidth => CalcAlongAxis(0).flexible;
    public float minHeight => CalcAlongAxis(1).min;
    public float preferredHeight => CalcAlongAxis(1).preferred;
    public float flexibleHeight => CalcAlongAxis(1).flexible;
    public int layoutPriority => 0;

    /// <summary>0 left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float AlignmentOnAxis(int axis)
        => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    protected float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var required = requiredWithoutPadding + Padding(axis);
        var available = axis == 0 ? rectTransform.rect.Width : rectTransform.rect.Height;
        return (axis == 0 ? padding.left : padding.top) + (available - required) * AlignmentOnAxis(axis);
    }

    protected static float SizeOf(RectTransform rt, int axis) => axis == 0 ? rt.rect.Width : rt.rect.Height;

    protected static void Place(RectTransform child, int axis, float pos, float? size)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size ?? SizeOf(child, axis));

    public void MarkLayoutForRebuild() { }
}

public static class LayoutRebuilder
{
    /// <summary>Layout runs every frame; this runs it now for code that reads sizes at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt) => LayoutPass.RunFrom(rt.Transform);

    public static void MarkLayoutForRebuild(RectTransform rt) { }
}
