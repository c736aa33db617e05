using BurgerBuddies.Engine.Input;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The keyboard as the game's keys. A key pressed and let go between two frames still counts: raylib queues
/// every press, so a press seen in the queue (<see cref="KeyPresses"/>) is down for this frame even when the key is
/// already up.</summary>
public sealed class KeyReader(KeyPresses presses)
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Table =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
    ];

    /// <summary>Other keys pressed and not yet let go: any of them is <see cref="Key.Other"/>.</summary>
    private readonly HashSet<KeyboardKey> _others = [];
    private readonly List<KeyboardKey> _lifted = [];
    private readonly Dictionary<Key, bool> _down = [];

    public void Read(InputState input)
    {
        var pressed = presses.Keys;
        foreach (var k in pressed)
        {
            // Function keys are the grown-ups' (F11: full screen), never the child's switch.
            if (!IsInTable(k) && k is not (>= KeyboardKey.F1 and <= KeyboardKey.F12)) _others.Add(k);
        }
        _down.Clear();
        foreach (var (key, game) in Table)
            _down[game] = (_down.TryGetValue(game, out var d) && d) || Raylib.IsKeyDown(key) || pressed.Contains(key);
        var other = false;
        _lifted.Clear();
        foreach (var k in _others)
        {
            if (Raylib.IsKeyDown(k) || pressed.Contains(k)) other = true;
            else _lifted.Add(k);
        }
        foreach (var k in _lifted) _others.Remove(k);
        _down[Key.Other] = other;
        foreach (var (game, held) in _down) input.SetKey(game, held);
    }

    private static bool IsInTable(KeyboardKey k)
    {
        foreach (var (key, _) in Table)
            if (key == k) return true;
        return false;
    }
}
