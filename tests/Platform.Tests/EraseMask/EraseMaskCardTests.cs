/*
 * Checks how EraseMaskCard turns strokes in world space into mask alpha and a progress share,
 * where 1 is a full card and 0 an empty one. Most expected values are pixel counts: the default
 * card has a 10 x 10 mask, so one fully erased pixel costs 0.01. A pixel is hit when its centre
 * lies within the brush radius, and on an unscaled card the centres sit at +-0.2, +-0.6 and so on
 * up to +-1.8. Strokes come from direct calls, from the pointer or from a moving tip, and
 * EraseProgress passes the reports on.
 */
using System.Numerics;
using Platform.EraseMask;

namespace Platform.Tests.EraseMask;

public class EraseMaskCardTests
{
    /// <summary>A 4 x 4 unit card (40 px at 10 px a unit): a 10 x 10 mask of 0.4 unit pixels.</summary>
    private static EraseMaskCard Card(Transform? parent = null, string name = "card")
    {
        var go = new GameObject(name);
        // Passing false keeps the local pose, so the card takes on its parent's position and
        // scale.
        if (parent != null) go.Transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(new Texture2D(40, 40, "picture"), 10f);
        var card = go.AddComponent<EraseMaskCard>();
        // A hard edge makes each touched pixel fully erased or fully painted, which keeps the
        // shares countable.
        card.brushSoftness = 0f;
        return card;
    }

    [Fact]
    public void Fill_and_clear_read_one_and_zero_and_always_report()
    {
        using var host = new HeadlessHost();
        var card = Card();
        var reports = new List<float>();
        card.ProgressChanged += reports.Add;
        // Read after subscribing: the first reading must not add a report to the list below.
        Assert.Equal(1f, card.Progress);
        card.Fill();
        card.Clear();
        // Clearing an already empty card still reports, unlike a stroke that changes nothing.
        card.Clear();
        card.Fill();
        Assert.Equal(new[] { 1f, 0f, 0f, 1f }, reports);
        Assert.Equal(255, card.Mask.GetPixel32(3, 7).a);
    }

    [Fact]
    public void An_empty_start_card_set_up_in_code_starts_hidden_and_masks_from_the_first_frame()
    {
        using var host = new HeadlessHost();
        var card = Card();
        // Set after AddComponent has returned, so the card has to look at the flag later than its
        // creation.
        card.startFilled = false;
        host.Step();
        Assert.Equal(0f, card.Progress);
        Assert.Same(card.Mask, card.GetComponent<SpriteRenderer>()!.DrawMaterial!.GetTexture(EraseMaskCard.MaskProperty));
    }

    [Fact]
    public void The_mask_goes_to_the_renderer_material_at_the_chosen_resolution()
    {
        using var host = new HeadlessHost();
        var card = Card();
        var sr = card.GetComponent<SpriteRenderer>()!;
        Assert.Equal((10, 10), (card.Mask.Width, card.Mask.Height));
        Assert.Equal(EraseMaskCard.ShaderName, sr.DrawMaterial!.ShaderName);
        Assert.Same(card.Mask, sr.DrawMaterial.GetTexture(EraseMaskCard.MaskProperty));

        var fine = Card(name: "fine");
        // A renderer that already has another material must still end up drawing with the mask
        // shader.
        fine.GetComponent<SpriteRenderer>()!.SharedMaterial = new Material("Sprites/Default");
        // 40 pixels * 0.5 = 20 a side; the scale is set before Mask is first read.
        fine.maskScale = 0.5f;
        Assert.Equal((20, 20), (fine.Mask.Width, fine.Mask.Height));
        Assert.Equal(EraseMaskCard.ShaderName, fine.GetComponent<SpriteRenderer>()!.DrawMaterial!.ShaderName);
    }

