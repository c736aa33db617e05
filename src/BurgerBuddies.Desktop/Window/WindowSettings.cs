using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

public static class WindowSettings
{
    public const string Title = "Burger Buddies";
    public const int Width = 1024, Height = 768;
    public const int TargetFps = 60;
    /// <summary>The letterbox bars: a warm dark brown, so the picture reads as a framed card.</summary>
    public static readonly Color Bars = new(46, 30, 20, 255);
    /// <summary>Under the picture before anything is drawn: the kitchen wall's cream.</summary>
    public static readonly Color Picture = new(255, 244, 220, 255);
}
