using System.Numerics;
using Platform.Services;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Where the stand-in ads sit in the game viewport (window pixels). Sizes are reference-canvas pixels
/// (1080 wide) scaled to the viewport, so the strips the game reserves match what is drawn.
/// </summary>
public static class AdLayout
{
    public const float BannerHeight = 150f;
    public const float MrecWidth = 600f, MrecHeight = 500f;

    private static float Scale(Rectangle vp) => vp.Width / 1080f;

    public static Rectangle ViewRect(Rectangle vp, AdFormat format, AdViewPosition position)
    {
        var s = Scale(vp);
        var h = (format == AdFormat.Banner ? BannerHeight : MrecHeight) * s;
        var w = format == AdFormat.Banner ? vp.Width : MrecWidth * s;
        var y = position switch
        {
            AdViewPosition.TopCenter => vp.Y,
            AdViewPosition.Centered => vp.Y + (vp.Height - h) / 2,
            _ => vp.Y + vp.Height - h,
        };
        return new Rectangle(vp.X + (vp.Width - w) / 2, y, w, h);
    }

    /// <summary>The full-screen card's board, centred and inside the safe margins.</summary>
    public static Rectangle Card(Rectangle vp)
    {
        var s = Scale(vp);
        var w = 900 * s;
        var h = 1300 * s;
        return new Rectangle(vp.X + (vp.Width - w) / 2, vp.Y + (vp.Height - h) / 2 + 30 * s, w, h);
    }

    /// <summary>The made-up app's picture, under the title ribbon.</summary>
    public static Rectangle Poster(Rectangle card, float s) => new(card.X + 60 * s, card.Y + 130 * s, card.Width - 120 * s, 640 * s);

    /// <summary>The countdown ring: its digits sit inside it, below the poster and its animation.</summary>
    public static Rectangle Countdown(Rectangle card, float s) => new(card.X + card.Width / 2 - 85 * s, card.Y + 810 * s, 170 * s, 170 * s);

    public static Rectangle CloseButton(Rectangle card, float s) => new(card.X + 150 * s, card.Y + card.Height - 250 * s, 600 * s, 150 * s);

    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
