using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A text label in its rectangle. Without a font it uses the world's sans-serif (bold for
/// <see cref="FontStyle.Bold"/>). The renderer draws the glyphs of <see cref="GetLayout"/>; layout and
/// measurement need no window.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public Font? font;
    public int fontSize = 14;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
    public float lineSpacing = 1f;
    public bool supportRichText;

    [NonSerialized] private TextLayout? cached;
    [NonSerialized] private TextSettings cachedSettings;

    /// <summary>The font actually used: the set one (its bold face for bold), else the library's.</summary>
    public Font ActiveFont
    {
        get
        {
            var lib = World.Service<FontLibrary>();
            var bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
            if (font == null) return lib.For(fontStyle);
            return bold ? lib.BoldOf(font) : font;
        }
    }

    private TextSettings Settings(Vector2 extents, bool bestFit) => new(
        text ?? "", ActiveFont, fontSize, extents, alignment, horizontalOverflow, verticalOverflow, lineSpacing,
        bestFit, resizeTextMinSize, resizeTextMaxSize);

    /// <summary>Glyph positions relative to the rectangle's top-left corner (y up, so baselines are negative).</summary>
    public TextLayout GetLayout()
    {
        var s = Settings(rectTransform.rect.Size, resizeTextForBestFit);
        if (cached != null && cachedSettings == s) return cached;
        cached = TextGenerator.Layout(s);
        cachedSettings = s;
        return cached;
    }

    /// <summary>Width of the longest line without wrapping, at the set size.</summary>
    public override float preferredWidth
    {
        get
        {
            var f = ActiveFont;
            return TextGenerator.Wrap(f, fontSize, text ?? "", float.PositiveInfinity).Select(l => l.width).DefaultIfEmpty(0f).Max();
        }
    }

    /// <summary>Height of all lines wrapped to the current width, at the set size.</summary>
    public override float preferredHeight
    {
        get
        {
            var f = ActiveFont;
            var width = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.Width : float.PositiveInfinity;
            var lines = TextGenerator.Wrap(f, fontSize, text ?? "", width).Count;
            return lines * TextGenerator.LineHeight(f, fontSize, lineSpacing);
        }
    }

    public float GetPreferredHeightForWidth(float width)
    {
        var f = ActiveFont;
        return TextGenerator.Wrap(f, fontSize, text ?? "", width).Count * TextGenerator.LineHeight(f, fontSize, lineSpacing);
    }

    /// <summary>Text draws glyphs rather than triangles; the mesh is empty.</summary>
    public override void PopulateMesh(UiMesh mesh) => mesh.Clear();

    public override bool IsRaycastLocationValid(Vector2 localPoint) => true;
}
