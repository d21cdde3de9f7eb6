using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Repair;

/// <summary>The demo scene's start-up routing: set the demo level and show the in-game screen.</summary>
public sealed class DemoLevelStart : Component, IStartupRouting
{
    public LevelController? level;
    public LevelDataItem? data;

    public void Route(UIManager ui)
    {
        var screen = ui.GetScreen<ScreenInGame>();
        if (screen == null || level == null) return;
        screen.SetLevel(level, data);
        ui.ShowScreen<ScreenInGame>();
    }
}
