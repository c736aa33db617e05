using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>A drag by keys: for each target, the highlight onto the item and Space (picked up), then the highlight onto
/// the target and Space (carried there and dropped). Targets without a collider are only marks for a pointer's path
/// (a lift between two cuts): a drop and a new pick-up lift the item anyway. A drag over marks alone is a rub:
/// Space held on the item as long as the pointer's path would take.</summary>
internal sealed class KeyDragRun : StepRun
{
    private readonly WalkthroughContext _context;
    private readonly SceneObject _item;
    private readonly Queue<SceneObject> _targets;
    private KeyFocus? _focus;
    private StepRun? _rub;
    private bool _carrying;

    public KeyDragRun(WalkthroughContext context, SceneObject item, IReadOnlyList<SceneObject> targets, int frames)
    {
        _context = context;
        _item = item;
        _targets = new Queue<SceneObject>(targets.Where(t => t.GetComponent<BoxCollider>() is not null));
        // A rub by keys goes its own pace: held half as long again as the pointer's path, as a child holds on until it works.
        if (_targets.Count == 0) _rub = new KeyPressRun(context, item, frames * 3 / 2);
    }

    private KeyboardPlay Keys => _context.World.Keyboard;

    private static bool Usable(SceneObject target) => target.ActiveInHierarchy && target.GetComponent<BoxCollider>() is { Enabled: true };

    public override bool Tick()
    {
        if (_rub is not null) return _rub.Tick();
        if (!_context.Input.IsIdle || Keys.Busy) return false;
        // A target the last move already used up (a strip the peeler took on its way) is nothing to go to.
        while (_targets.Count > 0 && _focus is null && !Usable(_targets.Peek())) _targets.Dequeue();
        if (!_carrying)
        {
            // A used-up item (poured out, laid down) has nothing left to carry.
            if (_targets.Count == 0 || !_item.ActiveInHierarchy) return true;
            _focus ??= new KeyFocus(_context, _item);
            if (!_focus.Tick()) return false;
            _focus.Tap(Key.Space);
            _focus = null;
            _carrying = true;
            return false;
        }
        if (Keys.Carried != _item) throw _context.Error($"'{_item.Path}' was not picked up by Space");
        if (_targets.Count == 0)
        {
            // Nothing left to go to: let go on the highlight, the guide's pick.
            _focus = new KeyFocus(_context, Keys.Highlighted ?? _item);
            _focus.Tap(Key.Space);
            _focus = null;
            _carrying = false;
            return false;
        }
        var target = _targets.Peek();
        _focus ??= new KeyFocus(_context, target);
        if (!_focus.Tick()) return false;
        _focus.Tap(Key.Space);
        _focus = null;
        _targets.Dequeue();
        _carrying = false;
        return false;
    }
}
