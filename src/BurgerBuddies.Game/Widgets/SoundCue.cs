using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>
/// Plays <see cref="sound"/> when a button or a clip event calls <see cref="cue"/>: a sound for presses the screen's
/// handler leaves silent. With <see cref="once"/> the button also switches itself off and plays its "used" clip, for a
/// piece that can only be used once (a layer that is already on the burger).
/// </summary>
public sealed class SoundCue : Behaviour
{
    public SoundEffect sound = SoundEffect.itemclick;
    public bool once;

    public void cue()
    {
        SoundManager.Required.Play(sound);
        if (!once) return;
        gameObject.Require<Button>().Enabled = false;
        gameObject.PlayClip("used");
    }
}
