using Game.BearGame;
using Platform;

namespace Content.BearGame;

/// <summary>
/// The frame's accessory test set: bow ties and hats with pictures, and eyes listed without any, so
/// the gift can only ever offer ties and hats. Each character's level brings its real set.
/// </summary>
public static class BearAccessories
{
    public static readonly IReadOnlyDictionary<ACCENSORY, string[]> Pictures = new Dictionary<ACCENSORY, string[]>
    {
        [ACCENSORY.TIE] = ["beargame/tie_0", "beargame/tie_1", "beargame/tie_2"],
        [ACCENSORY.HEAD] = ["beargame/head_0", "beargame/head_1", "beargame/head_2"],
    };

    public static DataAccensory TestSet()
    {
        var data = Asset.Create<DataAccensory>("DataAccensory Test");
        data.lstAccensory.AddRange([ACCENSORY.TIE, ACCENSORY.HEAD, ACCENSORY.EYE]);
        data.lstTotal.AddRange([3, 3, 3]);
        return data;
    }
}
