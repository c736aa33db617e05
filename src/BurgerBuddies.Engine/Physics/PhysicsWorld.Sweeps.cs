using BurgerBuddies.Engine.Scene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BurgerBuddies.Engine.Physics;

/// <summary>Swept moves: a dragged item's bodies travel from last step's place to this one's in sub-steps no longer
/// than the item's own smallest side, with a contact update after each, so a quick swipe begins one contact with
/// every piece it crosses, in the order crossed. Reactions run after the whole sweep (one frame is one instant for
/// the game): a collider a reaction switches on is touched by the item's next move, or at once if the item ends on
/// it, never by the part of the path already swept.</summary>
public sealed partial class PhysicsWorld
{
    private const int MaxSubSteps = 64;

    private readonly List<Sweep> _sweeps = [];
    private SceneObject? _sweeping;

    private readonly record struct Sweep(Entry Entry, AVector2 From, float FromAngle, AVector2 To, float ToAngle, int Steps);

    private SceneObject? SweptRoot() =>
        _scene.Events is { Dragging: true, DragTarget: { IsDestroyed: false } target } ? target : null;

    /// <summary>Queues a move longer than the body's smallest side; shorter moves are placed as usual.</summary>
    private bool QueueSweep(Entry entry, AVector2 to, float angle)
    {
        if (entry.Fixture is null) return false;
        var from = entry.Body.Position;
        var reach = 2 * MathF.Min(entry.Half.X, entry.Half.Y);
        var distance = (to - from).Length();
        if (distance <= reach) return false;
        var steps = Math.Min(MaxSubSteps, (int)MathF.Ceiling(distance / reach));
        _sweeps.Add(new Sweep(entry, from, entry.Body.Rotation, to, angle, steps));
        return true;
    }

    /// <summary>Everything else is already in place; the swept bodies step along their paths together, and a
    /// zero-time world step after each sub-step begins (and ends) the contacts it finds, queued in that order.</summary>
    private void RunSweeps()
    {
        if (_sweeps.Count == 0) return;
        _changed = true;
        var steps = 0;
        foreach (var s in _sweeps) steps = Math.Max(steps, s.Steps);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            foreach (var s in _sweeps)
                s.Entry.Body.SetTransform(s.From + (s.To - s.From) * t, s.FromAngle + Turn(s.FromAngle, s.ToAngle) * t);
            if (i < steps) _world.Step(0f);
        }
        _sweeps.Clear();
    }

    /// <summary>The shorter way round from one angle to another.</summary>
    private static float Turn(float from, float to) => MathF.IEEERemainder(to - from, 2 * MathF.PI);
}
