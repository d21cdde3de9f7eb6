/*
 * Builds the Tobrin scene at a one-based step number, 1 by default, and supplies the base rig with
 * the level's own player.
 */
using Content.Levels.Tobrin;
using Game.Repair;

namespace Game.Tests.Repair.Steps;

/// <summary>The Tobrin level started at a chosen step.</summary>
internal sealed class TobrinLevelRig(int startStep = 1)
    : RepairLevelRig<TobrinPlayer>("Tobrin", w => TobrinLevelScene.Build(w, startStep), (host, screen) => new TobrinPlayer(host, screen))
{
    public TobrinLevelController Level => Player.Level;

    public string? ToyAnimation => Level.Skeleton!.AnimationName;
}
