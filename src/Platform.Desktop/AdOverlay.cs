using System.Numerics;
using Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// Draws the stand-in ads on top of the game as house ads for made-up apps, in the game's own board
/// style and font: a full-screen card on a 55 % dim with a countdown ring and a close button (a rewarded
/// card can be closed early, without the reward), and the banner or medium rectangle where the game
/// placed them. While a card is up it takes the pointer.
/// </summary>
public static class AdOverlay
{
    private static readonly Raylib_cs.Color Dim = new(0, 0, 0, 140);

    /// <summary>True while a card is up: the host then keeps the pointer from the game.</summary>
    public static bool Blocks(World world) => world.TryService<AdScreen>()?.Current != null;

    public static void Draw(World world, Rectangle vp, Vector2 mouse, bool clicked)
    {
        var screen = world.TryService<AdScreen>();
        if (screen == null) return;
        // The window's clock: a card's countdown follows real seconds, not the capped frame times.
        screen.RealClock ??= GetTime;
        var s = vp.Width / 1080f;
        var t = (float)GetTime();
        foreach (var (format, position) in screen.Views)
        {
            var r = AdLayout.ViewRect(vp, format, position);
            if (format == AdFormat.Banner) AdArt.Banner(world, r, s, HouseAd.For(format), t);
            else AdArt.Mrec(world, r, s, HouseAd.For(format), t);
        }
        if (screen.Current is not { } ad) return;

        DrawRectangleRec(vp, Dim);
        var card = AdLayout.Card(vp);
        var house = HouseAd.For(ad.Format);
        var title = ad.Format == AdFormat.Rewarded ? "Watch for a prize" : ad.Format == AdFormat.AppOpen ? "Welcome back!" : "Sponsored";
        AdArt.Board(card, s, AdArt.Cream, AdArt.Peach);
        AdArt.Ribbon(world, card, s, title);
        AdArt.Poster(world, AdLayout.Poster(card, s), s, house, t);

        var remaining = (int)MathF.Ceiling(ad.Remaining);
        AdArt.Countdown(world, AdLayout.Countdown(card, s), s, remaining, ad.Elapsed / MathF.Max(0.01f, ad.Duration));

        var button = AdLayout.CloseButton(card, s);
        var label = ad.CanClose ? (ad.Format == AdFormat.Rewarded && !ad.Watched ? "Close (no reward)" : "Close") : $"Close in {remaining}";
        var colour = ad.CanClose ? (ad.Format == AdFormat.Rewarded && !ad.Watched ? AdArt.Coral : AdArt.Teal) : AdArt.Disabled;
        AdArt.Pill(world, button, s, colour, label, ad.CanClose);

        if (clicked && ad.CanClose && CheckCollisionPointRec(mouse, button)) ad.Close();
    }
}
