using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Timing;

/// <summary>Named operations run once after a delay; dropped once the behaviour's object is destroyed (or queued for it).</summary>
public sealed class DelayedCalls(Clock clock)
{
    private const double Epsilon = 1e-6;
    private readonly List<(Behaviour Owner, string Operation, double Due)> _pending = [];
    private readonly List<(Behaviour Owner, string Operation, double Due)> _due = [];

    public int Count => _pending.Count;

    public void Add(Behaviour owner, string operation, float seconds) =>
        _pending.Add((owner, operation, clock.Time + Math.Max(0f, seconds)));

    public bool IsPending(Behaviour owner, string operation) =>
        _pending.Exists(p => p.Owner == owner && p.Operation == operation);

    internal void Tick()
    {
        _due.Clear();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var p = _pending[i];
            if (p.Owner.Owner.Dying) { _pending.RemoveAt(i); continue; }
            if (clock.Time + Epsilon >= p.Due) { _due.Add(p); _pending.RemoveAt(i); }
        }
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            var p = _due[i];
            if (!p.Owner.Owner.Dying) NamedOperations.TryRun(p.Owner, p.Operation);
        }
    }
}
