using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The scripted player of a Tobrin level.</summary>
internal sealed class TobrinPlayer(HeadlessHost host, ScreenInGame screen) : RepairPlayer(host, screen)
{
    public new TobrinLevelController Level => (TobrinLevelController)Screen.levelController!;
}
