/*
 * Paints the sample ads straight to the window with raylib, keeping no state between frames.
 * Banner, Mrec and Poster compose whole ads, while Board, Ribbon, Countdown and Pill supply the
 * parts of a card; nearly all of their shapes go through Rounded and Gradient. There is no depth,
 * so call order is stacking order: outline first, then the darker edge, the face, and text or
 * gloss last. Sizes are design units multiplied by the scale s, and animation is computed from the
 * time t alone, so a frame can be drawn for any moment.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// The stand-in ads' drawing, in the game's look: rounded boards with a warm outline and a darker bottom
/// edge, a coral title ribbon, two-tone pills, white glyphs and the game's font.
/// </summary>
internal static class AdArt
{
    public static readonly Raylib_cs.Color Cream = new(255, 244, 224, 255);
    public static readonly Raylib_cs.Color Peach = new(255, 201, 163, 255);
    public static readonly Raylib_cs.Color Ink = new(59, 42, 74, 255);
    public static readonly Raylib_cs.Color Teal = new(31, 181, 168, 255);
    public static readonly Raylib_cs.Color Coral = new(255, 107, 90, 255);
    public static readonly Raylib_cs.Color Lemon = new(255, 226, 122, 255);
    public static readonly Raylib_cs.Color Disabled = new(196, 188, 200, 255);
    private static readonly Raylib_cs.Color Outline = new(74, 44, 26, 255);
    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    /// <summary>
    /// Scales the colour channels and keeps alpha. A factor above 1 lightens: Ink at 1.6 gives (94,
    /// 67, 118). The cast does not clamp, so the largest channel times f must stay within 255.
    /// </summary>
    public static Raylib_cs.Color Darken(Raylib_cs.Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    private static Raylib_cs.Color Mix(Raylib_cs.Color a, Raylib_cs.Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>A rounded rectangle whose corners have this radius in window pixels.</summary>
    public static void Rounded(Rectangle r, float radius, Raylib_cs.Color c)
    {
        // raylib takes roundness as a share of half the shorter side, so a radius of 25 on a side
        // of 100 becomes 0.5. Radii beyond half the side clamp to 1, a full pill. An empty or
        // negative rectangle returns early, which also avoids dividing by zero.
        var m = MathF.Min(r.Width, r.Height);
        if (m <= 0) return;
        DrawRectangleRounded(r, Math.Clamp(radius * 2f / m, 0f, 1f), 24, c);
    }

    /// <summary>
    /// Moves every edge outwards by d. Callers add the same d to the corner radius, which keeps the
    /// outline equally thick round the corners.
    /// </summary>
    private static Rectangle Grow(Rectangle r, float d) => new(r.X - d, r.Y - d, r.Width + 2 * d, r.Height + 2 * d);

    /// <summary>A vertical two-colour fill in a rounded shape: flat rounded caps, a smooth gradient between them.</summary>
    private static void Gradient(Rectangle r, float radius, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        // Limiting the radius to half the shorter side keeps the two caps, each two radii high,
        // inside the rectangle.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        Rounded(r with { Height = radius * 2 }, radius, top);
        Rounded(r with { Y = r.Y + r.Height - radius * 2, Height = radius * 2 }, radius, bottom);
        // The blend runs between the centre lines of the caps and covers their inner halves. For a
        // height of 300 and a radius of 72 it spans 72 to 228. When the caps meet in the middle
        // there is nothing left to blend and it is skipped.
        var midTop = (int)MathF.Round(r.Y + radius);
        var midBottom = (int)MathF.Round(r.Y + r.Height - radius);
        if (midBottom > midTop)
            DrawRectangleGradientV((int)MathF.Round(r.X), midTop, (int)MathF.Round(r.Width), midBottom - midTop, top, bottom);
    }

    /// <summary>A popup board: outline, darker bottom edge, a two-tone face.</summary>
    public static void Board(Rectangle r, float s, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        // The raised edge hangs 10 units below r and the outline adds 6 all round, so the board
        // paints 16 units below its rectangle and 6 beyond the other sides. Callers must leave
        // that room.
        var radius = 56 * s;
        Rounded(Grow(r with { Height = r.Height + 10 * s }, 6 * s), radius + 6 * s, Outline);
        Rounded(r with { Height = r.Height + 10 * s }, radius, Darken(bottom, 0.8f));
        Gradient(r, radius, top, bottom);
    }

    public static void Ribbon(World world, Rectangle card, float s, string title)
    {
        // The band is centred on the card and starts 70 units above its top edge, so it straddles
        // that edge.
        var r = new Rectangle(card.X + card.Width / 2 - 340 * s, card.Y - 70 * s, 680 * s, 150 * s);
        // The notched tails behind the band's ends.
        foreach (var side in new[] { -1f, 1f })
        {
            // Each tail starts 40 units inside the band's end and is 120 long, so 80 units stick
            // out. The notch takes the opposite sign to the side, which makes it cut back towards
            // the band.
            var inner = side < 0 ? r.X + 40 * s : r.X + r.Width - 40 * s;
            var outer = inner + side * 120 * s;
            Tail(inner, outer, r.Y + 40 * s, r.Y + 150 * s, 34 * s * -side, 5 * s, Darken(Coral, 0.78f));
        }
        Rounded(Grow(r, 6 * s), 36 * s, Outline);
        Rounded(r with { Height = r.Height + 8 * s }, 32 * s, Darken(Coral, 0.75f));
        Gradient(r, 32 * s, new Raylib_cs.Color(255, 140, 120, 255), Coral);
        GameText.Centred(world, title, AdLayout.Centre(r) + new Vector2(0, -2 * s), 68 * s, White);
    }

    /// <summary>A ribbon tail from <paramref name="inner"/> to <paramref name="outer"/> with a V notch cut into its outer end.</summary>
    private static void Tail(float inner, float outer, float top, float bottom, float notch, float line, Raylib_cs.Color fill)
    {
        // The outline a, b, v, c, d is concave at v, so it is filled as three triangles that all
        // meet there.
        var a = new Vector2(inner, top);
        var b = new Vector2(outer, top);
        var v = new Vector2(outer + notch, (top + bottom) / 2);
        var c = new Vector2(outer, bottom);
        var d = new Vector2(inner, bottom);
        // Both windings, so the fill shows whichever way the tail points.
        foreach (var (p, q, t) in new[] { (a, b, v), (a, v, d), (d, v, c) })
        {
            DrawTriangle(p, q, t, fill);
            DrawTriangle(p, t, q, fill);
        }
        // The inner edge from d to a gets no line; the band painted afterwards covers it.
        foreach (var (p, q) in new[] { (a, b), (b, v), (v, c), (c, d) }) DrawLineEx(p, q, line, Outline);
    }

    /// <summary>A pill with the game's pressable look; a disabled one is flat grey without the raised edge.</summary>
    public static void Pill(World world, Rectangle r, float s, Raylib_cs.Color colour, string label, bool enabled)
    {
        var radius = r.Height / 2;
        // An enabled pill reaches 8 units further down for its raised edge, and the outline grows
        // with it. A disabled one keeps the plain height.
        Rounded(Grow(r with { Height = r.Height + (enabled ? 8 * s : 0) }, 5 * s), radius + 5 * s, enabled ? Darken(colour, 0.45f) : Darken(colour, 0.75f));
        if (enabled) Rounded(r with { Y = r.Y + 8 * s }, radius, Darken(colour, 0.72f));
        Rounded(r, radius, colour);
        // The gloss is inset by 0.6 of the radius at each end, which keeps it clear of the round
        // ends.
        if (enabled) Rounded(new Rectangle(r.X + radius * 0.6f, r.Y + 10 * s, r.Width - radius * 1.2f, r.Height * 0.32f), r.Height * 0.16f, new Raylib_cs.Color(255, 255, 255, 70));
        // The text size is capped by the pill's height: 90 units high gives 37.8, not 56. The
        // label's width is not measured here, so a long label needs a wide enough rectangle.
        GameText.Centred(world, label, AdLayout.Centre(r) + new Vector2(0, -2 * s), MathF.Min(56 * s, r.Height * 0.42f), enabled ? White : Darken(colour, 0.55f));
    }

    /// <summary>The countdown: a ring fills round the seconds left; the digits stay clear in its middle.</summary>
    public static void Countdown(World world, Rectangle r, float s, int remaining, float progress)
    {
        var c = AdLayout.Centre(r);
        var outer = r.Width / 2;
        DrawCircleV(c, outer + 5 * s, Outline);
        DrawCircleV(c, outer, Cream);
        DrawRing(c, outer - 22 * s, outer - 4 * s, 0, 360, 64, new Raylib_cs.Color(230, 214, 200, 255));
        // Angle 0 points right and angles grow clockwise on screen, so -90 starts the ring at the
        // top; a progress of 0.25 fills it to the right-hand side. Clamping stops an overrun from
        // going round again.
        DrawRing(c, outer - 22 * s, outer - 4 * s, -90, -90 + 360 * Math.Clamp(progress, 0f, 1f), 64, Teal);
        // The digits come from remaining and the ring from progress, so the caller must keep the
        // two in step. At zero a tick replaces the number.
        if (remaining > 0) GameText.Centred(world, remaining.ToString(System.Globalization.CultureInfo.InvariantCulture), c + new Vector2(0, -3 * s), 84 * s, Ink);
        else DrawCheck(c, outer * 0.42f, s, Teal);
    }

    private static void DrawCheck(Vector2 c, float size, float s, Raylib_cs.Color colour)
    {
        // Screen y grows downwards, so b, with the positive offset, is the low corner of the tick.
        var a = c + new Vector2(-size * 0.8f, 0);
        var b = c + new Vector2(-size * 0.2f, size * 0.6f);
        var d = c + new Vector2(size * 0.9f, -size * 0.6f);
        DrawLineEx(a, b, 16 * s, colour);
        DrawLineEx(b, d, 16 * s, colour);
        // A disc of half the line width rounds the joint, where the two strokes would otherwise
        // leave a gap.
        DrawCircleV(b, 8 * s, colour);
    }

    /// <summary>The full-screen card's picture: the app's colours, its icon, a little bubbling animation, its name and rating.</summary>
    public static void Poster(World world, Rectangle r, float s, HouseAd ad, float t)
    {
        Rounded(Grow(r, 5 * s), 46 * s, Darken(ad.Bottom, 0.6f));
        Gradient(r, 42 * s, ad.Top, ad.Bottom);
        // Soft blurred shapes drifting up behind the icon.
        for (var i = 0; i < 7; i++)
        {
            // The seven discs are spaced a seventh of a cycle apart, and each takes about 5.6
            // seconds (1 / 0.18) to rise before it wraps to the bottom.
            var phase = (t * 0.18f + i / 7f) % 1f;
            // The remainder of i × 0.37 scatters the columns (0, 0.37, 0.74, 0.11 and so on)
            // between 10 % and 90 % of the width, the same in every frame.
            var x = r.X + r.Width * (0.1f + 0.8f * ((i * 0.37f) % 1f));
            var y = r.Y + r.Height * (0.95f - 0.9f * phase);
            var rad = (18 + 10 * (i % 3)) * s;
            // Alpha follows half a sine wave and is 0 at both ends of the rise, so the jump back
            // to the bottom is not seen.
            DrawCircleV(new Vector2(x, y), rad, new Raylib_cs.Color(255, 255, 255, (int)(90 * MathF.Sin(phase * MathF.PI))));
        }
        var bob = MathF.Sin(t * 2.4f) * 10 * s;
        var icon = new Rectangle(r.X + r.Width / 2 - 150 * s, r.Y + 60 * s + bob, 300 * s, 300 * s);
        Icon(icon, s, ad, t);
        GameText.Centred(world, ad.Name, new Vector2(r.X + r.Width / 2, r.Y + 440 * s), 76 * s, White);
        GameText.Centred(world, ad.Tagline, new Vector2(r.X + r.Width / 2, r.Y + 515 * s), 42 * s, White, bold: false);
        Stars(new Vector2(r.X + r.Width / 2, r.Y + 585 * s), 22 * s, s);
        Tag(world, new Vector2(r.X + 24 * s, r.Y + 24 * s), s);
    }

    /// <summary>The small "Ad" mark every sample ad carries.</summary>
    private static void Tag(World world, Vector2 topLeft, float s)
    {
        var r = new Rectangle(topLeft.X, topLeft.Y, 78 * s, 46 * s);
        Rounded(r, 12 * s, Lemon);
        GameText.Centred(world, "Ad", AdLayout.Centre(r), 32 * s, Ink);
    }

    private static void Stars(Vector2 centre, float radius, float s)
    {
        // Offsets of -2 to 2 centre the row on its middle star; the fifth is faded, which reads as
        // four out of five.
        for (var i = 0; i < 5; i++)
            Star(centre + new Vector2((i - 2) * radius * 2.5f, 0), radius, i < 4 ? Lemon : new Raylib_cs.Color(255, 255, 255, 140), s);
    }

    private static void Star(Vector2 c, float r, Raylib_cs.Color colour, float s)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // The points start at the top and step by 36 degrees, alternating between the full
            // radius and 0.45 of it.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        // The next point goes before the current one because raylib fills only triangles given
        // counter-clockwise on screen. The modulo joins the last point to the first.
        for (var i = 0; i < 10; i++) DrawTriangle(c, pts[(i + 1) % 10], pts[i], colour);
    }

    /// <summary>The made-up app's icon: a glossy rounded square with a white glyph.</summary>
    public static void Icon(Rectangle r, float s, HouseAd ad, float t)
    {
        var radius = r.Width * 0.24f;
        Rounded(Grow(r, 5 * s), radius + 5 * s, Darken(ad.Bottom, 0.55f));
        Rounded(r with { Y = r.Y + 6 * s }, radius, Darken(ad.Bottom, 0.8f));
        Gradient(r, radius, ad.Top, ad.Bottom);
        var c = AdLayout.Centre(r);
        // Glyph offsets are written for an icon 300 wide and scaled by u, while s only sets the
        // outline, edge and gloss offsets. Callers with small icons therefore pass a reduced s.
        var u = r.Width / 300f;
        switch (ad.Glyph)
        {
            case HouseAdGlyph.Bubbles:
                DrawCircleV(c + new Vector2(-30, 20) * u, 70 * u, White);
                // The hole is a disc in the flat top colour, leaving a white ring 18 units thick;
                // the gradient behind does not show through it.
                DrawCircleV(c + new Vector2(-30, 20) * u, 52 * u, ad.Top);
                DrawCircleV(c + new Vector2(-52, -2) * u, 14 * u, White);
                DrawCircleV(c + new Vector2(62, -58) * u, 34 * u + MathF.Sin(t * 3) * 3 * u, White);
                DrawCircleV(c + new Vector2(70, 52) * u, 20 * u, White);
                break;
            case HouseAdGlyph.Heart:
                DrawCircleV(c + new Vector2(-42, -22) * u, 50 * u, White);
                DrawCircleV(c + new Vector2(42, -22) * u, 50 * u, White);
                // Left, bottom, right is counter-clockwise on screen, as raylib needs. The
                // triangle tapers the two lobes to the heart's point.
                DrawTriangle(c + new Vector2(-90, -2) * u, c + new Vector2(0, 95) * u, c + new Vector2(90, -2) * u, White);
                break;
            default:
                // Six petals stand 60 degrees apart and turn by half a radian per second. Their
                // centres are 58 apart and their radius is 40, so they overlap, and the lemon disc
                // must come last to cover the middle.
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.PI / 3 + t * 0.5f;
                    DrawCircleV(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 58 * u, 40 * u, White);
                }
                DrawCircleV(c, 38 * u, Lemon);
                break;
        }
        Rounded(new Rectangle(r.X + r.Width * 0.16f, r.Y + 10 * s, r.Width * 0.68f, r.Height * 0.18f), r.Height * 0.09f, new Raylib_cs.Color(255, 255, 255, 60));
    }

    /// <summary>The banner: a cream strip with the app's icon, name and tagline and a Play pill.</summary>
    public static void Banner(World world, Rectangle r, float s, HouseAd ad, float t)
    {
        DrawRectangleRec(r, Outline);
        // The face starts 5 units lower than the strip, so the outline colour is left as a line
        // along the top only.
        var face = new Rectangle(r.X, r.Y + 5 * s, r.Width, r.Height - 5 * s);
        DrawRectangleGradientV((int)face.X, (int)face.Y, (int)MathF.Ceiling(face.Width), (int)MathF.Ceiling(face.Height), Cream, Peach);
        var icon = new Rectangle(r.X + 36 * s, r.Y + 22 * s, 110 * s, 110 * s);
        Icon(icon, s * 0.4f, ad, t);
        GameText.Draw(world, ad.Name, new Vector2(icon.X + icon.Width + 28 * s, r.Y + 26 * s), 50 * s, Ink);
        GameText.Draw(world, ad.Tagline, new Vector2(icon.X + icon.Width + 28 * s, r.Y + 84 * s), 34 * s, Darken(Ink, 1.6f), bold: false);
        // The pill ends 100 units from the right edge and the tag begins at 78, so they do not
        // touch. The pill is only a picture; no pointer test is made here.
        var play = new Rectangle(r.X + r.Width - 300 * s, r.Y + 30 * s, 200 * s, 90 * s);
        Pill(world, play, s, Teal, "Play", enabled: true);
        var tag = new Rectangle(r.X + r.Width - 78 * s, r.Y + 14 * s, 62 * s, 34 * s);
        Rounded(tag, 10 * s, Lemon);
        GameText.Centred(world, "Ad", AdLayout.Centre(tag), 26 * s, Ink);
    }

    /// <summary>The medium rectangle: a small board with the app's poster.</summary>
    public static void Mrec(World world, Rectangle r, float s, HouseAd ad, float t)
    {
        // Inset so the outline and raised edge stay inside the view's rectangle.
        Board(new Rectangle(r.X + 6 * s, r.Y + 6 * s, r.Width - 12 * s, r.Height - 24 * s), s * 0.7f, Cream, Peach);
        // Everything below is placed from the top of r, whatever its height. The pill, with its
        // raised edge and outline, ends near 488 units, so r must be taller than that for the
        // board to contain it.
        var icon = new Rectangle(r.X + r.Width / 2 - 100 * s, r.Y + 40 * s, 200 * s, 200 * s);
        Icon(icon, s * 0.7f, ad, t);
        GameText.Centred(world, ad.Name, new Vector2(r.X + r.Width / 2, r.Y + 290 * s), 56 * s, Ink);
        GameText.Centred(world, ad.Tagline, new Vector2(r.X + r.Width / 2, r.Y + 345 * s), 34 * s, Darken(Ink, 1.6f), bold: false);
        Pill(world, new Rectangle(r.X + r.Width / 2 - 150 * s, r.Y + 385 * s, 300 * s, 90 * s), s, Teal, "Play free", enabled: true);
        Tag(world, new Vector2(r.X + 20 * s, r.Y + 20 * s), s * 0.8f);
    }
}
