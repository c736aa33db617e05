using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG. TakeScreenshot would drop the folder, so read the screen and export.</summary>
public static class FrameCapture
{
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive(); // what is still batched is not on screen yet
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write the screenshot {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
