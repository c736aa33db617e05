using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>What a running step may use: the world, the scripted input, and path lookups that fail with clear messages.</summary>
internal sealed class WalkthroughContext(Walkthrough walkthrough, World world, ScriptedInput input, float nominalStep, Action<string> shot,
    bool keyboard = false)
{
    public World World => world;
    public ScriptedInput Input => input;
    public float NominalStep => nominalStep;
    /// <summary>Steps are played by keys alone (keyboard play), not by the pointer.</summary>
    public bool Keyboard => keyboard;
    public WalkthroughStep? Step { get; set; }

    public void TakeShot(string name) => shot(name);

    public int FramesFor(float seconds) => Math.Max(1, (int)MathF.Round(seconds / nominalStep));

    public double Now => world.Clock.Time;

    /// <summary>The screen's root, taken when the walkthrough starts.</summary>
    public SceneObject? Root { get; set; }

    /// <summary>The newest root bearing the walkthrough's screen name that is not on its way out.</summary>
    public SceneObject? FindScreenRoot()
    {
        for (var i = world.Roots.Count - 1; i >= 0; i--)
            if (world.Roots[i] is { PendingDestroy: false, ActiveInHierarchy: true } r && r.Name == walkthrough.Screen) return r;
        return null;
    }

    public bool ScreenLeft => Root is null || Root.Dying || !Root.ActiveInHierarchy;

    /// <summary>Below the screen's root first, then as a full path from any root; null when neither finds it.</summary>
    public SceneObject? TryResolve(string path) => Root?.Find(path) ?? world.Find(path);

    public SceneObject Resolve(string path)
    {
        var found = TryResolve(path) ?? throw Error($"no object at path '{path}' below '{walkthrough.Screen}' or from any root");
        if (!found.ActiveInHierarchy) throw Error($"'{found.Path}' is not active");
        return found;
    }

    public Vector2 ScreenOf(SceneObject o) => ScreenPoint.Of(world.Camera, o);

    public Vector2 CentreOf(SceneObject o) => ScreenPoint.CentreOf(world.Camera, o);

    public Vector2 CanvasToPixels(Vector2 canvas) => ScreenPoint.CanvasToPixels(world.Camera, canvas);

    public WalkthroughException Error(string message) =>
        new(Step is null ? $"{walkthrough.File}: {message}" : $"{walkthrough.File}: step {Step.Number} ({Step.Kind}): {message}");
}
