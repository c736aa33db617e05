using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Autoplay;

/// <summary>--autoplay: plays the walkthrough of whatever screen is shown, screen after screen, as a player would
/// (with --keyboard, by keys alone).
/// Call <see cref="Tick"/> once per frame before the scripted input is fed to the world.</summary>
public sealed class AutoPlayer(WalkthroughSet walkthroughs, World world, ScriptedInput input, Func<World, string?> recipeDone,
    float nominalStep = HeadlessHost.DefaultStep, bool keyboard = false)
{
    /// <summary>How long a played screen may stay up before the next one shows; then autoplay ends there.</summary>
    public const double ScreenChangeTimeout = 15;

    private WalkthroughRunner? _runner;
    private SceneObject? _played;
    /// <summary>Roots whose walkthrough is over and another screen has been played since: the game's own scene
    /// (the loading screen) stays a root under every screen and must not be played again.</summary>
    private readonly HashSet<SceneObject> _done = [];
    private double _idleSince = -1;
    private bool? _doneAtStart;

    public AutoplayState State { get; private set; }
    /// <summary>Why autoplay ended, for the log.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>A walkthrough step marked 'shot' was reached this frame: its name.</summary>
    public event Action<string>? Shot;

    public AutoplayState Tick()
    {
        if (State != AutoplayState.Playing) return State;
        // Saved progress may say the recipe was served in an earlier game: only a new serving ends this one.
        var served = recipeDone(world);
        _doneAtStart ??= served is not null;
        if (served is not null && _doneAtStart == false) return End(AutoplayState.Finished, served);
        if (_runner is not null)
        {
            if (_runner.Tick()) return State;
            if (_runner.Status == WalkthroughStatus.Failed) return End(AutoplayState.Failed, _runner.Error ?? "walkthrough failed");
            _runner = null;
            _idleSince = world.Clock.Time;
        }
        // The first screen is built during the first frame (a chosen one too, over the game's own scene).
        if (world.Clock.Frame < 2) return State;
        var next = NextScreen(out var root);
        if (root is not null && root == _played)
        {
            // Still the screen just played: give it time to move on by itself.
            if (world.Clock.Time - _idleSince > ScreenChangeTimeout)
                return End(AutoplayState.Failed, $"'{root.Name}' stayed on screen {ScreenChangeTimeout:0} s after its walkthrough");
            return State;
        }
        if (next is null) return End(AutoplayState.Finished, "the screen shown has no walkthrough");
        if (_played is not null) _done.Add(_played);
        _played = root;
        _runner = new WalkthroughRunner(next, world, input, nominalStep, keyboard);
        _runner.Shot += name => Shot?.Invoke(name);
        return Tick();
    }

    /// <summary>The screen on top (the newest root shown) when it has a walkthrough that is not over. Only the top
    /// counts: the game's own scene (the loading screen's walkthrough) stays a root under every screen.</summary>
    private Walkthrough? NextScreen(out SceneObject? root)
    {
        _done.RemoveWhere(static r => r.IsDestroyed);
        root = null;
        for (var i = world.Roots.Count - 1; i >= 0 && root is null; i--)
            if (world.Roots[i] is { PendingDestroy: false, ActiveInHierarchy: true } r) root = r;
        var walkthrough = root is null || _done.Contains(root) ? null : walkthroughs.ForScreenName(root.Name);
        if (walkthrough is null) root = null;
        return walkthrough;
    }

    private AutoplayState End(AutoplayState state, string reason)
    {
        State = state;
        Reason = reason;
        return state;
    }
}
