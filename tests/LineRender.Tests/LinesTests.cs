/*
 * Checks the storage of separate line segments: reading back what was written, which slots are
 * visible as the count changes, and which settings the constructors choose. A segment owns four
 * vertices and six triangle indices, and slots beyond the count stay in the arrays but are hidden,
 * so shrinking needs no rebuild.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class LinesTests
{
    /// <summary>
    /// Derives nearly all fields from the index, so a segment in the wrong slot or with its ends
    /// swapped does not compare equal.
    /// </summary>
    private static Line L(int i) => new(new Vector3(i, 0, 0), new Vector3(i, 1, 0), Color.red, Color.blue, i + 1f, i + 2f, i * 0.5f, i * 0.25f);

    [Fact]
    public void A_segment_reads_back_exactly_as_written()
    {
        using var host = new HeadlessHost();
        var lines = new Lines(3);
        lines[1] = L(7);
        var back = lines[1];
        Assert.Equal(L(7).ToString(), back.ToString());
        Assert.Equal((3.5f, 1.75f), (back.textureOffsetA, back.textureOffsetB));
        // Segment 1 begins at vertex 4. There mnorm holds end B and at vertex 6 end A; the
        // segment's two triangles are 4, 5, 7 and 7, 5, 6.
        Assert.Equal(new Vector3(7, 1, 0), lines.mnorm[4]);
        Assert.Equal(new Vector3(7, 0, 0), lines.mnorm[6]);
        Assert.Equal(new[] { 4, 5, 7, 7, 5, 6 }, lines.mtriangles.Skip(6).Take(6).ToArray());
    }

    [Fact]
    public void Growing_adds_default_segments_and_shrinking_hides_the_rest()
    {
        using var host = new HeadlessHost();
        var lines = new Lines(5);
        for (var i = 0; i < 5; i++) lines[i] = L(i);
        // Growing from 5 to 8 must keep the written segments and give the new ones the default
        // values, visible at once.
        lines.count = 8;
        for (var i = 0; i < 5; i++) Assert.Equal(L(i).ToString(), lines[i].ToString());
        for (var i = 5; i < 8; i++)
        {
            Assert.Equal(Line.Default.ToString(), lines[i].ToString());
            Assert.False(lines.IsHidden(i));
        }
        lines.count = 5;
        for (var i = 0; i < 5; i++) Assert.False(lines.IsHidden(i));
        for (var i = 5; i < 8; i++) Assert.True(lines.IsHidden(i));
        Assert.Equal(L(4).ToString(), lines[4].ToString());
    }

    [Fact]
    public void Slots_never_used_start_hidden()
    {
        using var host = new HeadlessHost();
        var lines = new Lines(3);
        Assert.Equal(64, lines.Capacity);
        Assert.False(lines.IsHidden(2));
        for (var i = 3; i < 64; i++) Assert.True(lines.IsHidden(i), $"slot {i}");
        // One more than the 64 slots forces larger arrays, and the unused slots added by that must
        // be hidden too.
        lines.count = 65;
        Assert.False(lines.IsHidden(64));
        for (var i = 66; i < lines.Capacity; i++) Assert.True(lines.IsHidden(i), $"slot {i}");
    }

    [Fact]
    public void Colour_alpha_keeps_the_colour()
    {
        using var host = new HeadlessHost();
        var lines = new Lines(1);
        lines.SetColor(0, new Color(0.2f, 0.4f, 0.6f, 1f), new Color(0.8f, 0.6f, 0.4f, 1f));
        // The two alphas apply to the ends separately, and red, green and blue stay as they were.
        lines.SetColorAlpha(0, 0.5f, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), lines[0].colorA);
        Assert.Equal(new Color(0.8f, 0.6f, 0.4f, 0.25f), lines[0].colorB);
    }

    [Fact]
    public void Constructors_pick_their_feather_and_a_missing_record_changes_nothing()
    {
        using var host = new HeadlessHost();
        // Feather is 0 for the plain constructor, 1 when the second argument is true, and 2 when
        // taken from a default record.
        Assert.Equal(0f, new Lines(1).feather);
        Assert.Equal(1f, new Lines(1, true).feather);
        var lines = new Lines(new SerializationData_Lines());
        Assert.Equal((20f, 2f, true, "new Lines"), (lines.widthMultiplier, lines.feather, lines.transparent, lines.name));
        // A null record is logged and leaves the loaded width of 20 in place.
        lines.LoadSerializationData(null);
        Assert.Equal(20f, lines.widthMultiplier);
        Assert.True(host.World.Log.Contains("Lines.SetSerializableData (inputData)  inputData  == null"));
        lines.autoTextureOffset = true;
        Assert.Equal(1f, lines.material!.GetFloat("_AutoTextureOffset"));
    }
}
