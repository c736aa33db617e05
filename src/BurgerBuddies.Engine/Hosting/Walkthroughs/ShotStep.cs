namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Asks the host for a picture of this frame. <see cref="Name"/> is checked when loaded to be a plain
/// file name (letters, digits, '-', '_', '.'), since the desktop host writes NAME.png into a folder.</summary>
public sealed record ShotStep(string Name) : WalkthroughStep
{
    public override string Kind => "shot";

    internal override StepRun Start(WalkthroughContext context)
    {
        context.TakeShot(Name);
        return new Run();
    }

    private sealed class Run : StepRun
    {
        public override bool Tick() => true;
    }
}
