namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>A step being played. Ticked once per frame before input is fed; true when the step is over.</summary>
internal abstract class StepRun
{
    public abstract bool Tick();
}
