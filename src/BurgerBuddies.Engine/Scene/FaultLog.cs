using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Scene;

/// <summary>Where an exception thrown by game code ends: the handler stops there with its effects so far kept,
/// one error line is logged (once per place and message, so a failing Update does not flood the log),
/// and the frame goes on. A broken template never takes the game down.</summary>
public sealed class FaultLog(Func<ILog> log)
{
    private const int MaxDistinct = 256;
    private readonly HashSet<string> _seen = [];

    public int Count { get; private set; }
    public string? Last { get; private set; }

    public void Report(Exception e, object source, string handler)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Count++;
        var where = source is Components.Component { IsAttached: true } c ? $"{c.GetType().Name} on '{c.Owner.Path}'" : source.ToString();
        Last = $"{where}: {handler} failed: {e.GetType().Name}: {e.Message}";
        // Each distinct fault once; a message that changes every frame stops being logged after a while.
        if (_seen.Count < MaxDistinct && _seen.Add(Last)) log().Error(Last);
    }
}
