using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>
/// A stage's own sounds, for a child who cannot read: its tune as the stage opens, its fanfare the moment the last
/// step is done (with the confetti, before the completion card). It sits beside the stage controller and only
/// listens to its count, so the meter's own sounds stay as they are.
/// </summary>
public sealed class StageTune : Behaviour
{
    public SoundEffect tune = SoundEffect.cuttingTune;
    public SoundEffect fanfare = SoundEffect.cuttingFanfare;

    private bool _done;

    public IStageProgress Meter => gameObject.Require<IStageProgress>();

    protected override void Start() => SoundManager.Required.Play(tune);

    protected override void Update()
    {
        if (_done || !Meter.Finished) return;
        _done = true;
        SoundManager.Required.Play(fanfare);
    }
}
