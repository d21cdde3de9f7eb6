/*
 * Keeps a fixed table of made-up apps and picks one by ad format alone, so a format shows the same
 * app each time.
 */
using Platform.Services;

namespace Platform.Desktop;

public enum HouseAdGlyph { Bubbles, Heart, Flower }

/// <summary>A made-up app that the stand-in ads advertise, with its colours and icon.</summary>
public sealed record HouseAd(string Name, string Tagline, Raylib_cs.Color Top, Raylib_cs.Color Bottom, HouseAdGlyph Glyph)
{
    /// <summary>
    /// For reads this by position, so reordering entries changes which app a format gets, and
    /// dropping the third makes Mrec and AppOpen throw.
    /// </summary>
    public static readonly HouseAd[] All =
    {
        new("Bubble Garden", "Pop bubbles, grow flowers!", new(143, 211, 255, 255), new(200, 182, 255, 255), HouseAdGlyph.Bubbles),
        new("Puppy Bakery", "Bake treats for cute pups", new(255, 201, 163, 255), new(255, 143, 177, 255), HouseAdGlyph.Heart),
        new("Sunny Pots", "A tiny garden in your pocket", new(159, 240, 200, 255), new(31, 181, 168, 255), HouseAdGlyph.Flower),
    };

    /// <summary>
    /// An unlisted format falls back to the first entry, as Banner does, instead of throwing.
    /// </summary>
    public static HouseAd For(AdFormat format) => format switch
    {
        AdFormat.Banner => All[0],
        AdFormat.Mrec => All[2],
        AdFormat.Rewarded => All[1],
        AdFormat.AppOpen => All[2],
        _ => All[0],
    };
}
