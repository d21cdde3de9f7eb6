/*
 * Starts the Orvik level scene at a given step with a scripted player, and exposes its level and
 * the front skeleton's current animation.
 */
using Content.Levels.Orvik;
using Game.Repair;

namespace Game.Tests.Repair.Steps;

/// <summary>The Orvik level started at a chosen step.</summary>
internal sealed class OrvikLevelRig(int startStep = 1)
    : RepairLevelRig<OrvikPlayer>("Orvik", w => OrvikLevelScene.Build(w, startStep), (host, screen) => new OrvikPlayer(host, screen))
{
    public OrvikLevelController Level => Player.Level;

    public string? Front => Level.skeletonFront!.AnimationName;
}
