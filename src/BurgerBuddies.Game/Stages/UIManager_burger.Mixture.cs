using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Stages;

// Taking mixture and shaping balls: both buttons advance one counter, and each acts only at its own counts.
public sealed partial class UIManager_burger
{
    /// <summary>The mixture's scale after each take.</summary>
    private static readonly Dictionary<int, float> MixtureTakes = new() { [2] = 0.8f, [8] = 0.5f, [13] = 0f };

    /// <summary>The ball's scale as it is shaped; the last of each four finishes a ball.</summary>
    private static readonly Dictionary<int, Vector3> BallShapes = new()
    {
        [3] = new(1.3f, 1, 1), [9] = new(1.3f, 1, 1), [14] = new(1.3f, 1, 1),
        [4] = new(1.7f, 1, 1), [10] = new(1.7f, 1, 1), [15] = new(1.7f, 1, 1),
        [5] = new(1.7f, 1.1f, 1), [11] = new(1.7f, 1.1f, 1), [16] = new(1.7f, 1.1f, 1),
        [6] = Vector3.One, [12] = Vector3.One, [17] = Vector3.One,
    };

    private static readonly HashSet<int> BallsFinished = [6, 12, 17];
    private const int LastBall = 17;

    // The mixing screen's parts, in the order level3.yaml lists them.
    /// <summary>The bowl, making way for the board when it is done.</summary>
    internal SceneObject BowlView => Part(0);
    internal SceneObject BoardView => Part(1);
    /// <summary>The mixture heap's button, smaller after each take.</summary>
    internal SceneObject MixtureHeap => Part(2);
    /// <summary>The heap's press spot, hidden by each take.</summary>
    internal SceneObject MixtureSpot => Part(3);
    /// <summary>The meatball, out from a take to its drop on the ball.</summary>
    internal SceneObject Meatball => Part(4);
    /// <summary>The ball's button, shaped by each press.</summary>
    internal SceneObject Ball => Part(5);
    /// <summary>Shown when a patty is done.</summary>
    internal SceneObject TraySparkle => Part(6);
    /// <summary>The heap's press spot again (the template names the same object), shown when a patty is done.</summary>
    internal SceneObject MixtureSpotAgain => Part(7);
    /// <summary>The ball's tap hint, put away when a patty is done.</summary>
    internal SceneObject BallHint => Part(8);
    /// <summary>Where the meatball is to be dropped, shown by each take.</summary>
    internal SceneObject DropRing => Part(9);

    private void ToBoard()
    {
        Click();
        BowlView.SetActive(false);
        BoardView.SetActive(true);
    }

    private void TakeMixture()
    {
        minceCount++;
        if (!MixtureTakes.TryGetValue(minceCount, out var scale)) return;
        var mixture = MixtureHeap;
        mixture.LocalScale = new Vector3(scale);
        EnableButton(mixture, false);
        Meatball.SetActive(true);
        MixtureSpot.SetActive(false);
        DropRing.SetActive(true);
    }

    private void ShapeBall()
    {
        minceCount++;
        if (!BallShapes.TryGetValue(minceCount, out var shape)) return;
        var ball = Ball;
        ball.LocalScale = shape;
        if (!BallsFinished.Contains(minceCount)) return;
        EnableButton(ball, false);
        EnableImage(ball, false);
        TraySparkle.SetActive(true);
        MixtureSpotAgain.SetActive(true);
        BallHint.SetActive(false);
        if (minceCount == LastBall) Step();
    }
}
