using System.Numerics;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Presses on the object and keeps the pointer down for <see cref="Frames"/> frames, then releases.
/// With a <see cref="Circle"/> radius (canvas units) the pointer goes round the object's position clockwise,
/// one turn every <see cref="FramesPerTurn"/> frames, as a hand turning a crank.</summary>
public sealed record HoldStep(string Path, int Frames, float Circle) : WalkthroughStep
{
    public const int FramesPerTurn = 60;

    public override string Kind => "hold";

    internal override StepRun Start(WalkthroughContext context)
    {
        var target = context.Resolve(Path);
        if (context.Keyboard) return new KeyPressRun(context, target, Frames);
        var centre = context.ScreenOf(target);
        var input = context.Input.Press(centre);
        var radius = context.CanvasToPixels(new Vector2(Circle)).Y;
        for (var i = 1; i < Frames; i++)
        {
            if (radius <= 0) { input.Idle(); continue; }
            var angle = -2 * MathF.PI * i / FramesPerTurn;
            input.MoveTo(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        input.Release();
        return new Run(context);
    }

    private sealed class Run(WalkthroughContext context) : StepRun
    {
        public override bool Tick() => context.Input.IsIdle;
    }
}
