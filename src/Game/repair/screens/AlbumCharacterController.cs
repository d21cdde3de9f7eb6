using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>One dressable image of an album view.</summary>
public class BodyPartSkin
{
    public SkinPart skinPart;
    public Image? img;
}

/// <summary>Base of the album views: puts the saved skin of each listed part on its image.</summary>
public class AlbumCharacterController : Behaviour
{
    public AlbumCharacterItem? albumCharacterItem;
    public List<BodyPartSkin> bodyParts = new();

    /// <summary>The first saved album entry of the family, or null.</summary>
    protected static AlbumDataItem? SavedEntry(LevelType family)
    {
        var list = UiFeedback.Profile()?.albumDataList;
        return list?.FirstOrDefault(a => a != null && a.levelType == family);
    }

    public virtual void ChangeSkin(AlbumCharacterItem item)
    {
        var data = DataManager.Instance;
        var skinSet = (data == null ? null : data.GetAsset<SkinAsset>()).Alive()?.GetData(item.levelType);
        var saved = SavedEntry(item.levelType);
        if (skinSet == null || saved == null) return;
        foreach (var part in bodyParts)
        {
            if (part?.img == null) continue;
            var chosen = saved.skinList.FirstOrDefault(s => s != null && s.part == part.skinPart);
            var skinItem = skinSet.GetSkinItem(part.skinPart);
            if (chosen == null || skinItem == null) continue;
            // A recorded choice the catalog lacks leaves the image as it is.
            var skin = skinItem.GetSkin(chosen.Index);
            if (skin == null) continue;
            part.img.sprite = skin.icon;
            part.img.overrideSprite = skin.icon;
        }
    }
}

/// <summary>The Tobrin album view: the base behaviour.</summary>
public class AlbumTobrinController : AlbumCharacterController
{
}
