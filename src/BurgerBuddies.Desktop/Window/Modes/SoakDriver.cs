using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>--soak: a seeded random player presses and drags for the soak's time (its end is a <see cref="RunLimit"/>).</summary>
public sealed class SoakDriver(RandomPlayer player, ScriptedInput scripted, World world) : IFrameDriver
{
    public RandomPlayer Player => player;

    public int? Tick(Letterbox box)
    {
        player.Tick();
        scripted.Feed(world.Input);
        return null;
    }
}
