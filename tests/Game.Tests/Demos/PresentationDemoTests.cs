/*
 * Checks the presentation scene's contents, layout, buttons and particles. Each test opens its own
 * host through Open, which registers just this scene and runs three frames, and finds objects by
 * type or name. Button presses go through the pointer at the centre of the control.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Tests.Demos;

public class PresentationDemoTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Open()
    {
        var scenes = new SceneRegistry().Add("PresentationDemo", Content.Demos.PresentationDemo.Build);
        var host = new HeadlessHost(scenes);
        host.LoadScene("PresentationDemo");
        host.RunFrames(3);
        return host;
    }

    private static Vector2 Centre(GameObject go)
    {
        var c = ((RectTransform)go.Transform).GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    [Fact]
    public void The_scene_holds_world_content_and_every_kind_of_control()
    {
        using var host = Open();
        var w = host.World;

        Assert.NotEmpty(w.FindObjectsOfType<SpriteRenderer>());
        Assert.NotEmpty(w.FindObjectsOfType<MeshRenderer>());
        Assert.NotEmpty(w.FindObjectsOfType<LineRenderer>());
        Assert.NotNull(w.FindObjectOfType<Toggle>());
        Assert.NotNull(w.FindObjectOfType<Slider>());
        Assert.NotNull(w.FindObjectOfType<ScrollRect>());
        Assert.Contains(w.FindObjectsOfType<Text>(), t => t.text == "Pick a toy to repair");
    }

    [Fact]
    public void The_panel_keeps_to_the_lower_half_so_the_world_shows_above_it()
    {
        using var host = Open();
        // The limit is 52 percent of the screen height, so on a screen 1000 high no graphic may
        // reach above 520.
        var top = host.World.Screen.Height * 0.52f;

        // Corner 1 is the top left one, so its Y is the graphic's upper edge. The graphic's name
        // is the failure message.
        foreach (var graphic in host.World.FindObjectsOfType<Graphic>())
            Assert.True(((RectTransform)graphic.Transform).GetWorldCorners()[1].Y <= top, graphic.GameObject.Name);
    }

    [Theory]
    [InlineData("PlayButton", "Let's play!")]
    [InlineData("HomeButton", "Back home soon")]
    public void Pressing_a_button_plays_the_click_and_acts(string button, string status)
    {
        using var host = Open();
        var go = GameObject.Find(button)!;

        // Down and up are stepped separately, so the press and the release fall in different
        // frames.
        host.PointerDown(Centre(go));
        host.Step();
        host.PointerUp();
        host.Step();

        var source = go.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal("Click", source.Clip!.Name);
        Assert.Contains(host.World.FindObjectsOfType<Text>(), t => t.text == status);
    }

    [Fact]
    public void The_particle_systems_have_live_particles_after_a_second()
    {
        using var host = Open();

        host.RunSeconds(1f);

        var systems = host.World.FindObjectsOfType<ParticleSystem>();
        Assert.NotEmpty(systems);
        // Assert.All passes on an empty list, which is why the list is checked for content first.
        Assert.All(systems, ps => Assert.True(ps.particleCount > 0, ps.GameObject.Name));
    }
}
