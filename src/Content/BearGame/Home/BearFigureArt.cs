using Game.BearGame;

namespace Content.BearGame.Home;

/// <summary>
/// The accessory pictures of each character, by kind and item: content/beargame/char{c}/{kind}_{i}.svg.
/// One set per character: its level, the home previews, the dress-up and the gift all read these.
/// </summary>
public static class BearFigureArt
{
    public static readonly string[] Names = ["Honey", "Bluebell", "Peaches"];

    /// <summary>The kinds each character's dress-up offers, in tab order.</summary>
    public static readonly ACCENSORY[][] Kinds =
    [
        [ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.TIE],
        [ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.EAR, ACCENSORY.TIE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.HEART],
        [ACCENSORY.EYE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING, ACCENSORY.HEART],
    ];

    public static string Dir(int character) => $"beargame/char{character}/";

    public static string Picture(int character, string kind, int item) => $"{Dir(character)}{kind}_{item}";

    public static string Picture(int character, ACCENSORY kind, int item) => Picture(character, Stem(kind), item);

    public static int Count(int character, ACCENSORY kind) => (character, kind) switch
    {
        (2, ACCENSORY.SKIN) => 1,
        (2, ACCENSORY.TOPPING) => 4,
        _ => 3,
    };

    /// <summary>The file stem of a kind: "skin", "eye", ….</summary>
    public static string Stem(ACCENSORY kind) => kind.ToString().ToLowerInvariant();

    public static string Title(ACCENSORY kind) => kind switch
    {
        ACCENSORY.SKIN => "Body",
        ACCENSORY.EYE => "Eyes",
        ACCENSORY.EAR => "Ears",
        ACCENSORY.TIE => "Bow tie",
        ACCENSORY.HEAD => "Hat",
        ACCENSORY.WINGS => "Wings",
        ACCENSORY.TOPPING => "Topping",
        _ => "Heart",
    };

    public static IEnumerable<string> Pictures(int character, ACCENSORY kind)
    {
        for (var i = 0; i < Count(character, kind); i++) yield return Picture(character, Stem(kind), i);
    }
}
