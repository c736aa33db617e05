/*
 * Drives iterators that yield waits. Start runs a routine up to its first wait at once, and Tick
 * resumes it when both its frame and its time have come. Ending goes through the Finished flag:
 * stopping, a dead owner, a fault or the routine's end sets it, and Tick later clears the entry
 * out.
 */
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Timing;

/// <summary>Resumes timed sequences whose wait is over; drops those whose owner is gone or inactive.</summary>
public sealed class SequenceRunner(Clock clock)
{
    private const double Epsilon = 1e-6;
    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _snapshot = [];

    public int Count => _running.Count;

    public Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var s = new Sequence(owner, routine);
        _running.Add(s);
        Step(s);
        return s;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Finished = true;
    }

    internal void Tick()
    {
        _snapshot.Clear();
        // Iterates a copy because a resumed routine may call Start, which adds to _running.
        _snapshot.AddRange(_running);
        foreach (var s in _snapshot)
        {
            if (s.Finished || !Alive(s)) { s.Finished = true; continue; }
            if (clock.Frame >= s.ResumeFrame && clock.Time + Epsilon >= s.ResumeAt) Step(s);
        }
        // Disposal waits until all stepping is over, since a step can stop its own sequence or
        // another.
        foreach (var s in _snapshot)
            if (s.Finished) Dispose(s);
        _running.RemoveAll(static s => s.Finished);
    }

    /// <summary>An iterator stopped early still runs its finally blocks.</summary>
    private static void Dispose(Sequence s)
    {
        try { s.Routine.Dispose(); }
        catch (Exception e) { s.Owner.Owner.World?.Faults.Report(e, s.Owner, "ending a timed sequence"); }
    }

    /// <summary>
    /// An inactive owner ends the sequence for good; activating it again does not resume it.
    /// </summary>
    private static bool Alive(Sequence s) => s.Owner.IsAttached && s.Owner.Owner.ActiveInHierarchy && !s.Owner.Owner.Dying;

    private void Step(Sequence s)
    {
        bool more;
        try { more = Alive(s) && s.Routine.MoveNext(); }
        catch (Exception e)
        {
            s.Owner.Owner.World?.Faults.Report(e, s.Owner, "a timed sequence");
            more = false;
        }
        if (!more) { s.Finished = true; return; }
        var wait = s.Routine.Current;
        // Even a zero wait lasts until the next frame. A 0.5 s wait at time 2.0 in frame 120
        // resumes at 2.5, and not before frame 121.
        s.ResumeFrame = clock.Frame + 1;
        s.ResumeAt = clock.Time + Math.Max(0f, wait.Seconds);
    }
}
