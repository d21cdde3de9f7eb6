using Platform;

namespace Game.Repair;

/// <summary>The demo level's controller: a chosen plier skin tints the pliers.</summary>
public class DemoLevelController : LevelController
{
    public SpriteRenderer? pliers;
    /// <summary>The plier skins' tints, by skin index.</summary>
    public Color[] plierColours = [];

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        if (type != ToolTypeEnum.plier || pliers == null || plierColours.Length == 0) return;
        pliers.color = plierColours[Math.Clamp(index, 0, plierColours.Length - 1)];
    }
}
