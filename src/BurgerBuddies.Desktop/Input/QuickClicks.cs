namespace BurgerBuddies.Desktop.Input;

/// <summary>Gives back the clicks raylib misses. raylib reads the mouse button once per frame, so a press and release that
/// both land between two frames (a quick click, a touchpad tap) never show. The platform's own listener sees every
/// press; one it saw that raylib did not see within a frame either way, and that was already released, is played to
/// the game as one frame down and one frame up, in order. Presses both saw count once.</summary>
public sealed class QuickClicks
{
    /// <summary>Frames a press may wait for its match from the other side (the two read the events at different moments).</summary>
    public const int MatchFrames = 2;
    /// <summary>A press the platform saw and never released, that raylib did not see either, is dropped after this.</summary>
    public const int StaleFrames = 30;

    private readonly List<(long Frame, bool Released)> _platform = [];
    private readonly Queue<long> _raylib = new();
    private int _replays;
    private bool _lastHeld;
    private bool _replaying;

    /// <summary>This frame's button for the game. <paramref name="edges"/>: what the platform saw since the last frame, in
    /// order (true a press, false a release).</summary>
    public bool Next(long frame, bool raylibDown, bool raylibPressed, ReadOnlySpan<bool> edges)
    {
        foreach (var press in edges)
        {
            if (press) _platform.Add((frame, false));
            else
            {
                var i = _platform.FindIndex(p => !p.Released);
                if (i >= 0) _platform[i] = (_platform[i].Frame, true);
            }
        }
        if (raylibPressed) _raylib.Enqueue(frame);
        while (_raylib.Count > 0 && _platform.Count > 0)
        {
            _raylib.Dequeue();
            _platform.RemoveAt(0);
        }
        while (_raylib.TryPeek(out var seen) && frame - seen > MatchFrames) _raylib.Dequeue();
        for (var i = 0; i < _platform.Count; i++)
        {
            var (at, released) = _platform[i];
            if (released && frame - at >= 1 && !raylibDown) _replays++;
            else if (frame - at <= StaleFrames) continue;
            _platform.RemoveAt(i--);
        }
        var held = raylibDown;
        if (_replaying) _replaying = false;
        else if (_replays > 0 && !raylibDown && !_lastHeld)
        {
            _replays--;
            _replaying = true;
            held = true;
        }
        _lastHeld = held;
        return held;
    }
}
