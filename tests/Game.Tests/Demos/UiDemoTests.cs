/*
 * Presses the UI demo's play button at its centre, with pointer down and up in separate frames,
 * and checks that the button's own audio source is playing and that the expected text appears in
 * the scene.
 */
using Platform;
using Platform.UI;

namespace Game.Tests.Demos;

public class UiDemoTests
{
    [Fact]
    public void PressingAButtonPlaysTheClickAndActs()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene("UiDemo");
        host.RunFrames(3);
        var play = GameObject.Find("PlayButton")!;
        var corners = ((RectTransform)play.Transform).GetWorldCorners();
        var centre = new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        host.PointerDown(centre);
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.True(play.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Contains(host.World.FindObjectsOfType<Text>(), t => t.text == "Let's play!");
    }
}
