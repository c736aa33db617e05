using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Animation;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The clips a test's player started, in order: recorded from its event by <see cref="Record"/>.</summary>
public static class ClipHistory
{
    private static readonly ConditionalWeakTable<AnimationPlayer, List<string>> Seen = [];

    public static AnimationPlayer Record(AnimationPlayer player)
    {
        player.ClipStarted += Seen.GetOrCreateValue(player).Add;
        return player;
    }

    public static IReadOnlyList<string> History(this AnimationPlayer player) =>
        Seen.TryGetValue(player, out var names) ? names : [];
}
