using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Grabs the item at its position and moves it, then lets go. With <see cref="To"/> the pointer moves
/// until the item's collider centre (its position without a collider) is over each target's collider centre in turn, one
/// segment of <see cref="Seconds"/> each; with <see cref="By"/> it moves that far in canvas units.
/// Each segment aims the pointer where the item's own position must be (items snap to the pointer, some inside a
/// rectangle); a short correction then covers items that keep a grab offset or trail behind.</summary>
public sealed record DragStep(string Path, IReadOnlyList<string> To, Vector2? By, float Seconds) : WalkthroughStep
{
    public const float DefaultSeconds = 0.4f;
    /// <summary>How close (pixels) the item must come to a target before the next segment starts.</summary>
    public const float Reach = 2f;
    private const int Corrections = 3;
    private const int CorrectionFrames = 4;
    /// <summary>Frames to let an item that trails the pointer catch up before a correction is measured.</summary>
    private const int SettleFrames = 15;

    public override string Kind => "drag";

    /// <summary>Equal when the targets are the same paths in the same order (a record alone compares the list by reference).</summary>
    public bool Equals(DragStep? other) =>
        other is not null && base.Equals(other) && Path == other.Path && To.SequenceEqual(other.To) && By == other.By && Seconds == other.Seconds;

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), Path, To.Count, By, Seconds);

    internal override StepRun Start(WalkthroughContext context)
    {
        var item = context.Resolve(Path);
        var targets = To.Select(context.Resolve).ToArray();
        if (context.Keyboard)
        {
            // Keys have no free move: a drag by an offset is a pointer's gesture only.
            if (By is not null) return new Done();
            return new KeyDragRun(context, item, targets, targets.Length * context.FramesFor(Seconds));
        }
        context.Input.Press(context.ScreenOf(item));
        return new Run(this, context, item, targets);
    }

    private sealed class Done : StepRun
    {
        public override bool Tick() => true;
    }

    private sealed class Run(DragStep step, WalkthroughContext context, SceneObject item, SceneObject[] targets) : StepRun
    {
        private int _segment = -1;
        private int _corrections;
        private int _settle;
        private Vector2 _lastCentre;
        private bool _released;

        private int Segments => step.By is null ? targets.Length : 1;

        public override bool Tick()
        {
            var input = context.Input;
            if (!input.IsIdle) return false;
            if (_released) return true;
            // An item that trails the pointer or jumps on pick-up is let settle, then gets a few short extra moves.
            var centre = context.CentreOf(item);
            if (_segment >= 0 && step.By is null && item.ActiveInHierarchy &&
                Vector2.Distance(centre, context.CentreOf(targets[_segment])) > Reach)
            {
                var moving = Vector2.Distance(centre, _lastCentre) > 0.5f;
                _lastCentre = centre;
                if (moving && _settle < SettleFrames)
                {
                    _settle++;
                    input.Idle();
                    return false;
                }
                if (_corrections < Corrections)
                {
                    _corrections++;
                    _settle = 0;
                    Correct();
                    return false;
                }
            }
            _segment++;
            _corrections = 0;
            _settle = 0;
            _lastCentre = centre;
            if (_segment < Segments) Move(context.FramesFor(step.Seconds));
            else
            {
                input.Release();
                _released = true;
            }
            return false;
        }

        private void Move(int frames)
        {
            var input = context.Input;
            // Aim where the item's own position has to be, not relative to the pointer: a clamped item stops
            // following the pointer at its rectangle's edge, and the pointer must not wander off from it.
            var to = step.By is { } by
                ? input.Pointer + context.CanvasToPixels(by)
                : context.CentreOf(targets[_segment]) - (context.CentreOf(item) - context.ScreenOf(item));
            input.MoveTo(to, frames);
        }

        /// <summary>Moves the pointer by what is still missing: for items that keep a grab offset or trail the pointer.</summary>
        private void Correct()
        {
            var input = context.Input;
            input.MoveTo(input.Pointer + context.CentreOf(targets[_segment]) - context.CentreOf(item), CorrectionFrames);
        }
    }
}
