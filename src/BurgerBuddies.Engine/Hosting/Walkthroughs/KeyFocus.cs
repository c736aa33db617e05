using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Keyboard play of a step: moves the highlight onto an object by arrow and Tab presses, one at a time,
/// waiting for the game to answer each (in switch play it waits for the highlight to step there by itself); an object
/// the highlight never reaches is an error naming what it went over.</summary>
internal sealed class KeyFocus(WalkthroughContext context, SceneObject target)
{
    private int _presses;
    private double? _waited;

    private KeyboardPlay Keys => context.World.Keyboard;

    /// <summary>True once the target is highlighted and the keyboard play is idle.</summary>
    public bool Tick()
    {
        if (!context.Input.IsIdle || Keys.Busy) return false;
        if (Keys.Active && Keys.Highlighted == target) return true;
        var candidates = Keys.Candidates;
        if (Keys.SwitchMode)
        {
            // One switch: the highlight steps by itself; wait for it to come round.
            _waited ??= context.Now;
            if (context.Now - _waited.Value > (candidates.Count + 2) * Keys.SwitchPace + 1)
                throw context.Error($"the switch's highlight never comes to '{target.Path}' (it goes over: {string.Join(", ", candidates.Select(c => c.Name))})");
            return false;
        }
        if (++_presses > 2 * candidates.Count + 4)
            throw context.Error($"the highlight never reaches '{target.Path}' (it goes over: {string.Join(", ", candidates.Select(c => c.Name))})");
        var at = Keys.Highlighted is { } h ? IndexOf(candidates, h) : -1;
        var to = IndexOf(candidates, target);
        // Forward by Tab, back by the left arrow, whichever way is shorter: both ways get played.
        var back = at >= 0 && to >= 0 && (at - to + candidates.Count) % candidates.Count < (to - at + candidates.Count) % candidates.Count;
        Tap(back ? Key.Left : Key.Tab);
        return false;
    }

    public void Tap(Key key) => context.Input.KeyDown(key).KeyUp(key);

    private static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject o)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == o) return i;
        return -1;
    }
}
