/*
 * Checks the painted window icon by sampling single pixels at fractions of its side, so no test
 * position depends on the icon's size.
 */
using HideSeek.Desktop.Window;

namespace HideSeek.Desktop.Tests;

public class WindowIconTests
{
    private static (int r, int g, int b, int a) At(byte[] pixels, int size, float u, float v)
    {
        // Pixels lie row after row, four bytes each in r, g, b, a order; u and v must stay below
        // 1, as 1 lands past the row or the buffer.
        int i = ((int)(v * size) * size + (int)(u * size)) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    [Fact]
    public void The_icon_is_a_rounded_tile_with_a_box_and_two_eyes()
    {
        const int size = WindowIcon.Size;
        byte[] pixels = WindowIcon.Paint();

        Assert.Equal(size * size * 4, pixels.Length);
        Assert.Equal(0, At(pixels, size, 0f, 0f).a);            // rounded corner: see-through
        Assert.Equal(255, At(pixels, size, 0.5f, 0.9f).a);      // inside the tile: opaque
        var box = At(pixels, size, 0.4f, 0.7f);
        Assert.True(box.r > box.g && box.g > box.b, $"box {box}"); // cardboard brown
        foreach (float eye in new[] { 0.42f, 0.62f })
        {
            var white = At(pixels, size, eye, 0.455f);
            Assert.True(white.r > 230 && white.g > 230 && white.b > 230, $"eye {white}");
        }
    }
}
