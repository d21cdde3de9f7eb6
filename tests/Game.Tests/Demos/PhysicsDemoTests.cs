/*
 * Lets the rag doll fall for three seconds, checks that its head rests within six units above the
 * floor, then drags the head and checks that it follows the pointer.
 */
using System.Numerics;
using Platform;

namespace Game.Tests.Demos;

public class PhysicsDemoTests
{
    [Fact]
    public void TheRagDollFallsOntoTheFloorAndFollowsAGrab()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene("PhysicsDemo");
        host.RunSeconds(3f);
        var head = GameObject.Find("Head")!;
        var floor = GameObject.Find("Floor")!;
        // Half the collider's height above the floor's centre, which assumes an unscaled floor and
        // no collider offset.
        var floorTop = floor.Transform.Position.Y + floor.GetComponent<BoxCollider2D>()!.size.Y / 2f;
        Assert.InRange(head.Transform.Position.Y, floorTop, floorTop + 6f);

        var cam = Camera.main!;
        var grab = cam.WorldToScreenPoint(head.Transform.Position).XY();
        var to = grab + new Vector2(0, 300);
        // The button stays down so the head can catch up during the next half second.
        host.Drag(grab, to, frames: 30, release: false);
        host.RunSeconds(0.5f);
        var target = cam.ScreenToWorldPoint(new Vector3(to, 0)).XY();
        Assert.True(Vector2.Distance(head.Transform.Position.XY(), target) < 1f, $"head at {head.Transform.Position}, target {target}");
        host.PointerUp();
        host.Step();
    }
}
