using Game.Repair;
using Platform;

namespace Content.Levels.Demo;

/// <summary>The demo level's controller: a chosen plier skin tints the pliers.</summary>
public class DemoLevelController : LevelController
{
    public SpriteRenderer? pliers;

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        if (type != ToolTypeEnum.plier || pliers == null) return;
        pliers.color = DemoArt.PlierColours[Math.Clamp(index, 0, DemoArt.PlierColours.Length - 1)];
    }
}
