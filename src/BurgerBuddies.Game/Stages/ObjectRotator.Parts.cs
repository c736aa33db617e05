using System.Numerics;
using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages.Settings;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Stages;

// The mincing screen's parts, held by the stage controller's mincing block, and the three end-of-piece sequences.
public sealed partial class ObjectRotator
{
    /// <summary>The mincing parts, read from the controller at every use: the screen may have been rebuilt.</summary>
    private static MincingSettings Mincing => UIManager_burger.Required.Mincing;

    // A part left out (a screen built without the load check) names itself.
    private static SceneObject Part(SceneObject? part, [CallerArgumentExpression(nameof(part))] string field = "") =>
        part ?? throw new InvalidOperationException($"UIManager_burger.mincing: {field} is not set");

    private static MincerFeed Feed(MincerFeed? feed, [CallerArgumentExpression(nameof(feed))] string field = "") =>
        feed ?? throw new InvalidOperationException($"UIManager_burger.mincing: {field} is not set");

    private static MincerFeed First => Feed(Mincing.first);
    private static MincerFeed Second => Feed(Mincing.second);
    private static MincerFeed Third => Feed(Mincing.third);

    /// <summary>The pieces in the mincer, in the order they go through (image, animation player, rigid body).</summary>
    private static SceneObject FirstPiece => Part(First.piece);
    private static SceneObject SecondPiece => Part(Second.piece);
    private static SceneObject ThirdPiece => Part(Third.piece);
    /// <summary>The animation players that show each piece going through.</summary>
    private static SceneObject FirstClips => Part(First.clips);
    private static SceneObject SecondClips => Part(Second.clips);
    private static SceneObject ThirdClips => Part(Third.clips);
    /// <summary>The pile of mince, scaled up after each piece.</summary>
    private static SceneObject Pile => Part(Mincing.pile);
    /// <summary>The meat handed to the player after the first and after the second piece.</summary>
    private static SceneObject SecondMeat => Part(Second.meat);
    private static SceneObject ThirdMeat => Part(Third.meat);
    /// <summary>Shown after the first and the second piece.</summary>
    private static SceneObject BetweenPieces => Part(Mincing.sparkle);
    /// <summary>Hidden whenever the crank is pressed.</summary>
    private static SceneObject Hint => Part(Mincing.hint);

    private static readonly Vector3 Squashed = new(0.5f, 0.2f, 1f);

    private static bool InMincer(SceneObject piece) =>
        piece.Require<Image>().Enabled && piece.ActiveInHierarchy;

    private static AnimationPlayer Animator(SceneObject o) => o.Require<AnimationPlayer>();

    /// <summary>The piece stops, drops out and is squashed: the first three steps of every end-of-piece sequence.</summary>
    private static IEnumerable<Wait> DropOut(SceneObject piece)
    {
        yield return Wait.NextFrame;
        Animator(piece).Enabled = false;
        yield return Wait.NextFrame;
        piece.Require<RigidBody>().GravityScale = 1;
        yield return Wait.NextFrame;
        piece.LocalScale = Squashed;
    }

    /// <summary>Hands the next meat to the player and switches the crank off until it is in.</summary>
    private void NextPiece(SceneObject meat, SceneObject done, SceneObject next)
    {
        meat.Require<ITool>().Enabled = true;
        BetweenPieces.SetActive(true);
        RotateCount = 0;
        Enabled = false;
        done.SetActive(false);
        next.SetActive(true);
    }

    private IEnumerator<Wait> mincing()
    {
        foreach (var w in DropOut(FirstPiece)) yield return w;
        Pile.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        NextPiece(SecondMeat, FirstPiece, SecondPiece);
        UIManager_burger.Required.Step();
    }

    /// <summary>Unlike the first and the third, the second piece makes no progress step.</summary>
    private IEnumerator<Wait> mincing1()
    {
        foreach (var w in DropOut(SecondPiece)) yield return w;
        Pile.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        NextPiece(ThirdMeat, SecondPiece, ThirdPiece);
    }

    /// <summary>The last piece leaves the crank on and the count as it is.</summary>
    private IEnumerator<Wait> mincing2()
    {
        foreach (var w in DropOut(ThirdPiece)) yield return w;
        Pile.LocalScale = Vector3.One;
        UIManager_burger.Required.Step();
    }
}
