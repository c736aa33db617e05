using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>The mixing screen's parts its "toBoard", "mixture" and "ball" buttons work on.</summary>
public sealed class MixingSettings
{
    /// <summary>The bowl, making way for the board when it is done.</summary>
    public SceneObject? bowl;
    public SceneObject? board;
    /// <summary>The mixture heap, smaller after each take; its own button is switched off by a take.</summary>
    public SceneObject? heap;
    /// <summary>The tap on the heap, hidden by each take and back when a patty is done.</summary>
    public SceneObject? heapTap;
    /// <summary>The meatball, out from a take to its drop on the ball.</summary>
    public SceneObject? meatball;
    /// <summary>Where the meatball is to be dropped, shown by each take.</summary>
    public SceneObject? dropRing;
    /// <summary>The ball, shaped by each press of its button; its button and image go off when a patty is done.</summary>
    public SceneObject? ball;
    /// <summary>The ball's tap hint, put away when a patty is done.</summary>
    public SceneObject? ballHint;
    /// <summary>Shown when a patty is done.</summary>
    public SceneObject? sparkle;

    internal IEnumerable<(string Field, string Message)> Problems() =>
        PartCheck.Problem(nameof(bowl), bowl)
            .Concat(PartCheck.Problem(nameof(board), board))
            .Concat(PartCheck.Problem(nameof(heap), heap, typeof(Button)))
            .Concat(PartCheck.Problem(nameof(heapTap), heapTap))
            .Concat(PartCheck.Problem(nameof(meatball), meatball))
            .Concat(PartCheck.Problem(nameof(dropRing), dropRing))
            .Concat(PartCheck.Problem(nameof(ball), ball, typeof(Button), typeof(Image)))
            .Concat(PartCheck.Problem(nameof(ballHint), ballHint))
            .Concat(PartCheck.Problem(nameof(sparkle), sparkle));
}
