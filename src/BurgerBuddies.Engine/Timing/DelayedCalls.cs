/*
 * Holds calls until their due time on the game clock, which follows TimeScale. Tick first moves
 * what is due out of the pending list and then runs it, so a running call may add others; those
 * wait for a later Tick, even with no delay.
 */
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Timing;

/// <summary>Calls run once after a delay: delegates from code, or operations by name (names that come from content).
/// Dropped once the behaviour's object is destroyed (or queued for it).</summary>
public sealed class DelayedCalls(Clock clock)
{
    /// <summary>
    /// Absorbs rounding in the summed clock time, which could otherwise make a call a frame late.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly List<Pending> _pending = [];
    private readonly List<Pending> _due = [];

    /// <summary>
    /// One of Operation and Call is set; Tick chooses by whether Call is null.
    /// </summary>
    private readonly record struct Pending(Behaviour Owner, string? Operation, Action? Call, double Due);

    public int Count => _pending.Count;

    public void Add(Behaviour owner, string operation, float seconds) =>
        _pending.Add(new Pending(owner, operation, null, Due(seconds)));

    public void Add(Behaviour owner, Action call, float seconds) =>
        _pending.Add(new Pending(owner, null, call, Due(seconds)));

    public bool IsPending(Behaviour owner, string operation) =>
        _pending.Exists(p => p.Owner == owner && p.Operation == operation);

    private double Due(float seconds) => clock.Time + Math.Max(0f, seconds);

    internal void Tick()
    {
        _due.Clear();
        // Backwards so that RemoveAt skips nothing; the second backward loop then restores the
        // order of adding, not of due time.
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var p = _pending[i];
            if (p.Owner.Owner.Dying) { _pending.RemoveAt(i); continue; }
            if (clock.Time + Epsilon >= p.Due) { _due.Add(p); _pending.RemoveAt(i); }
        }
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            var p = _due[i];
            // Checked again because a call run earlier in this loop may have destroyed the owner.
            if (p.Owner.Owner.Dying) continue;
            if (p.Call is null) NamedOperations.TryRun(p.Owner, p.Operation!);
            else Run(p.Owner, p.Call);
        }
    }

    private static void Run(Behaviour owner, Action call)
    {
        try { call(); }
        catch (Exception e) when (owner.Owner.World is { } world) { world.Faults.Report(e, owner, call.Method.Name); }
    }
}