    [Fact]
    public void Known_strokes_erase_known_shares()
    {
        using var host = new HeadlessHost();
        var card = Card();
        card.brushRadius = 0.3f;
        // A line across the middle covers the two middle rows (centres at y = +-0.2): 20 of 100 pixels.
        Assert.True(card.Stroke(new Vector3(-2, 0, 0), new Vector3(2, 0, 0)));
        Assert.Equal(0.8f, card.Progress, 5);
        // The same stroke again changes nothing and reports nothing.
        var reports = 0;
        card.ProgressChanged += _ => reports++;
        Assert.False(card.Stroke(new Vector3(-2, 0, 0), new Vector3(2, 0, 0)));
        Assert.Equal(0, reports);
        // A dab of 0.6 at a pixel corner takes the four pixels around it.
        card.brushRadius = 0.6f;
        // The four nearest centres are 0.28 away and the next ones 0.63, just out of reach. Rows
        // 1.0 and 1.4 were untouched by the line, so four more pixels go: 0.8 - 0.04 = 0.76.
        Assert.True(card.StrokeAt(new Vector3(0.8f, 1.2f, 0)));
        Assert.Equal(0.76f, card.Progress, 5);
        Assert.Equal(1, reports);
        // Painting back the same places restores the full card exactly.
        card.brushRadius = 0.3f;
        // The explicit mode overrides the card's own, which is still erasing. Each radius must
        // match the one used to erase, or some pixels would stay empty.
        card.Stroke(new Vector3(-2, 0, 0), new Vector3(2, 0, 0), EraseMode.Paint);
        card.brushRadius = 0.6f;
        card.Stroke(new Vector3(0.8f, 1.2f, 0), new Vector3(0.8f, 1.2f, 0), EraseMode.Paint);
        Assert.Equal(1f, card.Progress);
    }

