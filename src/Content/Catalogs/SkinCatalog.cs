using Game.Repair;
using Platform;

namespace Content.Catalogs;

/// <summary>
/// One entry per family, with a part for each part its steps and album view record. Every part has its
/// choice 0; the eye parts also have 1 (both eyes). The families' levels add the other choices and icons.
/// </summary>
public static class SkinCatalog
{
    public static readonly (LevelType family, SkinPart[] parts)[] Families =
    [
        (LevelType.Tobrin, [SkinPart.body, SkinPart.hat, SkinPart.shoe, SkinPart.armorial, SkinPart.armorialChest, SkinPart.face]),
        (LevelType.Bear, [SkinPart.bear_skin, SkinPart.bear_ear, SkinPart.bear_eye, SkinPart.bear_wings, SkinPart.bear_tie, SkinPart.bear_head, SkinPart.bear_topping, SkinPart.bear_heart]),
        (LevelType.Orvik, [SkinPart.orvik_hand, SkinPart.orvik_wing, SkinPart.orvik_logo, SkinPart.orvik_eye, SkinPart.orvik_color]),
    ];

    public static SkinAsset Make()
    {
        var asset = Asset.Create<SkinAsset>("SkinAsset");
        for (var i = 0; i < Families.Length; i++)
        {
            var (family, parts) = Families[i];
            var entry = new SkinDataItem { Index = i, levelType = family };
            foreach (var part in parts)
            {
                var item = new SkinItem { part = part, skinDatas = { new SkinData { Index = 0 } } };
                if (part is SkinPart.face or SkinPart.orvik_eye) item.skinDatas.Add(new SkinData { Index = 1 });
                entry.SkinList.Add(item);
            }
            asset.dataList.Add(entry);
        }
        return asset;
    }
}
