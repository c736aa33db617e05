using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The game's own walkthroughs, loaded once, played on a headless host.</summary>
public static class RealWalkthroughs
{
    private static readonly Lazy<WalkthroughSet> Set = new(() => WalkthroughSet.Load(Path.Combine(RealContent.Dir, "walkthroughs")));

    /// <summary>Plays the screen's walkthrough to its end; a failure or a stall throws with the step.</summary>
    /// <param name="keyboard">By keys alone, through keyboard play.</param>
    public static WalkthroughRunner Play(HeadlessHost host, string screen, float timeoutSeconds = 120, bool keyboard = false)
    {
        var walkthrough = Set.Value.ForScreenName(screen) ?? throw new InvalidOperationException($"no walkthrough for '{screen}'");
        var runner = new WalkthroughRunner(walkthrough, host.World, host.Input, keyboard: keyboard);
        runner.RunOn(host, timeoutSeconds);
        return runner;
    }

    /// <summary>Opens the given unlock flags, plays the selection's walkthrough into the newest open stage, and steps
    /// once so that stage is on screen.</summary>
    public static void EnterNewestStage(HeadlessHost host, params string[] unlockFlags)
    {
        foreach (var flag in unlockFlags) host.World.Services.Preferences.SetInt(flag, 1);
        Assert.True(Play(host, "Selection").LeftScreen);
        host.Step();
    }
}
