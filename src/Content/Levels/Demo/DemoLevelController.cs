using Game.Repair;
using Platform;

namespace Content.Levels.Demo;

/// <summary>The demo level's controller: a chosen plier skin changes the pliers' picture.</summary>
public class DemoLevelController : LevelController
{
    public SpriteRenderer? pliers;

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        if (type != ToolTypeEnum.plier || pliers == null) return;
        pliers.sprite = DemoArt.Plier(World, index);
    }
}
