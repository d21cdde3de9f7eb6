using Platform;

namespace Game.Repair;

/// <summary>The demo level's controller: a chosen plier skin changes the pliers' picture.</summary>
public class DemoLevelController : LevelController
{
    public SpriteRenderer? pliers;
    /// <summary>The plier skins' pictures, by skin index.</summary>
    public Sprite[] plierSprites = [];

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        if (type != ToolTypeEnum.plier || pliers == null || plierSprites.Length == 0) return;
        pliers.sprite = plierSprites[Math.Clamp(index, 0, plierSprites.Length - 1)];
    }
}
