/*
 * Runs state 13 alone in a rig, lets the cotton go beside its course, and checks that the state
 * stays open until the same piece is dropped on the tear.
 */
using System.Numerics;
using Platform;

namespace Game.Tests.BearGame.Level2;

public class Level2DropTests
{
    [Fact]
    public void The_cotton_let_go_beside_the_tear_stays_to_be_dropped_again()
    {
        using var rig = Level2Rig.Alone(13);
        var cotton = rig.Level.gapObjectState14!.GameObject;
        var tear = rig.Level.colliderCottonState14!.GameObject;
        rig.Player.WaitUntilPressable(cotton);
        rig.Player.Drag(cotton, cotton.Transform.Position + new Vector3(-3f, 0.5f, 0));
        rig.Host.RunSeconds(4.5f);
        Assert.False(rig.Level.isCurrentStateDone);
        Assert.True(cotton.ActiveSelf);

        rig.DropOn(cotton, tear);
        // Either result counts: the piece may be destroyed or merely hidden.
        Assert.True(cotton.IsDestroyed || !cotton.ActiveSelf);
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the cotton to settle");
    }
}
