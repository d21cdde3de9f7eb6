/*
 * Checks that rounded boards drawn with equal arguments have equal pixels in separate textures,
 * and that changing the size, radius or outline width changes the pixels. Both tests compare raw
 * pixel arrays and vary one shared style through with-copies.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class UiSpritesTests
{
    private static readonly UiSprites.Style Board = new(Color.white, Color.Hex("#ffe0c2"), Color.Hex("#5a3a2e"), 6f, 8f);

    [Fact]
    public void Equal_boards_get_the_same_pixels_in_textures_of_their_own()
    {
        var a = UiSprites.RoundedRect(40, 30, 12, Board, "a");
        var b = UiSprites.RoundedRect(40, 30, 12, Board with { }, "b");
        Assert.NotSame(a.Texture, b.Texture);
        Assert.Equal(a.Texture!.RawPixels, b.Texture!.RawPixels);
        Assert.Equal(("a", "b"), (a.Texture.Name, b.Texture.Name));
        Assert.Equal(a.Border, b.Border);

        // Painting on one board's texture must not reach a board made later.
        var corner = a.Texture.RawPixels[0];
        // Rows are 40 pixels long, so this is index 620: column 20 of row 15, the middle of the
        // board. Index 0 is a corner, which the rounding leaves transparent.
        var middle = a.Texture.RawPixels[15 * 40 + 20];
        a.Texture.RawPixels[15 * 40 + 20] = new Color32(1, 2, 3, 4);
        var c = UiSprites.RoundedRect(40, 30, 12, Board);
        Assert.Equal(middle, c.Texture!.RawPixels[15 * 40 + 20]);
        Assert.Equal(0, corner.a);
        Assert.Equal(255, middle.a);
    }

    [Theory]
    [InlineData(40, 30, 12f, 6f)]
    [InlineData(41, 30, 12f, 6f)]
    [InlineData(40, 30, 14f, 6f)]
    [InlineData(40, 30, 12f, 2f)]
    public void A_board_differing_in_size_radius_or_style_is_drawn_anew(int width, int height, float radius, float outline)
    {
        var reference = UiSprites.RoundedRect(40, 30, 12, Board);
        var other = UiSprites.RoundedRect(width, height, radius, Board with { OutlineWidth = outline });
        // Only the first data row repeats the reference arguments and expects equal pixels.
        var same = (width, height, radius, outline) == (40, 30, 12f, 6f);
        Assert.Equal(same, reference.Texture!.RawPixels.AsSpan().SequenceEqual(other.Texture!.RawPixels));
    }
}
