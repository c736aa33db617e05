using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Widgets;

/// <summary>
/// Plays its object's audio clip when a button or a clip event calls <see cref="cue"/>: a sound for presses the
/// screen's handler leaves silent. With <see cref="once"/> the button also switches itself off and plays its "used"
/// clip, for a piece that can only be used once (a layer that is already on the burger).
/// </summary>
public sealed class SoundCue : Behaviour
{
    public bool once;

    public void cue()
    {
        var audio = gameObject.Require<AudioSource>();
        if (audio.Clip is { } clip) audio.PlayOneShot(clip, audio.Volume);
        if (!once) return;
        gameObject.Require<Button>().Enabled = false;
        gameObject.GetComponent<AnimationPlayer>()?.Play("used");
    }
}
