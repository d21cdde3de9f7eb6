using Platform;
using Game.Framework;
using Game.Repair;

namespace Game.BearGame.Level2;

/// <summary>The finished bear's album entry in the saved profile, read by the toy-repair game's album view.</summary>
public static class BearAlbum
{
    /// <summary>Kinds in the order they are written, with the album part of each.</summary>
    public static readonly IReadOnlyList<(ACCENSORY Kind, SkinPart Part)> Parts =
    [
        (ACCENSORY.SKIN, SkinPart.bear_skin), (ACCENSORY.EAR, SkinPart.bear_ear), (ACCENSORY.EYE, SkinPart.bear_eye),
        (ACCENSORY.WINGS, SkinPart.bear_wings), (ACCENSORY.TIE, SkinPart.bear_tie), (ACCENSORY.HEAD, SkinPart.bear_head),
        (ACCENSORY.TOPPING, SkinPart.bear_topping), (ACCENSORY.HEART, SkinPart.bear_heart),
    ];

    /// <summary>Updates the profile's one Bear entry in place (or adds it) and saves the profile.</summary>
    public static void Write(IReadOnlyDictionary<ACCENSORY, int> chosen)
    {
        var user = UiFeedback.User();
        if (user == null || user.dataSave == null) return;
        Apply(user.dataSave.albumDataList ??= new List<AlbumDataItem>(), chosen);
        user.SaveData();
    }

    public static AlbumDataItem Apply(List<AlbumDataItem> album, IReadOnlyDictionary<ACCENSORY, int> chosen)
    {
        var entry = album.FirstOrDefault(a => a != null && a.levelType == LevelType.Bear);
        if (entry == null)
        {
            entry = new AlbumDataItem { levelType = LevelType.Bear };
            album.Add(entry);
        }
        entry.skinList ??= new List<AlbumCharacterSkin>();
        foreach (var (kind, part) in Parts)
        {
            if (!chosen.TryGetValue(kind, out var index)) continue;
            var skin = entry.skinList.FirstOrDefault(s => s != null && s.part == part);
            if (skin == null)
            {
                skin = new AlbumCharacterSkin { part = part };
                entry.skinList.Add(skin);
            }
            skin.Index = index;
        }
        return entry;
    }
}
