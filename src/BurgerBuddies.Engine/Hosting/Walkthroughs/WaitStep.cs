/*
 * Start fixes the end time, and the run is over once game time reaches it within 1e-6, so a zero
 * wait costs no frame.
 */
namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Lets <see cref="Seconds"/> of game time pass.</summary>
public sealed record WaitStep(float Seconds) : WalkthroughStep
{
    public override string Kind => "wait";

    internal override StepRun Start(WalkthroughContext context) => new Run(context, context.Now + Seconds);

    private sealed class Run(WalkthroughContext context, double until) : StepRun
    {
        public override bool Tick() => context.Now + 1e-6 >= until;
    }
}
