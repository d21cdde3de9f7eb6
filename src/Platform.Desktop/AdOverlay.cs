using System.Numerics;
using Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// Draws the stand-in ad networks on top of the game: a full-screen card with a countdown and a close
/// button (a rewarded card can also be watched to the end with "Skip ▶" disabled until then), and the
/// banner or medium rectangle where the game placed them. While a card is up it takes the pointer.
/// </summary>
public sealed class AdOverlay
{
    private static readonly Raylib_cs.Color Dim = new(20, 14, 30, 235);
    private static readonly Raylib_cs.Color Card = new(255, 244, 224, 255);
    private static readonly Raylib_cs.Color Ink = new(59, 42, 74, 255);
    private static readonly Raylib_cs.Color Teal = new(31, 181, 168, 255);
    private static readonly Raylib_cs.Color Coral = new(255, 107, 90, 255);

    /// <summary>True while a card is up: the host then keeps the pointer from the game.</summary>
    public static bool Blocks(World world) => world.TryService<AdScreen>()?.Current != null;

    public static void Draw(World world, Rectangle vp, Vector2 mouse, bool clicked)
    {
        var screen = world.TryService<AdScreen>();
        if (screen == null) return;
        var s = vp.Width / 1080f;
        foreach (var (format, position) in screen.Views) DrawView(vp, s, format, position);
        if (screen.Current is not { } ad) return;

        DrawRectangleRec(vp, Dim);
        var card = new Rectangle(vp.X + 90 * s, vp.Y + 360 * s, 900 * s, 1100 * s);
        DrawRectangleRounded(card, 0.08f, 12, Card);
        var title = ad.Format == AdFormat.Rewarded ? "Rewarded ad" : ad.Format == AdFormat.AppOpen ? "Welcome back!" : "Advertisement";
        Centered(title, card.X + card.Width / 2, card.Y + 90 * s, (int)(64 * s), Ink);
        Centered($"{ad.Network} test ad", card.X + card.Width / 2, card.Y + 190 * s, (int)(40 * s), new Raylib_cs.Color(120, 100, 130, 255));

        // A little animated picture so the card reads as an ad playing.
        var t = (float)GetTime();
        var c = new Vector2(card.X + card.Width / 2, card.Y + 520 * s);
        DrawCircleV(c, 200 * s, new Raylib_cs.Color(143, 211, 255, 255));
        DrawCircleV(c + new Vector2(MathF.Cos(t * 2) * 90 * s, MathF.Sin(t * 2) * 90 * s), 60 * s, new Raylib_cs.Color(255, 226, 122, 255));
        DrawRing(c, 200 * s, 212 * s, 0, 360 * (ad.Elapsed / MathF.Max(0.01f, ad.Duration)), 64, Teal);

        var remaining = (int)MathF.Ceiling(ad.Remaining);
        Centered(remaining > 0 ? $"{remaining}" : "Done", c.X, c.Y - 30 * s, (int)(80 * s), Ink);

        var button = new Rectangle(card.X + 150 * s, card.Y + card.Height - 260 * s, 600 * s, 150 * s);
        var label = ad.CanClose ? (ad.Format == AdFormat.Rewarded && !ad.Watched ? "Close (no reward)" : "Close") : $"Close in {remaining}";
        var colour = ad.CanClose ? (ad.Format == AdFormat.Rewarded && !ad.Watched ? Coral : Teal) : new Raylib_cs.Color(180, 170, 185, 255);
        DrawRectangleRounded(button with { Y = button.Y + 8 * s }, 0.5f, 12, new Raylib_cs.Color((byte)(colour.R * 0.7f), (byte)(colour.G * 0.7f), (byte)(colour.B * 0.7f), (byte)255));
        DrawRectangleRounded(button, 0.5f, 12, colour);
        Centered(label, button.X + button.Width / 2, button.Y + 45 * s, (int)(52 * s), Raylib_cs.Color.White);

        if (clicked && ad.CanClose && CheckCollisionPointRec(mouse, button)) ad.Close();
    }

    private static void DrawView(Rectangle vp, float s, AdFormat format, AdViewPosition position)
    {
        var h = format == AdFormat.Banner ? 150 * s : 500 * s;
        var w = format == AdFormat.Banner ? vp.Width : 600 * s;
        var y = position switch
        {
            AdViewPosition.TopCenter => vp.Y,
            AdViewPosition.Centered => vp.Y + (vp.Height - h) / 2,
            _ => vp.Y + vp.Height - h,
        };
        var r = new Rectangle(vp.X + (vp.Width - w) / 2, y, w, h);
        DrawRectangleRec(r, new Raylib_cs.Color(30, 30, 40, 255));
        DrawRectangleLinesEx(r, 3 * s, new Raylib_cs.Color(255, 226, 122, 255));
        Centered(format == AdFormat.Banner ? "Banner ad" : "Ad", r.X + r.Width / 2, r.Y + r.Height / 2 - 20 * s, (int)(40 * s), Raylib_cs.Color.White);
    }

    private static void Centered(string text, float cx, float y, int size, Raylib_cs.Color colour)
    {
        size = Math.Max(10, size);
        DrawText(text, (int)(cx - MeasureText(text, size) / 2f), (int)y, size, colour);
    }
}
