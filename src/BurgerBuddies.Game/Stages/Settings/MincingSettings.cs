using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>The mincing screen's parts the crank works on: the three pieces in the order they go through.</summary>
public sealed class MincingSettings
{
    public MincerFeed? first;
    public MincerFeed? second;
    public MincerFeed? third;
    /// <summary>The pile of mince, scaled up after each piece.</summary>
    public SceneObject? pile;
    /// <summary>Shown after the first and the second piece.</summary>
    public SceneObject? sparkle;
    /// <summary>Hidden whenever the crank is pressed.</summary>
    public SceneObject? hint;

    internal IEnumerable<(string Field, string Message)> Problems() =>
        Feed(nameof(first), first, handed: false)
            .Concat(Feed(nameof(second), second, handed: true))
            .Concat(Feed(nameof(third), third, handed: true))
            .Concat(PartCheck.Problem(nameof(pile), pile))
            .Concat(PartCheck.Problem(nameof(sparkle), sparkle))
            .Concat(PartCheck.Problem(nameof(hint), hint));

    private static IEnumerable<(string Field, string Message)> Feed(string name, MincerFeed? feed, bool handed)
    {
        if (feed is null) return [(name, "not set")];
        var problems = PartCheck.Problem($"{name}.{nameof(feed.piece)}", feed.piece, typeof(Image), typeof(AnimationPlayer), typeof(RigidBody))
            .Concat(PartCheck.Problem($"{name}.{nameof(feed.clips)}", feed.clips, typeof(AnimationPlayer)));
        return handed ? problems.Concat(PartCheck.Problem($"{name}.{nameof(feed.meat)}", feed.meat, typeof(ITool))) : problems;
    }
}
