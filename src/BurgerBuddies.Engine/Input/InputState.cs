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
    /// <summary>On a press frame, where the press went down (a press and a quick move can reach the host together);
    /// otherwise the pointer's position.</summary>
    public Vector2 PressPosition { get; private set; }

    private Vector2 _nextPointer;
    private bool _nextHeld;
    private Vector2? _nextPressedAt;
    private Vector2 _hostBefore;
    private bool _hostHeldBefore;
    private Vector2 _positionBefore;
    private readonly HashSet<Key> _nextKeys = [];

    /// <summary>Host side: where the pointer is and whether it is down; <paramref name="pressedAt"/>, where it went down
    /// if the host knows that was elsewhere.</summary>
    public void SetPointer(Vector2 position, bool held, Vector2? pressedAt = null)
    {
        _nextPointer = position;
        _nextHeld = held;
        _nextPressedAt = pressedAt;
    }

    public void SetKey(Key key, bool held)
    {
        if (held) _nextKeys.Add(key); else _nextKeys.Remove(key);
    }

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True while any key is held.</summary>
    public bool AnyKey => _held.Count > 0;

    /// <summary>The host's own pointer moved, went down or came up this frame: a hand is on the mouse or the screen.</summary>
    public bool HostPointerUsed { get; private set; }

    /// <summary>The keys take the pointer for this frame (keyboard and switch play): it is where they put it, with its edges
    /// and delta measured against last frame's pointer, whoever held it then.</summary>
    internal void DrivePointer(Vector2 position, bool held)
    {
        PointerDelta = position - _positionBefore;
        PointerPosition = position;
        PressPosition = position;
        PointerHeld = held;
    }

    public bool GetKeyDown(Key key) => _held.Contains(key) && !_heldBefore.Contains(key);

    /// <summary>Called once at the start of a frame: what the host reported becomes this frame's state.</summary>
    internal void BeginFrame()
    {
        _pointerBefore = PointerHeld;
        _heldBefore.Clear();
        foreach (var k in _held) _heldBefore.Add(k);
        _held.Clear();
        foreach (var k in _nextKeys) _held.Add(k);
        HostPointerUsed = _nextPointer != _hostBefore || _nextHeld != _hostHeldBefore || _nextHeld;
        _hostBefore = _nextPointer;
        _hostHeldBefore = _nextHeld;
        _positionBefore = PointerPosition;
        PointerDelta = _nextPointer - PointerPosition;
        PointerPosition = _nextPointer;
        PointerHeld = _nextHeld;
        PressPosition = PointerPressed && _nextPressedAt is { } at ? at : _nextPointer;
    }
}
