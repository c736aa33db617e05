using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Input;

/// <summary>Play without a pointer. Arrows and Tab move a highlight between what can be touched (the guide's next thing
/// first); Space or Enter presses it, picks it up, or drops what is carried onto it; held on an item it rubs, held on a
/// crank it turns. The keys drive the game's one pointer, so every screen reacts as to a hand. In switch play the
/// highlight steps by itself and every key but Escape acts. A hand on the mouse takes the pointer back.</summary>
public sealed class KeyboardPlay(World world)
{
    /// <summary>A key held longer than this on an item rubs it instead of picking it up; a switch is often pressed
    /// slowly, so switch play waits longer.</summary>
    public const float HoldSeconds = 0.4f, SwitchHoldSeconds = 0.9f;
    /// <summary>After a press or a drop the highlight goes back to the guide's pick once the screen has answered.</summary>
    public const float SettleSeconds = 0.4f;
    private const float GlideSeconds = 0.3f, RubSeconds = 0.25f, TurnSeconds = 1f;

    private readonly Touchables _touchables = new(world);
    private readonly List<SceneObject> _candidates = [];
    private readonly Queue<Vector2> _glide = new();
    private Vector2 _pointer;
    private bool _held;
    private bool _acting;
    private float _actFor;
    private Vector2 _pressedAt;
    private SceneObject? _pressed;
    private bool _dropping;
    private float _settle = -1;
    private float _switchClock;
    private SceneObject? _guideWas;
    private bool _actDown;

    /// <summary>Switch play chosen for this run (a command-line flag): on whatever the preferences say.</summary>
    public bool SwitchForced { get; set; }
    /// <summary>Switch play chosen in the game's settings.</summary>
    public bool SwitchChosen { get; set; }
    public bool SwitchMode => SwitchForced || SwitchChosen;
    /// <summary>How long a key is a tap (a press, a pick-up) before it is a hold (a rub, a turn).</summary>
    public float TapSeconds => SwitchMode ? SwitchHoldSeconds : HoldSeconds;
    /// <summary>Seconds between the highlight's own steps in switch play.</summary>
    public float SwitchPace { get; set; } = 1.5f;

    /// <summary>The keys hold the pointer and the highlight shows.</summary>
    public bool Active { get; private set; }
    public SceneObject? Highlighted { get; private set; }
    /// <summary>The item picked up and not yet dropped.</summary>
    public SceneObject? Carried { get; private set; }
    /// <summary>Still doing what a key asked (pressing, gliding, dropping) or about to move the highlight back to the
    /// guide's pick: a script waits for this before it reads the highlight.</summary>
    public bool Busy => _acting || _dropping || _glide.Count > 0 || _settle >= 0;
    /// <summary>What the highlight moves between now, in order: things to touch, or places for the carried item.</summary>
    public IReadOnlyList<SceneObject> Candidates => _candidates;

