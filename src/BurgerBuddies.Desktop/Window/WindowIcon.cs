using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The chef bear of the launcher entry on the window and in the task bar. It is built into the program,
/// so a published folder needs no icon file beside it.</summary>
public static class WindowIcon
{
    public const string ResourceName = "BurgerBuddies.icon-64.png";

    public static void Apply(ILog log)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Warn("window: the icon is missing from the build; the window has the system's default icon");
            return;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        try
        {
            if (!Raylib.IsImageValid(image))
            {
                log.Warn("window: the icon could not be read; the window has the system's default icon");
                return;
            }
            // The window system takes 8-bit RGBA only.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
