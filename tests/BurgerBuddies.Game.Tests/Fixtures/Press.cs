using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Clicks on objects of a running headless game, as a player's finger would.</summary>
public static class Press
{
    public static void On(HeadlessHost host, SceneObject obj)
    {
        host.Input.Click(host.ScreenOf(obj));
        host.RunFrames(2);
    }

    public static void On(HeadlessHost host, string path) =>
        On(host, host.World.Find(path) ?? throw new InvalidOperationException($"no object at '{path}'"));
}
