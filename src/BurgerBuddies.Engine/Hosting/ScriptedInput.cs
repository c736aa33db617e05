using System.Numerics;
using BurgerBuddies.Engine.Input;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>Queued pointer and key actions in screen pixels (origin bottom-left, y up). Every action takes
/// at least one frame, so a press and its release never land in the same frame. Actions are expanded into
/// frames when queued, starting from where the previously queued ones leave the pointer.</summary>
public sealed class ScriptedInput
{
    private readonly Queue<InputFrame> _frames = new();
    private Vector2 _queuedPointer;
    private bool _queuedHeld;

    /// <summary>Where the pointer is now, and whether it is down (as last fed to the game).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The screen pointer, not a memory pointer.")]
    public Vector2 Pointer { get; private set; }
    public bool Held { get; private set; }
    public bool IsIdle => _frames.Count == 0;
    public int QueuedFrames => _frames.Count;

    /// <summary>Puts the pointer down at <paramref name="pixel"/> (one frame).</summary>
    public ScriptedInput Press(Vector2 pixel) => Queue(new InputFrame(pixel, true));

    /// <summary>Moves in a straight line to <paramref name="pixel"/>, arriving on the last of <paramref name="frames"/> frames.</summary>
    public ScriptedInput MoveTo(Vector2 pixel, int frames = 1)
    {
        var from = _queuedPointer;
        var n = Math.Max(1, frames);
        for (var i = 1; i <= n; i++) Queue(new InputFrame(Vector2.Lerp(from, pixel, i / (float)n), _queuedHeld));
        return this;
    }

    public ScriptedInput MoveBy(Vector2 pixels, int frames = 1) => MoveTo(_queuedPointer + pixels, frames);

    /// <summary>Keeps the pointer where it is for <paramref name="frames"/> frames (down or up as it was).</summary>
    public ScriptedInput Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Queue(new InputFrame(_queuedPointer, _queuedHeld));
        return this;
    }

    /// <summary>Lifts the pointer where it is (one frame).</summary>
    public ScriptedInput Release() => Queue(new InputFrame(_queuedPointer, false));

    /// <summary>A press at <paramref name="from"/> whose first move to <paramref name="to"/> reaches the game in the same
    /// frame (a quick flick between two frames), then held there for one more frame.</summary>
    public ScriptedInput Flick(Vector2 from, Vector2 to) => Queue(new InputFrame(to, true, PressedAt: from)).Idle();

    public ScriptedInput Click(Vector2 pixel) => Press(pixel).Release();

    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames) => Press(from).MoveTo(to, frames).Release();

    public ScriptedInput KeyDown(Key key) => Queue(new InputFrame(_queuedPointer, _queuedHeld, key, true));

    public ScriptedInput KeyUp(Key key) => Queue(new InputFrame(_queuedPointer, _queuedHeld, key, false));

    /// <summary>Drops what is queued; the pointer stays where it was last fed.</summary>
    public void Clear()
    {
        _frames.Clear();
        _queuedPointer = Pointer;
        _queuedHeld = Held;
    }

    /// <summary>Host side, once per frame before the loop steps: hands this frame's pointer and keys to the game.</summary>
    public void Feed(InputState input)
    {
        Vector2? pressedAt = null;
        if (_frames.TryDequeue(out var f))
        {
            Pointer = f.Pointer;
            Held = f.Held;
            pressedAt = f.PressedAt;
            if (f.Key is { } key) input.SetKey(key, f.KeyHeld);
        }
        input.SetPointer(Pointer, Held, pressedAt);
    }

    private ScriptedInput Queue(InputFrame frame)
    {
        _frames.Enqueue(frame);
        _queuedPointer = frame.Pointer;
        _queuedHeld = frame.Held;
        return this;
    }
}
