using BurgerBuddies.Desktop.Autoplay;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>--autoplay: the walkthroughs play the game through a scripted pointer; the run ends when they do.</summary>
public sealed class AutoplayDriver(AutoPlayer autoplay, ScriptedInput scripted, World world, ILog log) : IFrameDriver
{
    public int? Tick(Letterbox box)
    {
        if (autoplay.Tick() != AutoplayState.Playing) return Ended();
        scripted.Feed(world.Input);
        return null;
    }

    private int Ended()
    {
        if (autoplay.State == AutoplayState.Failed)
        {
            log.Error($"autoplay: {autoplay.Reason}");
            return 1;
        }
        log.Info($"autoplay: done ({autoplay.Reason})");
        return 0;
    }
}
