namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>A click: press and release on the object's screen position, one frame each.</summary>
public sealed record PressStep(string Path) : WalkthroughStep
{
    public override string Kind => "press";

    internal override StepRun Start(WalkthroughContext context)
    {
        var target = context.Resolve(Path);
        if (context.Keyboard) return new KeyPressRun(context, target, 1);
        context.Input.Press(context.ScreenOf(target)).Release();
        return new Run(context);
    }

    private sealed class Run(WalkthroughContext context) : StepRun
    {
        public override bool Tick() => context.Input.IsIdle;
    }
}
