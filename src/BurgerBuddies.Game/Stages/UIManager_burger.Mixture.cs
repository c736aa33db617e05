using System.Numerics;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages.Settings;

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

    /// <summary>The mixing screen's parts.</summary>
    public MixingSettings? mixing;

    internal MixingSettings Mixing => this.Assigned(mixing);

    private void ToBoard()
    {
        Click();
        Part(Mixing.bowl).SetActive(false);
        Part(Mixing.board).SetActive(true);
    }

    private void TakeMixture()
    {
        minceCount++;
        if (!MixtureTakes.TryGetValue(minceCount, out var scale)) return;
        var mixture = Part(Mixing.heap);
        mixture.LocalScale = new Vector3(scale);
        EnableButton(mixture, false);
        Part(Mixing.meatball).SetActive(true);
        Part(Mixing.heapTap).SetActive(false);
        Part(Mixing.dropRing).SetActive(true);
    }

    private void ShapeBall()
    {
        minceCount++;
        if (!BallShapes.TryGetValue(minceCount, out var shape)) return;
        var ball = Part(Mixing.ball);
        ball.LocalScale = shape;
        if (!BallsFinished.Contains(minceCount)) return;
        EnableButton(ball, false);
        EnableImage(ball, false);
        Part(Mixing.sparkle).SetActive(true);
        Part(Mixing.heapTap).SetActive(true);
        Part(Mixing.ballHint).SetActive(false);
        if (minceCount == LastBall) Step();
    }
}
