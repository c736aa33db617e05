/*
 * Queues one key-down frame and one key-up frame in Start, leaving the pointer as it was; the
 * returned run ends once the scripted input is drained.
 */
using BurgerBuddies.Engine.Input;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Presses and releases a key, one frame each.</summary>
public sealed record KeyStep(Key Key) : WalkthroughStep
{
    public override string Kind => "key";

    internal override StepRun Start(WalkthroughContext context)
    {
        context.Input.KeyDown(Key).KeyUp(Key);
        return new Run(context);
    }

    private sealed class Run(WalkthroughContext context) : StepRun
    {
        public override bool Tick() => context.Input.IsIdle;
    }
}
