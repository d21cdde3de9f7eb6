using Game.Repair;

namespace Game.Framework;

/// <summary>The finished character of one level family with its chosen skins.</summary>
public class AlbumDataItem
{
    public LevelType levelType;
    public List<AlbumCharacterSkin> skinList = new();
}

/// <summary>The chosen skin catalog index of one part (-1 is none).</summary>
public class AlbumCharacterSkin
{
    public SkinPart part;
    public int Index;
}
