using System.Numerics;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Rendering;

public static class ScreenTransform
{
    /// <summary>World units to window pixels of the letterboxed picture (y flips: the window's origin is top-left).</summary>
    public static Matrix3x2 WorldToWindow(Camera camera, Letterbox box)
    {
        var sx = box.Width / (2 * camera.HalfWidth);
        var sy = box.Height / (2 * camera.HalfHeight);
        return Matrix3x2.CreateTranslation(-camera.Center) * Matrix3x2.CreateScale(sx, -sy) *
               Matrix3x2.CreateTranslation(box.X + box.Width / 2, box.Y + box.Height / 2);
    }
}
