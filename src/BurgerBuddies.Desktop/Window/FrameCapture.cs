using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG. TakeScreenshot would drop the folder, so read the screen and export:
/// to a new file beside the target, renamed over it, so the picture is whole or absent and nothing else is ever opened
/// for writing (a pipe put there since the start would wait forever).</summary>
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
            return Export(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string? Export(Image image, string full)
    {
        if ((File.Exists(full) || Directory.Exists(full)) && !Engine.Services.UnixFiles.IsRegularFile(full))
            return $"could not write the screenshot {full}: it is there and is not a regular file";
        var temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileNameWithoutExtension(full)}-{Guid.NewGuid():N}.png");
        try
        {
            if (!Raylib.ExportImage(image, temp)) return $"could not write the screenshot {full}";
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not write the screenshot {full} ({e.Message})";
        }
        finally
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
