using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG. TakeScreenshot would drop the folder, so read the screen and export.</summary>
public static class FrameCapture
{
    /// <returns>Null when written; otherwise one line saying why not (the folder was checked at start, but a
    /// disk can fill or a folder vanish while the game runs).</returns>
    public static string? SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive(); // what is still batched is not on screen yet
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Full screen on a scaled display, raylib reads a region twice too large: keep the framebuffer's part
            // (read from the bottom-left, then flipped, so it ends at the image's bottom).
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            if (image.Width > width || image.Height > height)
                Raylib.ImageCrop(ref image, new Rectangle(0, Math.Max(0, image.Height - height), Math.Min(width, image.Width), Math.Min(height, image.Height)));
            return Raylib.ExportImage(image, full) ? null : $"could not write the screenshot {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
