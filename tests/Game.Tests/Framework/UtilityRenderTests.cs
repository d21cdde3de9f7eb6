/*
 * Checks the FrameWorkUtility helpers that change how a renderer looks: colour, texture, material,
 * mesh and a timed colour fade. Most tests take two sprite renderers on one shared material,
 * change the first through a helper, and read the outcome from DrawMaterial. Where it matters they
 * also look at the shared material and the neighbour, which must stay as they were. The fade runs
 * on an owner behaviour and moves on only as the host is stepped.
 */
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public class UtilityRenderTests
{
    /// <summary>
    /// Empty on purpose: a fade only needs some behaviour as its owner.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The material starts white and without a texture, so a change leaking into it is seen at
    /// once, either on the material or through the neighbour.
    /// </summary>
    private static (SpriteRenderer renderer, SpriteRenderer neighbour, Material shared) TwoRenderersSharingAMaterial()
    {
        var shared = new Material(BuiltinShaders.SpritesDefault) { Color = Color.white };
        var renderer = new GameObject("Tinted", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        var neighbour = new GameObject("Neighbour", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        renderer.SharedMaterial = shared;
        neighbour.SharedMaterial = shared;
        return (renderer, neighbour, shared);
    }

    [Fact]
    public void Property_changes_reach_only_the_renderer_they_are_made_on()
    {
        using var host = new HeadlessHost();
        var (renderer, neighbour, shared) = TwoRenderersSharingAMaterial();
        var texture = new Texture2D(2, 2);

        FrameWorkUtility.ChangeColorProp(renderer, Color.red);
        // Read from DrawMaterial and not from the shared material, which keeps its old values
        // after the change.
        Assert.Equal(Color.red, renderer.DrawMaterial!.GetColor("_Color"));
        FrameWorkUtility.SetColor(renderer, Color.blue);
        Assert.Equal(Color.blue, renderer.DrawMaterial!.GetColor("_Color"));
        FrameWorkUtility.ChangeTextureProp(renderer, texture);
        Assert.Same(texture, renderer.DrawMaterial!.MainTexture);

        Assert.Equal(Color.white, shared.Color);
        Assert.Null(shared.MainTexture);
        // The neighbour must still draw with the very same material object, not with an equal
        // copy.
        Assert.Same(shared, neighbour.DrawMaterial);
    }

    [Fact]
    public void A_renderer_without_a_material_gets_its_own_for_a_property_change()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("Bare", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;

        // No material was assigned beforehand, so the change must supply one to hold the colour;
        // otherwise DrawMaterial would have nothing to show below.
        FrameWorkUtility.SetColor(renderer, Color.green);

        Assert.Equal(Color.green, renderer.DrawMaterial!.Color);
    }

    [Fact]
    public void ChangeMaterial_replaces_the_only_slot_and_refuses_others()
    {
        using var host = new HeadlessHost();
        var (renderer, _, _) = TwoRenderersSharingAMaterial();
        var replacement = new Material(BuiltinShaders.UnlitColor);

        FrameWorkUtility.ChangeMaterial(renderer, replacement, 0);

        Assert.Same(replacement, renderer.DrawMaterial);
        // A sprite renderer here has one slot, so 0 is the only valid index; one past it and a
        // negative one both throw.
        Assert.Throws<IndexOutOfRangeException>(() => FrameWorkUtility.ChangeMaterial(renderer, replacement, 1));
        Assert.Throws<IndexOutOfRangeException>(() => FrameWorkUtility.ChangeMaterial(renderer, replacement, -1));
        Assert.Same(replacement, renderer.DrawMaterial);
    }

    [Fact]
    public void ChangeMesh_gives_the_renderer_the_new_mesh()
    {
        using var host = new HeadlessHost();
        var withFilter = new GameObject("Filtered", typeof(MeshFilter), typeof(MeshRenderer));
        var withoutFilter = new GameObject("Plain", typeof(MeshRenderer));
        var mesh = new Mesh();

        FrameWorkUtility.ChangeMesh(withFilter.GetComponent<MeshRenderer>()!, mesh);
        // This object was made without a MeshFilter, so the helper has to add one for the mesh to
        // be found below.
        FrameWorkUtility.ChangeMesh(withoutFilter.GetComponent<MeshRenderer>()!, mesh);

        Assert.Same(mesh, withFilter.GetComponent<MeshFilter>()!.mesh);
        Assert.Same(mesh, withoutFilter.GetComponent<MeshFilter>()!.mesh);
    }

    [Fact]
    public void A_colour_fade_follows_a_smooth_step_and_ends_on_the_second_colour_exactly()
    {
        using var host = new HeadlessHost();
        // Steps of 0.05 s divide the checked moments evenly: 0.25 s is five frames and 0.5 s is
        // ten.
        host.FrameTime = 0.05f;
        var (renderer, neighbour, shared) = TwoRenderersSharingAMaterial();
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var from = new Color(1f, 0f, 0f, 1f);
        var to = new Color(0f, 0.5f, 1f, 0f);
        var done = 0;

        FrameWorkUtility.LerpColor(owner, renderer, from, to, 1f, () => done++);
        host.RunSeconds(0.25f);
        // A quarter of the way in time is 0.15625 of the way in colour on a smooth step.
        var quarter = renderer.DrawMaterial!.GetColor("_Color");
        // The step is 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625. Red falls from 1
        // by that share, and green rises by it towards 0.5.
        Assert.Equal(1f - 0.15625f, quarter.r, 3);
        Assert.Equal(0.15625f * 0.5f, quarter.g, 3);
        host.RunSeconds(0.25f);
        // Halfway in time is also halfway in colour, so blue, going from 0 to 1, stands at 0.5.
        Assert.Equal(0.5f, renderer.DrawMaterial!.GetColor("_Color").b, 3);
        Assert.Equal(0, done);

        host.RunSeconds(0.6f);
        var end = renderer.DrawMaterial!.GetColor("_Color");
        // Compared without a tolerance: the fade must finish on the target itself, not on a value
        // computed close to it.
        Assert.True(end.r == to.r && end.g == to.g && end.b == to.b && end.a == to.a, end.ToString());
        Assert.Equal(1, done);
        // More frames after the end show that the callback is not run again.
        host.RunSeconds(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(Color.white, shared.Color);
        Assert.Same(shared, neighbour.DrawMaterial);
    }

    [Fact]
    public void A_colour_fade_of_no_duration_lands_at_once()
    {
        using var host = new HeadlessHost();
        var (renderer, _, _) = TwoRenderersSharingAMaterial();
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var done = 0;

        FrameWorkUtility.LerpColor(owner, renderer, Color.red, Color.blue, 0f, () => done++);
        // Checked before any step, so the colour must be set inside the call itself; the callback
        // is only required to have run once after the next frame.
        Assert.Equal(Color.blue, renderer.DrawMaterial!.Color);
        host.Step();

        Assert.Equal(1, done);
    }
}
