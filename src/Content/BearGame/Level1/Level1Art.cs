using Content.BearGame.Home;
using Game.BearGame;

namespace Content.BearGame.Level1;

/// <summary>
/// Character 0's pictures: the repair pieces under content/beargame/level1/ and the accessory pictures
/// by kind and item from the character's shared set, which the home previews and the dress-up show too.
/// </summary>
public static class Level1Art
{
    public const string Dir = "beargame/level1/";
    public const int ItemsPerKind = 3;

    /// <summary>The kinds character 0 wears, in the order of its decoration pages.</summary>
    public static readonly ACCENSORY[] Kinds = [ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.TIE];

    public static string Piece(string name) => Dir + name;

    public static string Accessory(ACCENSORY kind, int item) => BearFigureArt.Picture(0, kind, item);

    public static string[] Accessories(ACCENSORY kind) => Enumerable.Range(0, ItemsPerKind).Select(i => Accessory(kind, i)).ToArray();

    public static string Patch(int i) => Piece("patch_" + i);
}
