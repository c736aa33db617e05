namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Waits until the object at <see cref="Path"/> is active in the hierarchy; failing after <see cref="Timeout"/> seconds.</summary>
public sealed record WaitForStep(string Path, float Timeout) : WalkthroughStep
{
    public const float DefaultTimeout = 30;

    public override string Kind => "waitFor";

    internal override StepRun Start(WalkthroughContext context) => new Run(this, context, context.Now);

    private sealed class Run(WaitForStep step, WalkthroughContext context, double since) : StepRun
    {
        public override bool Tick()
        {
            if (context.TryResolve(step.Path) is { ActiveInHierarchy: true }) return true;
            if (context.Now - since + 1e-6 >= step.Timeout)
                throw context.Error($"'{step.Path}' was not active after {step.Timeout:0.##} s");
            return false;
        }
    }
}
