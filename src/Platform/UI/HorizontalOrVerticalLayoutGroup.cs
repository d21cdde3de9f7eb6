/*
 * Lays children out in one line, with one algorithm for both directions. An axis is either the
 * main one, where child sizes add up, or the one across it, where the largest child decides.
 * CalcAlongAxis reports the totals and SetLayout spends the actual size against those same totals.
 * Both take their figures from ChildSizes, so measuring and placing agree, and the sealed
 * subclasses only choose the direction.
 */
namespace Platform.UI;

/// <summary>
/// Children in a row or a column. Along the main axis, sizes go from each child's minimum towards its
/// preferred size as room allows, and room beyond the preferred sizes goes to flexible children (every
/// child is flexible with force-expand). Across, a controlled child fills the inner size up to its
/// preferred size (or all of it when flexible).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool reverseArrangement;

    protected abstract bool IsVertical { get; }

    protected override (float min, float preferred, float flexible) CalcAlongAxis(int axis)
    {
        var pad = Padding(axis);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // Totals start from the padding, so a group without children reports just that.
        float totalMin = pad, totalPref = pad, totalFlex = 0f;
        // True when the axis runs across the line: widths in a vertical group, heights in a
        // horizontal one.
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren();
        foreach (var child in children)
        {
            var (min, pref, flex) = ChildSizes(child, axis, control, expand);
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPref = MathF.Max(pref + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                totalMin += min + spacing;
                totalPref += pref + spacing;
                totalFlex += flex;
            }
        }
        if (!across && children.Count > 0)
        {
            // The loop added a spacing after every child, so the last is removed. Two children of
            // 50 with spacing 10 and padding 20 give 20 + 60 + 60 - 10 = 130.
            totalMin -= spacing;
            totalPref -= spacing;
        }
        return (totalMin, MathF.Max(totalMin, totalPref), totalFlex);
    }

    private static (float, float, float) ChildSizes(RectTransform child, int axis, bool control, bool expand)
    {
        float min, pref, flex;
        if (!control)
        {
            // An uncontrolled child keeps its current size, which serves as both minimum and
            // preferred, so it never shrinks.
            min = SizeOf(child, axis);
            pref = min;
            flex = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot grows while they keep their size and
        // are aligned inside it.
        if (expand) flex = MathF.Max(flex, 1f);
        return (min, pref, flex);
    }

    public override void SetLayout(int axis)
    {
        var size = axis == 0 ? rectTransform.rect.Width : rectTransform.rect.Height;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren();
        // RectChildren builds a new list on each call, so reversing it leaves the hierarchy's own
        // order alone.
        if (reverseArrangement) children.Reverse();
        if (across)
        {
            var inner = size - Padding(axis);
            foreach (var child in children)
            {
                var (min, pref, flex) = ChildSizes(child, axis, control, expand);
                // With inner size 200, minimum 50 and preferred 120, a rigid child gets 120 and a
                // flexible one 200. The inner Max keeps the upper bound from falling below min,
                // which would make Math.Clamp throw.
                var required = Math.Clamp(inner, min, MathF.Max(min, flex > 0f ? size : pref));
                var start = StartOffset(axis, required);
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - SizeOf(child, axis)) * alignment, null);
            }
            return;
        }
        var (totalMin, totalPref, totalFlex) = CalcAlongAxis(axis);
        float pos = axis == 0 ? padding.left : padding.top;
        var flexMultiplier = 0f;
        var surplus = size - totalPref;
        if (surplus > 0f)
        {
            // With nobody to take the surplus, the whole row is aligned instead. StartOffset adds
            // the padding itself, so it is taken off here.
            if (totalFlex == 0f) pos = StartOffset(axis, totalPref - Padding(axis));
            else flexMultiplier = surplus / totalFlex;
        }
        // The share of the way from minimum to preferred that fits: size 160 between totals 100
        // and 200 gives 0.6 for every child. Below the minimum it stays 0 and the children
        // overflow. Equal totals would divide by zero.
        var lerp = totalMin != totalPref ? Mathf.Clamp01((size - totalMin) / (totalPref - totalMin)) : 0f;
        foreach (var child in children)
        {
            var (min, pref, flex) = ChildSizes(child, axis, control, expand);
            // The multiplier is nonzero only when there is surplus: 60 spare units over flexible
            // weights 1 and 2 add 20 and 40.
            var childSize = Mathf.LerpUnclamped(min, pref, lerp) + flex * flexMultiplier;
            if (control) Place(child, axis, pos, childSize);
            else Place(child, axis, pos + (childSize - SizeOf(child, axis)) * alignment, null);
            pos += childSize + spacing;
        }
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
