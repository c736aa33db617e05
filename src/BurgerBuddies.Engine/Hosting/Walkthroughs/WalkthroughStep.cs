namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>One step of a walkthrough: immutable data; playing it makes a fresh run each time.</summary>
public abstract record WalkthroughStep
{
    /// <summary>1-based position in the file's step list, as errors name it.</summary>
    public int Number { get; init; }
    public int Line { get; init; }
    /// <summary>The step's key in the file: wait, waitFor, press, drag, hold, key or shot.</summary>
    public abstract string Kind { get; }

    internal abstract StepRun Start(WalkthroughContext context);
}
