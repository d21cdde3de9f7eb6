using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>Where the hint hand starts, a finger pressing there takes the tool the hint moves.</summary>
public class TobrinHintTests
{
    public static TheoryData<int, string> HintedTools => new()
    {
        { 1, "HatHandle" }, { 3, "LeftShoe" }, { 6, "SprayTeal" }, { 7, "BlowTorch" }, { 8, "CreamTube" }, { 9, "GlueTube" },
        { 10, "SprayPink" }, { 11, "Pen" }, { 12, "SprayPink" }, { 14, "Screwdriver" },
    };

    [Theory]
    [MemberData(nameof(HintedTools))]
    public void The_hint_hand_starts_on_the_tool_it_moves(int step, string tool)
    {
        using var rig = new TobrinLevelRig(step);
        var hand = rig.Level.handTutorial!;
        var s = rig.Level.stepList[step - 1];
        var target = s.Transform.Find(tool)!.GameObject;
        // The hand rests on its start while it grows.
        rig.Player.WaitUntil(() => hand.IsShowing && hand.tfHand!.LocalScale.X is > 0.05f and < 0.9f, "the hint hand", 8f);

        var at = TobrinPlayer.ScreenOf(hand.tfHand!.Position);
        var why = rig.Player.Hand.WhyNot(target, at);
        Assert.True(why == null, why);
    }
}
