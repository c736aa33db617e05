namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>--screenshot FILE (--after S): the frame drawn once the game's clock reaches the time is saved, and
/// the run ends with it.</summary>
public sealed class ScreenshotAt(string file, double time)
{
    public bool Due(double now) => now >= time;

    /// <summary>Saves the frame being drawn; what failed, or null.</summary>
    public string? Take() => FrameCapture.SavePng(file);
}
