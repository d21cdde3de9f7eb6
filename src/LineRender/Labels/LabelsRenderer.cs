/*
 * Turns label texts into dots and hands the whole batch to one Dots object. Setters on labels only
 * store values and raise flags; Draw and DrawNow call PreDraw, which does the pending work before
 * the dots are drawn. Its text stage comes first because it parses the glyphs and numbers their
 * dots, and the position, layout and colour stages write through those numbers. The atlas lives in
 * the Dots object, and a change to it is noticed in PreDraw rather than in the setter.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// One-line text labels anchored at 3D points, every character one dot of a single batch, sized and
/// offset in screen pixels. Named dirty flags pick the work a preparation redoes: text (everything),
/// positions, layout or colours.
/// </summary>
public sealed partial class LabelsRenderer : Drawable
{
    internal readonly DFlag d_anyText = new("d_anyText", true);
    internal readonly DFlag d_anyPixelOffset = new("d_anyPixelOffset", true);
    internal readonly DFlag d_anyColors = new("d_anyColors", true);
    internal readonly DFlag d_anyPositions = new("d_anyPositions", true);
    private DIntValue atlasInstanceID = null!;
    private DIntValue fontSettingsHash = null!;
    public int itemsModificationId = -1;
    public int propertiesModificationId = -1;
    private HorizontalAlignment _horizontalAlignment = HorizontalAlignment.Center;
    private float _sizeMultiplier = 1f;
    private bool _drawBackground;
    private Color _textColor = new(1, 1, 1, 1);
    private Color _backgroundColor = new(0.5f, 0.5f, 0.5f, 1);
    private WidthMode _widthMode = WidthMode.PixelsBillboard;
    private Vector2 _backgroundExtraSize;
    public Dots dots = null!;
    private label[] labels = Array.Empty<label>();

    public LabelsRenderer(int labelsCount) => InternalCtor(null, labelsCount);

    public LabelsRenderer(DotsAtlas? atlas, int labelsCount) => InternalCtor(atlas, labelsCount);

    /// <summary>
    /// The Dots object comes first because the atlas property reads and writes through it. The
    /// count goes last, so the slots are built on a complete renderer.
    /// </summary>
    private void InternalCtor(DotsAtlas? atlas, int labelsCount)
    {
        dots = new Dots(16) { capacityChangeStep = 8 };
        dots.widthMode = WidthMode.PixelsBillboard;
        dots.widthMultiplier = 1f;
        dots.colorMultiplier = Color.white;
        dots.pixelPerfect = false;
        this.atlas = atlas;
        fontSettingsHash = new DIntValue(-1, new[] { d_anyText });
        atlasInstanceID = new DIntValue(-1, new[] { d_anyPixelOffset });
        count = labelsCount;
    }

    // ---------------- slots ----------------

    public int count
    {
        get => labels.Length;
        set
        {
            // Negative counts become 0. Growing from 3 to 5 keeps slots 0 to 2 and adds empty
            // labels at 3 and 4; shrinking drops the tail. Dot numbers run on across labels, so
            // the text stage must run again.
            var n = Math.Max(value, 0);
            if (n == labels.Length) return;
            var old = labels.Length;
            Array.Resize(ref labels, n);
            for (var i = old; i < n; i++) labels[i] = new label(this, Vector3.Zero, "");
            d_anyText.Set();
        }
    }

    public bool validateLabelIdx(int idx) => true;

    public Label this[int idx]
    {
        // Returns a copy, so editing its fields leaves the slot unchanged; assign the whole Label
        // back or use the Set methods.
        get => new(labels[idx].text, labels[idx].position, labels[idx].offset);
        set
        {
            var l = labels[idx];
            l.position = value.position;
            l.text = value.text;
            l.offset = value.offset;
        }
    }

    public void SetPosition(int idx, Vector3 position) => labels[idx].position = position;
    public void SetText(int idx, string text) => labels[idx].text = text;
    public void SetOffset(int idx, Vector2 offset) => labels[idx].offset = offset;

    internal label Slot(int idx) => labels[idx];

    // ---------------- appearance ----------------

    public CompareFunction zTest { get => dots.zTest; set => dots.zTest = value; }

    public int renderOrder { get => dots.renderOrder; set => dots.renderOrder = value; }

    public HorizontalAlignment horizontalAlignment
    {
        get => _horizontalAlignment;
        set { if (_horizontalAlignment == value) return; _horizontalAlignment = value; d_anyPixelOffset.Set(); }
    }

    /// <summary>
    /// The layout flag is enough here, because UpdatePixelOffset rewrites the dot sizes along with
    /// the offsets.
    /// </summary>
    public float size
    {
        get => _sizeMultiplier;
        set { if (_sizeMultiplier == value) return; d_anyPixelOffset.Set(); _sizeMultiplier = value; }
    }

    public bool drawBackground
    {
        get => _drawBackground;
        // Switching the frame adds or removes nine dots in front of each non-empty text, which
        // shifts the later dot numbers, so a full text pass is needed.
        set { if (_drawBackground == value) return; _drawBackground = value; d_anyText.Set(); }
    }

    public Color textColor
    {
        get => _textColor;
        set { if (ColorDistance(value, _textColor) < 1e-10f) return; _textColor = value; d_anyColors.Set(); }
    }

    public Color backgroundColor
    {
        get => _backgroundColor;
        set { if (ColorDistance(value, _backgroundColor) < 1e-10f) return; _backgroundColor = value; d_anyColors.Set(); }
    }

    /// <summary>World-sized billboards are drawn as pixel billboards: label sizes are pixels.</summary>
    public WidthMode widthMode
    {
        get => _widthMode;
        set
        {
            if (_widthMode == value) return;
            _widthMode = value;
            dots.widthMode = value == WidthMode.WorldspaceBillboard ? WidthMode.PixelsBillboard : value;
        }
    }

    public Vector2 backgroundExtraSize
    {
        get => _backgroundExtraSize;
        set { if (Vector2.DistanceSquared(value, _backgroundExtraSize) < 1e-10f) return; _backgroundExtraSize = value; d_anyPixelOffset.Set(); }
    }

    public bool transparent { get => dots.transparent; set => dots.transparent = value; }
    public bool pixelPerfect { get => dots.pixelPerfect; set => dots.pixelPerfect = value; }
    public float fadeAlphaDistanceFrom { get => dots.fadeAlphaDistanceFrom; set => dots.fadeAlphaDistanceFrom = value; }
    public float fadeAlphaDistanceTo { get => dots.fadeAlphaDistanceTo; set => dots.fadeAlphaDistanceTo = value; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public DotsAtlas atlas
    {
        get => dots.atlas;
        // Null selects the default font. No flag is raised here, since PreDraw compares the
        // atlas's hash and instance id with the last ones seen.
        set => dots.atlas = value ?? DotsAtlas.DefaultFont11px;
    }

    private static float ColorDistance(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da;
    }

    // ---------------- drawing ----------------

    public override void Draw(Matrix4x4 matrix, Camera? camera, int layer)
    {
        PreDraw();
        dots.Draw(matrix, camera, layer);
    }

    public override void DrawNow(Matrix4x4 matrix)
    {
        PreDraw();
        dots.DrawNow(matrix);
    }

    public override void Dispose()
    {
        dots?.Dispose();
        _disposed = true;
    }

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
    {
        if (dots == null) return;
        dotsCount += 1;
        totalDotsCount += dots.count;
    }

    public void PreDraw()
    {
        var a = atlas;
        // A different font hash re-parses every text, while a different instance id alone only
        // renews the layout. Both are compared before the flags are tested, so a new atlas takes
        // effect in this same pass.
        fontSettingsHash.SetValue(a.fontSettingsHash);
        atlasInstanceID.SetValue(a.GetInstanceID());
        if (d_anyText)
        {
            // Dots are renumbered below, so whatever the old numbers held is stale and every later
            // stage has to run.
            d_anyColors.Set();
            d_anyPixelOffset.Set();
            d_anyPositions.Set();
            var n = 0;
            foreach (var l in labels)
            {
                l.ParceText(a, _drawBackground);
                l.d_positions.Set();
                // Numbers run on across labels: with the frame on, "ab" takes dots 0 to 10 and a
                // following "c" takes 11 to 20. The array must be indexed, as GlyphInfo is a
                // struct and a number written to a copy would be lost.
                for (var g = 0; g < l.glyphInfos.Length; g++) l.glyphInfos[g].dotidx = n++;
            }
            dots.count = n;
            foreach (var l in labels)
                foreach (var g in l.glyphInfos)
                {
                    dots.SetRectIndex(g.dotidx, g.rectIdx);
                    // Spaces keep a dot, only disabled, so glyph and dot numbering stay in step.
                    dots.SetEnabledUnchecked(g.dotidx, !g.isWhitespace);
                }
            d_anyText.Reset();
        }
        if (d_anyPositions)
        {
            foreach (var l in labels)
            {
                // The slot's own flag limits the work to labels that moved or were renumbered; the
                // dots of one label share its anchor.
                if (!l.d_positions) continue;
                foreach (var g in l.glyphInfos) dots.SetPosition(g.dotidx, l.position);
                l.d_positions.Reset();
            }
            d_anyPositions.Reset();
        }
        if (d_anyPixelOffset)
        {
            foreach (var l in labels) UpdatePixelOffset(l, a);
            d_anyPixelOffset.Reset();
        }
        if (d_anyColors)
        {
            foreach (var l in labels) UpdateColors(l);
            d_anyColors.Reset();
        }
    }

    private void UpdatePixelOffset(label l, DotsAtlas a)
    {
        if (l.text.Length == 0) return;
        var s = _sizeMultiplier;
        float wg = s * a.rectPixelSize.X, hg = s * a.rectPixelSize.Y, sp = s * a.horizontalSpacing, ws = s * a.whitespaceWidth;
        // With the frame on, the first nine glyphs are its cells. PreDraw's text stage has already
        // brought the array in line with _drawBackground.
        var first = _drawBackground ? 9 : 0;
        var glyphs = l.glyphInfos;
        // Offsets are dot centres, so x runs half a cell ahead of the text's left edge.
        var x = wg / 2f;
        var cells = a.rects.Length;
        for (var i = first; i < glyphs.Length; i++)
        {
            if (glyphs[i].isWhitespace) { x += ws; continue; }
            if (a.monowidth)
            {
                glyphs[i].pixelOffset = new Vector2(x, 0);
                x += sp;
                continue;
            }
            var r = cells == 0 ? default : a.rects[MathUtility.RoundedArrayIdx(glyphs[i].rectIdx, cells)].bounds;
            glyphs[i].pixelOffset = new Vector2(x - s * r.xMin, 0);
            x += s * r.width + sp;
        }
        // Takes off the last gap and the half-cell lead. At scale 1 with cell width 8, spacing 1
        // and glyph widths 5 and 3, x goes 4, 10, 14 and ends at 9, which is 5 + 1 + 3.
        if (!a.monowidth) x -= sp + wg / 2f;
        var lw = x;
        l.linePixelWidth = lw;
        var shift = _horizontalAlignment switch { HorizontalAlignment.Center => lw / 2f, HorizontalAlignment.Right => lw, _ => 0f };
        for (var i = first; i < glyphs.Length; i++)
        {
            glyphs[i].pixelOffset.X -= shift;
            dots.SetPixelOffset(glyphs[i].dotidx, glyphs[i].pixelOffset + l.offset);
            dots.SetSize(glyphs[i].dotidx, new Vector2(wg, hg));
        }
        if (!_drawBackground) return;
        var wc = lw + s * _backgroundExtraSize.X;
        var hc = hg + s * _backgroundExtraSize.Y;
        // Distance between the centres of the middle column and a corner, chosen so their edges
        // meet. With wg 8 and wc 20 it is 14: the middle reaches out to 10 and the corner spans 10
        // to 18.
        var b = (wg + wc) / 2f;
        var rr = (hc + hg) / 2f;
        var xc = _horizontalAlignment switch { HorizontalAlignment.Left => lw / 2f, HorizontalAlignment.Right => -lw / 2f, _ => 0f };
        // Listed row by row in the order ParceText stores the cells, and the sizes below must
        // match it. Corners keep the cell size; only the edges and the centre stretch.
        Vector2[] offsets =
        {
            new(xc - b, -rr), new(xc, -rr), new(xc + b, -rr),
            new(xc - b, 0), new(xc, 0), new(xc + b, 0),
            new(xc - b, rr), new(xc, rr), new(xc + b, rr),
        };
        Vector2[] sizes =
        {
            new(wg, hg), new(wc, hg), new(wg, hg),
            new(wg, hc), new(wc, hc), new(wg, hc),
            new(wg, hg), new(wc, hg), new(wg, hg),
        };
        for (var k = 0; k < 9; k++)
        {
            glyphs[k].pixelOffset = offsets[k];
            dots.SetPixelOffset(glyphs[k].dotidx, offsets[k] + l.offset);
            dots.SetSize(glyphs[k].dotidx, sizes[k]);
        }
    }

    private void UpdateColors(label l)
    {
        var glyphs = l.glyphInfos;
        if (_drawBackground)
        {
            // An empty text has no glyphs, not even the nine frame cells, so the loop below would
            // run past the array.
            if (l.text.Length == 0) return;
            for (var k = 0; k < 9; k++) dots.SetColor(glyphs[k].dotidx, _backgroundColor);
            for (var i = 9; i < glyphs.Length; i++) dots.SetColor(glyphs[i].dotidx, _textColor);
            return;
        }
        foreach (var g in glyphs) dots.SetColor(g.dotidx, _textColor);
    }
}
