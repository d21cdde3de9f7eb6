/*
 * Holds the state of one label slot and turns its text into glyph entries. The setters store a
 * value only when it really differs and raise the owning renderer's flags, leaving the work to its
 * next PreDraw. There ParceText rebuilds glyphInfos, after which the renderer fills in the dot
 * numbers and pixel offsets, so these are out of date between a text change and that call.
 */
using System.Numerics;

#pragma warning disable CS8981 // "label" is the slot type's public name

namespace Vectrill;

public sealed partial class LabelsRenderer
{
    /// <summary>One label slot: its text, anchor, pixel offset and laid-out glyphs.</summary>
    public sealed class label
    {
        public struct GlyphInfo
        {
            public int rectIdx;
            public int dotidx;
            public Vector2 pixelOffset;
            public bool isWhitespace;

            public GlyphInfo(int rectIdx, bool isWhitespace)
            {
                this.rectIdx = rectIdx;
                this.isWhitespace = isWhitespace;
                dotidx = 0;
                pixelOffset = Vector2.Zero;
            }
        }

        public GlyphInfo[] glyphInfos = Array.Empty<GlyphInfo>();
        public float linePixelWidth;
        public readonly LabelsRenderer root;
        public readonly DFlag d_positions = new("d_positions", true);
        private string _text = "";
        private Vector3 _position;
        private Vector2 _offset;

        public label(LabelsRenderer root, Vector3 position, string text)
        {
            // The root comes first because the setters below raise flags on it.
            this.root = root;
            this.position = position;
            this.text = text;
        }

        public string text
        {
            get => _text;
            set
            {
                value ??= "";
                if (string.Equals(value, _text, StringComparison.Ordinal)) return;
                _text = value;
                root.d_anyText.Set();
            }
        }

        public Vector3 position
        {
            get => _position;
            set
            {
                // A move of less than about 0.00001 units is dropped. The stored position stays as
                // the base, so a slow drift still counts once it adds up.
                if (Vector3.DistanceSquared(value, _position) < 1e-10f) return;
                // Both flags are needed: the renderer's opens the position stage, and the slot's
                // own picks this label within it.
                root.d_anyPositions.Set();
                d_positions.Set();
                _position = value;
            }
        }

        public Vector2 offset
        {
            get => _offset;
            set
            {
                if (Vector2.DistanceSquared(value, _offset) < 1e-10f) return;
                _offset = value;
                root.d_anyPixelOffset.Set();
            }
        }

        /// <summary>One glyph per UTF-16 unit, after the nine background cells when the frame is drawn.</summary>
        internal void ParceText(DotsAtlas atlas, bool background)
        {
            var first = background && _text.Length > 0 ? 9 : 0;
            // With the frame on, "ab" needs 11 entries and an empty text none, so no bare frame
            // appears; with it off, the count is the text length.
            var n = background && _text.Length == 0 ? 0 : _text.Length + first;
            if (glyphInfos.Length != n) Array.Resize(ref glyphInfos, n);
            if (first == 9)
            {
                var b = atlas.background9SliseIndices;
                int[] cells = { b.topLeft, b.top, b.topRight, b.left, b.center, b.right, b.bottomLeft, b.bottom, b.bottomRight };
                for (var k = 0; k < 9; k++) glyphInfos[k] = new GlyphInfo(cells[k], false);
            }
            if (n == 0) return;
            for (var i = 0; i < _text.Length; i++)
            {
                int code = _text[i];
                // A valid pair such as D83D DE00 is looked up as 1F600, a lone surrogate by its
                // own value.
                if (char.IsHighSurrogate(_text[i]) && i + 1 < _text.Length && char.IsLowSurrogate(_text[i + 1]))
                    code = char.ConvertToUtf32(_text[i], _text[i + 1]);
                // Only code 32 counts as whitespace; a tab gets a rect like other characters.
                glyphInfos[first + i] = new GlyphInfo(atlas.GetRectByUtf32(code), code == 32);
            }
        }
    }
}
