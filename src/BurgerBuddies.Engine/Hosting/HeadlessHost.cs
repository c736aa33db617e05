using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>Runs a world without a window at a fixed time step, with a scripted pointer: for tests,
/// benchmarks and headless autoplay. Deterministic: nothing reads the system clock.</summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(World? world = null, float fixedStep = DefaultStep)
    {
        if (!(fixedStep > 0)) throw new ArgumentOutOfRangeException(nameof(fixedStep), "the step must be above 0");
        World = world ?? new World();
        Loop = new FrameLoop(World);
        FixedStep = fixedStep;
    }

    public World World { get; }
    public FrameLoop Loop { get; }
    public float FixedStep { get; }
    public ScriptedInput Input { get; } = new();
    /// <summary>Frames stepped by this host.</summary>
    public long Frames { get; private set; }

    /// <summary>Called at the start of every frame, before input is fed (a walkthrough runner queues its input here).</summary>
    public event Action? BeforeFrame;

    public void Step()
    {
        BeforeFrame?.Invoke();
        Input.Feed(World.Input);
        Loop.Step(FixedStep);
        Frames++;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps for <paramref name="seconds"/> of game time, rounded up to whole frames.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Steps until the condition holds (checked before each frame) or the timeout passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var limit = FramesFor(timeoutSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The object's world position in screen pixels (origin bottom-left).</summary>
    public Vector2 ScreenOf(SceneObject obj) => ScreenPoint.Of(World.Camera, obj);

    public int FramesFor(float seconds) => seconds <= 0 ? 0 : (int)Math.Ceiling(seconds / FixedStep - 1e-4);
}
