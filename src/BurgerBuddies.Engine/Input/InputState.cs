using System.Numerics;

namespace BurgerBuddies.Engine.Input;

/// <summary>The pointer and keys as the host last reported them, with this frame's edges.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _heldBefore = [];
    private bool _pointerBefore;

    /// <summary>Screen pixels of the picture, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed => PointerHeld && !_pointerBefore;
    public bool PointerReleased => !PointerHeld && _pointerBefore;

    private Vector2 _nextPointer;
    private bool _nextHeld;
    private readonly HashSet<Key> _nextKeys = [];

    /// <summary>Host side: where the pointer is and whether it is down.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        _nextPointer = position;
        _nextHeld = held;
    }

    public void SetKey(Key key, bool held)
    {
        if (held) _nextKeys.Add(key); else _nextKeys.Remove(key);
    }

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _held.Contains(key) && !_heldBefore.Contains(key);

    /// <summary>Called once at the start of a frame: what the host reported becomes this frame's state.</summary>
    internal void BeginFrame()
    {
        _pointerBefore = PointerHeld;
        _heldBefore.Clear();
        foreach (var k in _held) _heldBefore.Add(k);
        _held.Clear();
        foreach (var k in _nextKeys) _held.Add(k);
        PointerDelta = _nextPointer - PointerPosition;
        PointerPosition = _nextPointer;
        PointerHeld = _nextHeld;
    }
}