    internal void Process(InputState input, float dt)
    {
        if (!Active)
        {
            // A key wakes it (in switch play any key, and it wakes by itself while the mouse rests); that key only shows the highlight.
            var woken = AnyNavigationKey(input) || (SwitchMode && AnyActKey(input, down: true));
            if (!woken && (!SwitchMode || input.HostPointerUsed)) return;
            Active = true;
            _pointer = input.PointerPosition;
            _held = false;
            _switchClock = 0;
            Refresh(resetToFirst: true);
            input.DrivePointer(_pointer, _held);
            return;
        }
        if (input.HostPointerUsed && !_acting && !AnyNavigationKey(input) && !(SwitchMode && AnyActKey(input, down: true)))
        {
            Stop(input);
            return;
        }
        // The act key goes to what the child sees highlighted, even if the guide turns to something else this frame.
        _actDown = SwitchMode ? AnyActKey(input, down: true) : input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter);
        Refresh(resetToFirst: false);
        if (_settle >= 0 && (_settle += dt) >= SettleSeconds)
        {
            _settle = -1;
            Highlighted = _candidates.Count > 0 ? _candidates[0] : null;
        }
        Keys(input, dt);
        if (_glide.TryDequeue(out var next)) _pointer = next;
        else if (_dropping)
        {
            _dropping = false;
            _held = false;
            Carried = null;
            _settle = 0;
        }
        input.DrivePointer(_pointer, _held);
    }

    private void Keys(InputState input, float dt)
    {
        var act = SwitchMode ? AnyActKey(input, down: false) : input.GetKey(Key.Space) || input.GetKey(Key.Enter);
        var actDown = SwitchMode ? AnyActKey(input, down: true) : input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter);
        if (actDown && !_acting && !_dropping && _glide.Count == 0) Begin();
        else if (_acting && act) Continue(dt);
        else if (_acting && !act) End();
        if (_acting || _dropping) return;
        if (SwitchMode)
        {
            if ((_switchClock += dt) >= SwitchPace)
            {
                _switchClock = 0;
                Move(+1);
            }
            return;
        }
        var back = input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up) || (input.GetKeyDown(Key.Tab) && input.GetKey(Key.Shift));
        var on = input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down) || (input.GetKeyDown(Key.Tab) && !input.GetKey(Key.Shift));
        if (on) Move(+1);
        else if (back) Move(-1);
    }

    /// <summary>Moves the highlight along the candidates, round at the ends.</summary>
    public void Move(int by)
    {
        _settle = -1;
        _switchClock = 0;
        if (_candidates.Count == 0)
        {
            Highlighted = null;
            return;
        }
        var at = Highlighted is null ? -1 : _candidates.IndexOf(Highlighted);
        if (at < 0)
        {
            Highlighted = _candidates[0];
            return;
        }
        Highlighted = _candidates[((at + by) % _candidates.Count + _candidates.Count) % _candidates.Count];
    }

    private void Begin()
    {
        _switchClock = 0;
        if (Highlighted is not { } target)
        {
            // Nowhere to go: the item is let go where it is (it goes back to its place).
            if (Carried is not null) _dropping = true;
            return;
        }
        if (Carried is { } carried)
        {
            // Straight onto the target, then let go there; an item level with it (on it, or on a row of things
            // beside it: a knife on the cut pieces) lifts off first and comes down onto it, so every press is a new touch.
            var aim = AimFor(carried, target);
            var clear = 0.5f * (Extent(carried) + Extent(target)) + new Vector2(8);
            var apart = Vector2.Abs(ScreenPoint.CentreOf(world.Camera, carried) - ScreenPoint.CentreOf(world.Camera, target));
            if (apart.Y < clear.Y) GlideTo(aim + new Vector2(0, clear.Y), GlideSeconds / 2);
            GlideTo(aim, GlideSeconds);
            _dropping = true;
            return;
        }
        _acting = true;
        _actFor = 0;
        _pressed = target;
        _pressedAt = ScreenPoint.Of(world.Camera, target);
        _pointer = _pressedAt;
        _held = true;
    }

    private void Continue(float dt)
    {
        _actFor += dt;
        if (_actFor < TapSeconds || _pressed is not { } p) return;
        var t = _actFor - TapSeconds;
        if (p.GetComponent<IHoldToTurn>() is not null) _pointer = _pressedAt + Round(p, t);
        else if (Touchables.IsDraggable(p)) _pointer = Rub(p, t);
    }

    private void End()
    {
        _acting = false;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not null && _actFor < TapSeconds && Touchables.IsDraggable(pressed) && pressed.ActiveInHierarchy)
        {
            // A tap on an item picks it up: a small lift starts the drag, and the highlight goes to where it can go.
            Carried = pressed;
            GlideTo(_pointer + new Vector2(0, 3 * world.Events.DragThreshold), 4);
            Refresh(resetToFirst: true);
            return;
        }
        _held = false;
        _settle = 0;
    }

    /// <summary>Round the crank, one turn a second, at a third of its size.</summary>
    private Vector2 Round(SceneObject crank, float t)
    {
        var radius = MathF.Max(20, 0.35f * Extent(crank).Y);
        var angle = -2 * MathF.PI * t / TurnSeconds;
        return radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Back and forth across the guide's target for this item (else across its own place), each way far enough
    /// to leave it and touch it again.</summary>
    private Vector2 Rub(SceneObject item, float t)
    {
        var guide = Guide();
        var target = guide?.NextTool == item && guide.NextTarget is { } g && g != item ? g : null;
        var centre = target is null ? _pressedAt : AimFor(item, target);
        var reach = 0.5f * (Extent(item).X + (target is null ? 0 : Extent(target).X)) + 8;
        var phase = t / RubSeconds;
        var side = MathF.Sin(phase * MathF.PI - MathF.PI / 2);
        return centre + new Vector2(side * reach, 0);
    }

    /// <summary>Where the pointer must be for the item's collider centre to sit on the target's.</summary>
    private Vector2 AimFor(SceneObject item, SceneObject target)
    {
        var camera = world.Camera;
        return ScreenPoint.CentreOf(camera, target) - (ScreenPoint.CentreOf(camera, item) - ScreenPoint.Of(camera, item));
    }

    /// <summary>On-screen size in pixels: the collider, else the picture.</summary>
    private Vector2 Extent(SceneObject o)
    {
        var size = o.GetComponent<BoxCollider>()?.Size ?? o.GetComponent<Image>()?.Size ?? new Vector2(100, 100);
        var scale = o.WorldScale;
        var perWorld = world.Camera.PixelSize.Y / (2 * world.Camera.HalfHeight);
        return new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * perWorld;
    }

    private void GlideTo(Vector2 to, float seconds) => GlideTo(to, Math.Max(1, (int)MathF.Round(seconds / HeadlessHost.DefaultStep)));

    private void GlideTo(Vector2 to, int frames)
    {
        var from = _glide.Count > 0 ? _glide.Last() : _pointer;
        for (var i = 1; i <= frames; i++) _glide.Enqueue(Vector2.Lerp(from, to, i / (float)frames));
    }

    private INextThing? Guide() => world.FindObjectOfType<INextThing>();

    /// <summary>The candidates as the screen stands; a highlight whose thing is gone goes back to the first.</summary>
    private void Refresh(bool resetToFirst)
    {
        var guide = Guide();
        if (Carried is { } carried)
        {
            if (!carried.ActiveInHierarchy && !_dropping)
            {
                // The item went away while carried (used up, or the screen changed): the hand is empty again.
                Carried = null;
                _held = false;
                _glide.Clear();
            }
            else
            {
                _touchables.CollectTargets(carried, _candidates, guide?.NextTool == carried ? guide.NextTarget : null);
                if (resetToFirst || Highlighted is null || !_candidates.Contains(Highlighted))
                    Highlighted = _candidates.Count > 0 ? _candidates[0] : null;
                return;
            }
        }
        _touchables.Collect(_candidates, guide?.NextTool);
        if (_acting) return;
        if (resetToFirst || Highlighted is null || !_candidates.Contains(Highlighted))
            Highlighted = _candidates.Count > 0 ? _candidates[0] : null;
        FollowGuide(guide?.NextTool);
    }

    /// <summary>When the guide turns to a new thing (its route back after a pause, say), the highlight goes with it, so
    /// the act key alone keeps going; a highlight moved by the child stays while the guide's thing stays the same.</summary>
    private void FollowGuide(SceneObject? tool)
    {
        if (SwitchMode || _actDown || _settle >= 0 || _glide.Count > 0 || _dropping || tool == _guideWas) return;
        _guideWas = tool;
        if (tool is not null && _candidates.Contains(tool)) Highlighted = tool;
    }

    private void Stop(InputState input)
    {
        if (_held) input.DrivePointer(_pointer, false);
        Active = false;
        Carried = null;
        Highlighted = null;
        _held = false;
        _acting = false;
        _dropping = false;
        _pressed = null;
        _glide.Clear();
        _candidates.Clear();
    }

    private static bool AnyNavigationKey(InputState input) =>
        input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) ||
        input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter);

    /// <summary>Switch play: every key but Escape (and a lone shift) is the switch.</summary>
    private static bool AnyActKey(InputState input, bool down)
    {
        for (var k = Key.Left; k <= Key.Other; k++)
        {
            if (k == Key.Shift) continue;
            if (down ? input.GetKeyDown(k) : input.GetKey(k)) return true;
        }
        return false;
    }
}
