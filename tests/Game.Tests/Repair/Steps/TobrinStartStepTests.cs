using Content.Levels.Tobrin;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>Starting the level at a later step shows the toy as a player who got there sees it.</summary>
public class TobrinStartStepTests
{
    [Fact]
    public void Starting_at_a_step_shows_what_the_earlier_steps_left_on_the_toy()
    {
        Dictionary<int, SortedSet<string>> played;
        using (var rig = new TobrinLevelRig(1))
        {
            TobrinPlayThroughTests.Play(rig.Player);
            played = rig.Player.Looks;
        }

        var wrong = new List<string>();
        foreach (var n in played.Keys.Where(n => n <= 17))
        {
            using var rig = new TobrinLevelRig(n);
            rig.Host.RunFrames(2);
            var look = rig.Player.Look();
            // The play took the offered right eye; a later start passes it by, so the hat step can offer it.
            if (n > 11) played[n].Remove("RightEye/Picture toys/tobrin/tobrin_eye_open");
            var missing = played[n].Except(look).ToList();
            var extra = look.Except(played[n]).ToList();
            if (missing.Count + extra.Count > 0)
                wrong.Add($"step {n}: missing [{string.Join(", ", missing)}] extra [{string.Join(", ", extra)}]");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
