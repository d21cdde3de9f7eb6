using Content.BearGame.Home;
using Game.BearGame;
using Platform;

namespace Content.BearGame;

/// <summary>
/// The frame's accessory test set: bow ties and hats with pictures (Bluebell's, the one pal who wears
/// both), and eyes listed without any, so the gift can only ever offer ties and hats.
/// </summary>
public static class BearAccessories
{
    public static readonly IReadOnlyDictionary<ACCENSORY, string[]> Pictures = new Dictionary<ACCENSORY, string[]>
    {
        [ACCENSORY.TIE] = BearFigureArt.Pictures(1, ACCENSORY.TIE).ToArray(),
        [ACCENSORY.HEAD] = BearFigureArt.Pictures(1, ACCENSORY.HEAD).ToArray(),
    };

    public static DataAccensory TestSet()
    {
        var data = Asset.Create<DataAccensory>("DataAccensory Test");
        data.lstAccensory.AddRange([ACCENSORY.TIE, ACCENSORY.HEAD, ACCENSORY.EYE]);
        data.lstTotal.AddRange([3, 3, 3]);
        return data;
    }
}
