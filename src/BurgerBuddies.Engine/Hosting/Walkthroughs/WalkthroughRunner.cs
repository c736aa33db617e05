using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Plays a walkthrough as pointer input, one <see cref="Tick"/> per frame before the host feeds its
/// <see cref="ScriptedInput"/> to the world. Works at a fixed step (headless) and in real time (desktop):
/// waits use game time, pointer moves are counted in frames of <c>nominalStep</c>.</summary>
public sealed class WalkthroughRunner
{
    private readonly WalkthroughContext _context;
    private StepRun? _run;

    /// <param name="keyboard">Play the pointer steps by keys alone, through the world's keyboard play.</param>
    public WalkthroughRunner(Walkthrough walkthrough, World world, ScriptedInput input, float nominalStep = HeadlessHost.DefaultStep,
        bool keyboard = false)
    {
        Walkthrough = walkthrough;
        _context = new WalkthroughContext(walkthrough, world, input, nominalStep, name => Shot?.Invoke(name), keyboard);
    }

    public Walkthrough Walkthrough { get; }
    public WalkthroughStatus Status { get; private set; }
    /// <summary>Why it failed: the file, the step number and kind, and what went wrong.</summary>
    public string? Error { get; private set; }
    /// <summary>0-based index of the step being played.</summary>
    public int StepIndex { get; private set; }
    public WalkthroughStep? CurrentStep => StepIndex < Walkthrough.Steps.Count ? Walkthrough.Steps[StepIndex] : null;
    /// <summary>Done because the screen went away before the last step (a press moved the game on): not a failure.</summary>
    public bool LeftScreen { get; private set; }

    /// <summary>A 'shot' step: the host takes a picture of this frame under the given name.</summary>
    public event Action<string>? Shot;

    /// <summary>Advances the walkthrough by one frame; false once it is done or has failed. It is done when the
    /// last step is over or when its screen leaves (destroyed or hidden). Steps that take no frame (a shot, a wait
    /// already over) run on into the next step.</summary>
    public bool Tick()
    {
        if (Status != WalkthroughStatus.Running) return false;
        try
        {
            if (_context.Root is null)
                _context.Root = _context.FindScreenRoot() ?? throw _context.Error($"screen '{Walkthrough.Screen}' is not on screen");
            if (_context.ScreenLeft)
            {
                LeftScreen = true;
                return End(WalkthroughStatus.Done, null);
            }
            while (true)
            {
                if (_run is null)
                {
                    if (CurrentStep is not { } step) return End(WalkthroughStatus.Done, null);
                    _context.Step = step;
                    _run = step.Start(_context);
                }
                if (!_run.Tick()) return true;
                _run = null;
                StepIndex++;
            }
        }
        catch (WalkthroughException e)
        {
            return End(WalkthroughStatus.Failed, e.Message);
        }
    }

    private bool End(WalkthroughStatus status, string? error)
    {
        Status = status;
        Error = error;
        // Whatever was still queued is dropped; a pointer left down is lifted so the next screen starts clean.
        var input = _context.Input;
        input.Clear();
        if (input.Held) input.Release();
        return false;
    }

    /// <summary>Plays to the end on a headless host; a failure or running out of time throws with the reason.</summary>
    public void RunOn(HeadlessHost host, float timeoutSeconds = 600)
    {
        var limit = host.FramesFor(timeoutSeconds);
        for (var frame = 0; Tick(); frame++)
        {
            if (frame >= limit)
                throw new WalkthroughException($"{Walkthrough.File}: step {CurrentStep?.Number} ({CurrentStep?.Kind}): still running after {timeoutSeconds:0.##} s");
            host.Step();
        }
        if (Status == WalkthroughStatus.Failed) throw new WalkthroughException(Error!);
    }
}
