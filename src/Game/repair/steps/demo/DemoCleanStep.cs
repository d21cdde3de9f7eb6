/*
 * Tracks how much dirt is left on an erase card and ends the step once that falls to doneBelow.
 */
using Game.Repair;
using Platform;
using Platform.EraseMask;

namespace Game.Repair;

/// <summary>Scrub the dirt off with the sponge; the step ends when almost none is left.</summary>
public class DemoCleanStep : DemoStep
{
    public float doneBelow = 8f;
    [RequiredLink]
    public EraseMaskCard? dirt;
    public ScratchCardBrushHolder? holder;

    public override void StartStep()
    {
        base.StartStep();
        if (dirt != null)
        {
            dirt.Fill();
            // Update reads the holder's Progress, so a low value kept from an earlier run could
            // end the step at once.
            if (holder != null) holder.OnEraseProgress(dirt.Progress);
        }
        InGame.Alive()?.ShowProcessBar(true);
        BringToolIn();
    }

    public override void Update()
    {
        if (isDone || holder == null) return;
        // Progress counts down from 100, so 25 left shows as 0.75 on the bar.
        InGame.Alive()?.UpdateProcess(1f - holder.Progress / 100f);
        if (holder.Progress > doneBelow) return;
        CallHideTutorial();
        SendToolAway();
        InGame.Alive()?.ShowProcessBar(false);
        if (dirt != null) dirt.Clear();
        InGame.Alive()?.ShowHealEffect();
        EndStep();
    }
}