    /// <summary>
    /// A share of 0.96 means the four pixels around the card's centre were erased. Stretching to
    /// twice the width moves their centres to (+-0.4, +-0.2), 0.45 from the dab; the next ones are
    /// 0.72 away. The turned case doubles Y and rotates by 90 degrees, which gives the same world
    /// layout.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3, float> Placements => new()
    {
        // placement, position, scale, z rotation, dab point, expected share left
        { "offset", new Vector3(10, 5, 0), Vector3.One, 0f, new Vector3(10, 5, 0), 0.96f },
        { "stretched", new Vector3(10, 5, 0), new Vector3(2, 1, 1), 0f, new Vector3(10, 5, 0), 0.96f },
        { "stretched wide dab", new Vector3(0, 0, 0), new Vector3(2, 1, 1), 0f, new Vector3(0, 0, 0), 0.96f },
        { "turned", new Vector3(-3, 0, 0), new Vector3(1, 2, 1), 90f, new Vector3(-3, 0, 0), 0.96f },
        { "corner", Vector3.Zero, Vector3.One, 0f, new Vector3(-2, -2, 0), 0.99f },
        { "outside", Vector3.Zero, Vector3.One, 0f, new Vector3(5, 5, 0), 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_brush_is_round_in_world_units_wherever_the_card_is(string placement, Vector3 pos, Vector3 scale, float rot, Vector3 dab, float expected)
    {
        using var host = new HeadlessHost();
        var card = Card();
        card.Transform.Position = pos;
        card.Transform.LocalScale = scale;
        card.Transform.LocalRotation = MathX.RotationZ(rot);
        // 0.5 reaches the pixel centres at (+-0.4 sx, +-0.2 sy) but not the next ring out.
        card.brushRadius = placement == "corner" ? 0.3f : 0.5f;
        card.StrokeAt(dab);
        Assert.Equal(expected, card.Progress, 5);
    }

    [Fact]
    public void A_card_nested_in_a_scaled_sorting_group_maps_through_its_parents()
    {
        using var host = new HeadlessHost();
        var group = new GameObject("manager", typeof(SortingGroup));
        group.Transform.Position = new Vector3(3, 1, 0);
        group.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var card = Card(group.Transform);
        card.Transform.LocalPosition = new Vector3(2, 0, 0); // world centre (4, 1); pixels 0.2 units
        // With 0.2 unit pixels the four nearest centres are 0.14 away and the next 0.32.
        card.brushRadius = 0.15f;
        card.StrokeAt(new Vector3(4, 1, 0));
        Assert.Equal(0.96f, card.Progress, 5);
        // The card is 2 world units wide here, so half a unit from its centre is a quarter of the
        // mask: 0.5 + 0.25.
        var uv = card.WorldToMaskUv(new Vector3(4.5f, 1.5f, 0));
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.75f), uv) < 1e-4f, $"uv {uv}");
    }

    [Fact]
    public void A_soft_brush_leaves_partial_alpha_at_its_rim()
    {
        using var host = new HeadlessHost();
        var card = Card();
        card.brushSoftness = 0.5f;
        card.brushRadius = 0.8f;
        card.StrokeAt(Vector3.Zero);
        var centre = card.Mask.GetPixel32(5, 5).a;
        var rim = card.Mask.GetPixel32(6, 5).a; // centre 0.6 away: inside the fading band 0.4 .. 0.8
        Assert.Equal(0, centre);
        Assert.InRange(rim, 1, 254);
        // The four central pixels go fully and the eight at 0.63 only partly, so the loss lies
        // between 0.04 and 0.12.
        Assert.InRange(card.Progress, 0.9f, 0.99f);
    }

    [Fact]
    public void Painting_an_empty_card_raises_its_reading()
    {
        using var host = new HeadlessHost();
        var card = Card();
        card.mode = EraseMode.Paint;
        card.Clear();
        card.brushRadius = 0.3f;
        // No mode is passed, so the stroke follows card.mode and fills 20 of 100 pixels.
        card.Stroke(new Vector3(-2, 0, 0), new Vector3(2, 0, 0));
        Assert.Equal(0.2f, card.Progress, 5);
    }

    [Fact]
    public void The_pointer_scrubs_the_card_while_held()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" }.GetComponent<Camera>()!;
        // Half the visible height: 19.2 units over 960 pixels make 50 pixels a unit, and the
        // screen centre looks at the card's centre.
        cam.orthographicSize = 9.6f;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var card = Card();
        card.usePointer = true;
        card.brushRadius = 0.3f;
        var centre = new Vector2(270, 480);
        var perUnit = 960f / 19.2f;
        host.PointerMove(centre);
        host.Step();
        // Hovering without a press must leave the card whole.
        Assert.Equal(1f, card.Progress);
        // Two units to each side is the full card width, x = 170 to 370 in pixels, so the drag
        // equals the known line of 20 pixels.
        host.Drag(centre - new Vector2(2 * perUnit, 0), centre + new Vector2(2 * perUnit, 0), frames: 8);
        Assert.Equal(0.8f, card.Progress, 5);
    }

    [Fact]
    public void A_tool_tip_strokes_as_it_moves_while_the_player_drags()
    {
        using var host = new HeadlessHost();
        var card = Card();
        card.brushRadius = 0.3f;
        var tip = new GameObject("spray tip").Transform;
        tip.Position = new Vector3(-2, 0, 0);
        card.brushTip = tip;
        host.Step();
        tip.Position = new Vector3(2, 0, 0);
        host.Step();
        Assert.Equal(1f, card.Progress); // no press: the tool is only passing by
        host.PointerDown(Vector2.Zero);
        // A frame under the press with the tip still at x = 2, so the whole way back to x = -2
        // happens while held.
        host.Step();
        tip.Position = new Vector3(-2, 0, 0);
        host.Step();
        Assert.Equal(0.8f, card.Progress, 5);
    }

    [Fact]
    public void The_progress_source_forwards_every_report_while_enabled()
    {
        using var host = new HeadlessHost();
        var card = Card();
        var source = card.GameObject.AddComponent<EraseProgress>();
        var seen = new List<float>();
        source.OnProgress += seen.Add;
        card.Clear();
        card.Fill();
        source.Enabled = false;
        card.Clear();
        Assert.Equal(new[] { 0f, 1f }, seen);
        // Progress follows the card even while disabled: the last forwarded report was 1, but the
        // card now reads 0.
        Assert.Equal(0f, source.Progress);
    }
}
