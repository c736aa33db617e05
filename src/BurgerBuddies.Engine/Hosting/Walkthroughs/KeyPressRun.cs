using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>A press or a hold by keys: the highlight onto the object, then Space for one frame or held for
/// <paramref name="frames"/> (a held Space turns a crank and rubs an item).</summary>
internal sealed class KeyPressRun(WalkthroughContext context, SceneObject target, int frames) : StepRun
{
    private readonly KeyFocus _focus = new(context, target);
    private bool _pressed;

    public override bool Tick()
    {
        if (_pressed) return context.Input.IsIdle && !context.World.Keyboard.Busy;
        if (!_focus.Tick()) return false;
        _pressed = true;
        var input = context.Input.KeyDown(Key.Space);
        // A hold counts from the moment Space has been down long enough not to be a tap.
        if (frames > 1) input.Idle(frames + context.FramesFor(context.World.Keyboard.TapSeconds));
        input.KeyUp(Key.Space);
        return false;
    }
}
