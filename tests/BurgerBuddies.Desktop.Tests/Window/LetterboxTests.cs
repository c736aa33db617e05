using System.Numerics;
using BurgerBuddies.Desktop.Input;
using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1024, 768, 0, 0, 1024, 768)]
    [InlineData(1280, 1024, 0, 32, 1280, 960)]   // taller: bars top and bottom
    [InlineData(1920, 1080, 240, 0, 1440, 1080)] // wider: bars left and right
    [InlineData(800, 601, 0, 0, 800, 600)]
    [InlineData(3, 3, 0, 0, 3, 2)]
    [InlineData(0, 0, 0, 0, 1, 1)]               // minimized: never a zero-sized picture
    public void The_picture_is_the_largest_centred_4_by_3_area(int w, int h, float x, float y, float pw, float ph)
    {
        Assert.Equal(new Letterbox(x, y, pw, ph), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(1280, 1024, 0, 32, 0, 960)]       // top-left of the picture is its (0, height)
    [InlineData(1280, 1024, 0, 992, 0, 0)]        // bottom-left is the origin
    [InlineData(1280, 1024, 640, 512, 640, 480)]  // centre to centre
    [InlineData(1920, 1080, 100, 540, -140, 540)] // in the left bar: outside the picture
    public void Window_pixels_map_to_the_picture_with_y_up(int w, int h, float wx, float wy, float px, float py)
    {
        var box = Letterbox.Fit(w, h);
        var picture = box.ToPicture(new Vector2(wx, wy));
        Assert.Equal(new Vector2(px, py), picture);
        Assert.Equal(new Vector2(wx, wy), box.ToWindow(picture));
    }

    [Theory]
    [InlineData(1920, 1080, 100, 540, 0, 540)]       // in the left bar: held at the picture's left edge
    [InlineData(1920, 1080, 1800, -50, 1440, 1080)]  // above the window, right of the picture: the top-right corner
    [InlineData(1280, 1024, 640, 1010, 640, 0)]      // in the bottom bar
    [InlineData(1280, 1024, 300, 500, 300, 492)]     // inside: as ToPicture
    public void The_pointer_stays_in_the_picture(int w, int h, float wx, float wy, float px, float py) =>
        Assert.Equal(new Vector2(px, py), Letterbox.Fit(w, h).PointerInPicture(new Vector2(wx, wy)));

    [Theory]
    [InlineData(1024, 768, 1, false, 512, 384, 512, 384)]
    [InlineData(1024, 768, 2, false, 1024, 768, 1024, 768)] // X11 on a 2x display: the cursor is in pixels already
    [InlineData(1024, 768, 2, true, 512, 384, 1024, 768)]   // macOS: the cursor is in points
    [InlineData(1280, 800, 2, false, 214, 0, 1, 1599)]      // wide, 2x: the top-left corner of a 2133 x 1599 picture, past the bar
    public void On_a_scaled_display_the_mouse_lands_where_it_points(int w, int h, int scale, bool points, float mx, float my, float px, float py)
    {
        var box = Letterbox.Fit(w * scale, h * scale);
        var perUnit = PointerReader.CursorToPixels(points, new Vector2(scale));
        Assert.Equal(new Vector2(px, py), box.PointerInPicture(new Vector2(mx, my) * perUnit));
    }
}
