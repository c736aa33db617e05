namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>What moves the pointer each frame: the player's mouse and keys, autoplay's walkthroughs, or the soak's
/// random player.</summary>
public interface IFrameDriver
{
    /// <summary>Feeds this frame's input; an exit code once the driver has finished the run, else null.</summary>
    int? Tick(Letterbox box);
}
