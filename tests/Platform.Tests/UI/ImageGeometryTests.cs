/*
 * Checks the meshes that Image and RawImage build: their area, the points they cover, their vertex
 * positions and texture coordinates. Most checks call BuildMesh straight after setting properties,
 * with no frame step, because the mesh is built from the current values. One test also steps the
 * host and raycasts, since a filled image must catch the pointer only where it is drawn. Filled
 * prepares the image for the fill tests.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Creates a canvas on the given host and leaves the host to the caller, which must keep it
    /// alive while using the image.
    /// </summary>
    private static Image Filled(HeadlessHost host, Vector2 size, Image.FillMethod method, int origin, bool clockwise, float amount)
    {
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "fill", Vector2.Zero, size);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        return img;
    }

    // Points are in units of the rectangle (-0.5..0.5 on each axis).
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, true, 0.25f, 0.25f, -0.4f, 0f, 0.1f, 0f)]
    [InlineData(Image.FillMethod.Horizontal, 1, true, 0.25f, 0.25f, 0.4f, 0f, -0.1f, 0f)]
    [InlineData(Image.FillMethod.Vertical, 1, true, 0.6f, 0.6f, 0f, 0.45f, 0f, -0.3f)]
    [InlineData(Image.FillMethod.Radial360, 0, true, 0.25f, 0.25f, -0.25f, -0.25f, 0.25f, -0.25f)]
    [InlineData(Image.FillMethod.Radial360, 0, false, 0.25f, 0.25f, 0.25f, -0.25f, -0.25f, -0.25f)]
    [InlineData(Image.FillMethod.Radial360, 2, true, 0.5f, 0.5f, 0.3f, 0.1f, -0.3f, 0.1f)]
    [InlineData(Image.FillMethod.Radial360, 0, true, 0.875f, 0.875f, 0.4f, 0.4f, 0.05f, -0.45f)]
    [InlineData(Image.FillMethod.Radial90, 0, true, 0.5f, 0.5f, -0.4f, 0.4f, 0.4f, -0.4f)]
    [InlineData(Image.FillMethod.Radial90, 2, false, 0.5f, 0.5f, -0.4f, 0.4f, 0.4f, -0.4f)]
    [InlineData(Image.FillMethod.Radial180, 0, true, 0.5f, 0.5f, -0.3f, 0.1f, 0.3f, 0.1f)]
    [InlineData(Image.FillMethod.Radial180, 1, false, 0.5f, 0.5f, 0.1f, -0.3f, 0.1f, 0.3f)]
    public void Fills_cover_the_expected_share_and_side(Image.FillMethod method, int origin, bool clockwise, float amount,
        float expectedShare, float inX, float inY, float outX, float outY)
    {
        using var host = new HeadlessHost();
        // Deliberately not square. For Radial360 at 0.875 a true 45 degree gap would be 5000 of
        // 80000 units, a share of 0.0625; the expected gap of 0.125 means the sweep is measured in
        // the rectangle's stretched proportions.
        var size = new Vector2(400, 200);
        var img = Filled(host, size, method, origin, clockwise, amount);
        var mesh = img.BuildMesh();
        // Share of the full rectangle, equal to the fill amount in every data row. Horizontal from
        // origin 0 at 0.25 is a strip 100 wide and 200 high: 20000 / 80000.
        Assert.Equal(expectedShare, mesh.Area() / (size.X * size.Y), 3);
        // Area alone could be right on the wrong side, so one covered and one uncovered point fix
        // the direction. In the first row x = -0.4 * 400 = -160 lies in the strip from -200 to
        // -100, and x = 40 does not.
        Assert.True(mesh.Covers(new Vector2(inX, inY) * size), "inside point not covered");
        Assert.False(mesh.Covers(new Vector2(outX, outY) * size), "outside point covered");
        // Cutting the shape must also cut its texture coordinates; the small margin only allows
        // for float error.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.uv.X, -1e-4f, 1.0001f));
    }

    [Fact]
    public void Fill_amount_is_clamped_and_empty_fill_draws_nothing_and_catches_nothing()
    {
        using var host = new HeadlessHost();
        var img = Filled(host, new Vector2(200, 200), Image.FillMethod.Radial360, 0, true, 0f);
        Assert.Empty(img.BuildMesh().Indices);
        // Clamped when set, so the property reads back as 1 and the mesh fills the whole 200 by
        // 200 rectangle.
        img.fillAmount = 3f;
        Assert.Equal(1f, img.fillAmount);
        Assert.Equal(200 * 200, img.BuildMesh().Area(), 1);
        img.fillAmount = 0.25f;
        host.Step();
        // Only the filled quarter catches the pointer (centre at 270,480; the quarter is lower-left).
        Assert.Single(EventSystem.current.RaycastAll(new Vector2(270 - 20, 480 - 20)));
        // This point is inside the image's rectangle but in an unfilled quarter, so a plain
        // rectangle test would wrongly report a hit.
        Assert.Empty(EventSystem.current.RaycastAll(new Vector2(270 + 20, 480 + 20)));
    }

    [Fact]
    public void Sliced_keeps_borders_fixed_and_shrinks_them_when_the_rect_is_smaller()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "pill", Vector2.Zero, new Vector2(600, 120));
        img.sprite = Ui.SolidSprite(100, 100, new Vector4(40, 30, 40, 30));
        img.type = Image.Type.Sliced;
        var mesh = img.BuildMesh();
        // Nine patches with four vertices apiece; neighbours do not share vertices, which is why
        // positions are made distinct below.
        Assert.Equal(9 * 4, mesh.Vertices.Count);
        var xs = mesh.Vertices.Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // The 40 unit borders keep their size while the middle stretches: -300 + 40 = -260 and 300
        // - 40 = 260.
        Assert.Equal(new[] { -300f, -260f, 260f, 300f }, xs);
        var us = mesh.Vertices.Select(v => v.uv.X).Distinct().OrderBy(x => x).ToArray();
        // Texture cuts follow the sprite and not the rectangle: 40 / 100 = 0.4 and 60 / 100 = 0.6.
        Assert.Equal(new[] { 0f, 0.4f, 0.6f, 1f }, us, new ToleranceComparer(1e-5f));
        img.fillCenter = false;
        Assert.Equal(8 * 4, img.BuildMesh().Vertices.Count);

        img.rectTransform.sizeDelta = new Vector2(40, 120); // narrower than both borders
        var narrow = img.BuildMesh().Vertices.Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // Borders of 40 + 40 do not fit in 40, so both are halved to 20 and meet at 0. The middle
        // column has no width, leaving three distinct positions.
        Assert.Equal(new[] { -20f, 0f, 20f }, narrow);
    }

    [Fact]
    public void Preserve_aspect_and_native_size()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "icon", Vector2.Zero, new Vector2(400, 100));
        img.sprite = Ui.SolidSprite(64, 32);
        // The 2:1 sprite is limited by the height of 100 and becomes 200 wide, centred in the 400
        // wide rectangle, hence -100 to 100.
        img.preserveAspect = true;
        var xs = img.BuildMesh().Vertices.Select(v => v.position).ToArray();
        Assert.Equal(-100f, xs.Min(v => v.X), 3);
        Assert.Equal(100f, xs.Max(v => v.X), 3);
        Assert.Equal(-50f, xs.Min(v => v.Y), 3);
        img.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), img.rectTransform.rect.Size);
        var raw = Ui.Rect(canvas.Transform, "raw", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<RawImage>();
        raw.texture = new Texture2D(256, 128);
        raw.uvRect = new Platform.Rect(0.5f, 0, 0.5f, 1);
        raw.SetNativeSize();
        // Native size counts only the part of the texture shown: 0.5 * 256 = 128 wide and 1 * 128
        // high.
        Assert.Equal(new Vector2(128, 128), raw.rectTransform.rect.Size);
        Assert.Equal(0.5f, raw.BuildMesh().Vertices.Min(v => v.uv.X));
    }

    /// <summary>
    /// Compares floats within a tolerance. The hash is constant because values that count as equal
    /// must have equal hashes, and nearby floats would not otherwise.
    /// </summary>
    private sealed class ToleranceComparer(float tol) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tol;
        public int GetHashCode(float f) => 0;
    }
}
