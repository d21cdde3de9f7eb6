using Game.Repair;

namespace Game.Tests.Repair.Steps;

/// <summary>Checks of a step's fixed wait, to within one frame either side.</summary>
internal static class StepTiming
{
    public const float Slack = 0.06f;

    /// <summary>The step is still running just before the wait is over and done just after.</summary>
    public static void EndsAfter<TPlayer>(RepairLevelRig<TPlayer> rig, LevelStep step, float seconds) where TPlayer : RepairPlayer
    {
        rig.Host.RunSeconds(seconds - Slack);
        Assert.False(step.IsDone, $"{step.GetType().Name} still running just before {seconds} s");
        rig.Host.RunSeconds(2 * Slack);
        Assert.True(step.IsDone, $"{step.GetType().Name} ended at {seconds} s");
    }
}
