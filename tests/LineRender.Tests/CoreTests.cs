/*
 * Checks what the primitive groups have in common: how capacity follows count, how shader, render
 * queue and material values are derived from settings, how bounds are kept, and what disposal and
 * settings records do. Polyline, Lines and Dots serve as concrete groups, and a bare subclass
 * covers the case without a shader. Tests that create a group first create a HeadlessHost, whose
 * world supplies the log, the shader registry and the submission list they inspect. Material
 * checks depend on order: a material is read once so that it exists, then a setter runs, then the
 * material is read again.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class CoreTests
{
    /// <summary>
    /// With step 0, each started block of 16 gives 64 slots: 17 needs two blocks, 128, and 100
    /// needs seven, 448. With another step the count is rounded up to a multiple of it, so 10
    /// becomes 12 with step 4, and a count of 0 still gets one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 64)]
    [InlineData(0, 16, 64)]
    [InlineData(0, 17, 128)]
    [InlineData(0, 100, 448)]
    [InlineData(4, 10, 12)]
    [InlineData(4, 3, 4)]
    [InlineData(4, 0, 4)]
    [InlineData(1, 7, 7)]
    public void Capacity_follows_the_step_rule(int step, int count, int expected)
    {
        Assert.Equal(expected, PrimitivesGroup.CapacityFor(count, step, 0));
    }

    [Fact]
    public void Capacity_without_step_never_shrinks_and_with_step_follows_the_count()
    {
        using var host = new HeadlessHost();
        var free = new Lines(100);
        Assert.Equal(448, free.Capacity);
        // Three segments would need only 64 slots by the step rule, but a group without a step
        // keeps the 448 it has.
        free.count = 3;
        Assert.Equal(448, free.Capacity);

        var stepped = new Polyline(10);
        Assert.Equal(12, stepped.Capacity);
        stepped.count = 3;
        Assert.Equal(4, stepped.Capacity);
        // The vertex array shrinks along with the capacity: 40 positions for the 4 slots left.
        Assert.Equal(40, stepped.mpos.Length);
    }

    [Fact]
    public void Count_is_clamped_to_zero_and_to_the_batch_limit_with_a_warning()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(3) { count = -5 };
        Assert.Equal(0, p.count);
        p.count = 70000;
        Assert.Equal(65000, p.count);
        // The text is compared whole, including the space at its end, so rewording the warning
        // breaks this test.
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "The count 70000 is limited to the maximum value 65000 for Polyline ");
        // The limit depends on the kind of primitive: 160000 for Lines, 65000 for Polyline.
        var lines = new Lines(0) { count = 200000 };
        Assert.Equal(160000, lines.count);
    }

    /// <summary>
    /// Holds factories, not finished groups, because the data is collected before a test body runs
    /// and the groups should be made under that test's host. Both pixel-sized width modes share one
    /// shader, and pixelPerfect changes the name only for them: in the worldspace case it has no
    /// effect.
    /// </summary>
    public static TheoryData<Func<PrimitivesGroup>, WidthMode, bool, string> ShaderCases => new()
    {
        { () => new Polyline(2), WidthMode.PixelsBillboard, false, "Hidden/PolylinePixelBillboard" },
        { () => new Polyline(2), WidthMode.PercentOfScreenHeight, true, "Hidden/PolylineTransparentPixelBillboard" },
        { () => new Polyline(2), WidthMode.WorldspaceBillboard, true, "Hidden/PolylineTransparentWorldspaceBillboard" },
        { () => new Polyline(2), WidthMode.WorldspaceXY, false, "Hidden/PolylineWorldspaceXY" },
        { () => new Lines(2), WidthMode.PercentOfScreenHeight, false, "Hidden/LinesPixelBillboard" },
        { () => new Lines(2), WidthMode.WorldspaceXY, true, "Hidden/LinesTransparentWorldspaceXY" },
        { () => new Dots(2), WidthMode.PixelsBillboard, false, "Hidden/DotsPixelBillboard" },
        { () => new Dots(2) { pixelPerfect = true }, WidthMode.PercentOfScreenHeight, true, "Hidden/DotsTransparentPixelPerfectBillboard" },
        { () => new Dots(2) { pixelPerfect = true }, WidthMode.WorldspaceBillboard, false, "Hidden/DotsWorldspaceBillboard" },
    };

    [Theory]
    [MemberData(nameof(ShaderCases))]
    public void Shader_name_comes_from_family_transparency_and_width_mode(Func<PrimitivesGroup> make, WidthMode mode, bool transparent, string expected)
    {
        using var host = new HeadlessHost();
        var d = make();
        d.widthMode = mode;
        d.transparent = transparent;
        var m = d.material!;
        Assert.Equal(expected, m.ShaderName);
        // A well-formed name is not enough; the shader must also be registered, and building the
        // material must not have logged a failed lookup.
        Assert.True(host.World.Service<ShaderRegistry>().Has(expected));
        Assert.False(host.World.Log.Contains("not found"));
    }

    [Fact]
    public void Width_mode_and_transparency_rebuild_the_material_with_every_property()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(2) { colorMultiplier = Color.red, widthMultiplier = 7f };
        // Reading material creates it, which gives the later comparison a first instance to differ
        // from.
        var first = p.material!;
        p.widthMode = WidthMode.PercentOfScreenHeight;
        var second = p.CurrentMaterial!;
        Assert.NotSame(first, second);
        Assert.Equal("Hidden/PolylinePixelBillboard", second.ShaderName);
        // Percent mode uses the same shader as pixel mode and is told apart by this flag alone.
        // The width and colour set before the change must be carried over into the new material.
        Assert.Equal(1f, second.GetFloat("_PersentOfScreenHeightMode"));
        Assert.Equal(7f, second.GetFloat("_WidthMultiplier"));
        Assert.Equal(Color.red, second.GetColor("_Color"));

        // An opaque material keeps _Feather at 0 while the group remembers the 3; the value is
        // written once transparency brings a new material.
        p.feather = 3f;
        Assert.Equal(0f, second.GetFloat("_Feather"));
        p.transparent = true;
        Assert.Equal(3f, p.material!.GetFloat("_Feather"));
    }

    /// <summary>
    /// The order is added to a base that depends on transparency: 2450 + 5 = 2455 when opaque, 3500
    /// - 10 = 3490 when transparent.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 2455)]
    [InlineData(true, -10, 3490)]
    public void Render_queue_is_offset_by_render_order(bool transparent, int order, int queue)
    {
        using var host = new HeadlessHost();
        var p = new Polyline(2) { transparent = transparent, renderOrder = order };
        Assert.Equal(queue, p.material!.RenderQueue);
    }

    [Fact]
    public void Setters_touch_the_material_only_on_a_real_change_except_the_texture()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(2);
        var m = p.material!;
        var v = m.Version;
        // A blue channel off by 0.000005 and a width equal to the current one both count as
        // unchanged, so the material's version must stand still.
        p.colorMultiplier = new Color(1, 1, 1 - 5e-6f, 1);
        p.widthMultiplier = 1f;
        Assert.Equal(v, m.Version);
        var tex = new Texture2D(2, 2);
        p.texture = tex;
        var afterTexture = m.Version;
        // Assigning the same texture again still writes to the material, unlike the colour and
        // width setters above.
        p.texture = tex;
        Assert.True(m.Version > afterTexture);
        Assert.Same(tex, m.GetTexture("_MainTex"));
        Assert.Equal(1f, m.GetFloat("_UseMainTex"));
    }

    [Fact]
    public void Bounds_are_a_fixed_box_until_the_size_is_not_positive()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(2);
        Assert.Equal(new Vector3(500), p.bounds.Extents);
        p.PreDraw();
        Assert.False(p.BoundsDirty);
        // A size of 0 switches to bounds computed from the vertices, but only marks them dirty;
        // the old box with extents of 500 stays until PreDraw recomputes it.
        p.boundSize = 0f;
        Assert.Equal(new Vector3(500), p.bounds.Extents);
        Assert.True(p.BoundsDirty);
        p[0] = new PolylineVertex(new Vector3(-2, 0, 0), Color.white, 1);
        p[1] = new PolylineVertex(new Vector3(4, 3, 0), Color.white, 1);
        p.PreDraw();
        Assert.Equal(new Vector3(-2, 0, 0), p.bounds.Min);
        Assert.Equal(new Vector3(4, 3, 0), p.bounds.Max);
    }

    [Fact]
    public void A_missing_shader_is_reported_and_a_material_made_anyway()
    {
        using var host = new HeadlessHost();
        var g = new BareGroup();
        Assert.NotNull(g.material);
        Assert.True(host.World.Log.Contains("shader null not found"));
    }

    /// <summary>
    /// Adds nothing to PrimitivesGroup, so no shader name is supplied; this is what puts "null"
    /// into the logged message.
    /// </summary>
    private sealed class BareGroup : PrimitivesGroup;

    [Fact]
    public void Dispose_releases_mesh_and_material_and_later_use_is_reported()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(3);
        p.Draw();
        var mesh = p.mesh!;
        var mat = p.CurrentMaterial!;
        p.Dispose();
        // The mesh and material are checked for destruction only after a frame has passed. The
        // Step also clears the earlier draw from the list, so an entry found below could only come
        // from drawing after disposal.
        host.Step();
        Assert.True(mesh.IsDestroyed);
        Assert.True(mat.IsDestroyed);
        Assert.True(p.disposed);
        p.Draw();
        Assert.Empty(host.World.Service<RenderSubmissions>().Items);
        Assert.Null(p.material);
        Assert.True(host.World.Log.Contains("Using the object after dispose is not allowed."));
        // PreDraw reports disposal with its own message, which contains the polyline's name; both
        // texts are matched as they stand.
        p.PreDraw();
        Assert.True(host.World.Log.Contains("Polyline New polyline is disposed. Yon have not to use this instance"));
    }

    [Fact]
    public void Range_writes_its_fraction_only_when_inside()
    {
        var lv = -1f;
        // The fraction is (3 - 2) / (4 - 2) = 0.5. A range of zero length gives 0 instead of a
        // division by zero, and a value outside leaves the caller's variable alone.
        Assert.True(new RangeFloat(2, 4).InRange(3, ref lv));
        Assert.Equal(0.5f, lv);
        Assert.True(new RangeFloat(2, 2).InRange(2, ref lv));
        Assert.Equal(0f, lv);
        lv = 9f;
        Assert.False(new RangeFloat(2, 4).InRange(5, ref lv));
        Assert.Equal(9f, lv);
    }

    [Fact]
    public void Settings_round_trip_keeps_the_records_bounds_size()
    {
        using var host = new HeadlessHost();
        var src = new SerializationData_Polyline(12f, Color.green, 3f, false) { boundsSize = 50f, renderOrder = 2, textureScale = 4f, widthMode = WidthMode.WorldspaceXY };
        var p = new Polyline(src);
        // The record brings settings but no vertices, so the count stays at -1 instead of 0.
        Assert.Equal(-1, p.count);
        Assert.Equal(50f, p.boundSize);
        // Loading takes the bounds size from the record, but saving does not write it back: 77
        // survives although the polyline has 50.
        var back = new SerializationData_Polyline { boundsSize = 77f };
        p.SaveSerializationData(back);
        Assert.Equal(77f, back.boundsSize);
        Assert.Equal((12f, 3f, false, 4f, 2, WidthMode.WorldspaceXY), (back.widthMultiplier, back.feather, back.isClosed, back.textureScale, back.renderOrder, back.widthMode));
        Assert.Equal(Color.green, back.colorMultiplier);
        // A null record is logged and does not throw.
        p.LoadSerializationData(null);
        Assert.True(host.World.Log.Contains("Polyline.SetSerializableData (inputData)  inputData == null )"));
    }
}
