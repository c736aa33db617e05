using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// The peeler on the cutting stage: its first four rubs only sound (they are never counted again), then every contact
// drops the patch of onion skin it touches; twelve patches finish the peeling.
public sealed partial class ApplicatorListener_burger
{
    public PeelerSettings? peeler;

    private PeelerSettings Peeler => this.Assigned(peeler);

    private const int RubsThatOnlySound = 4;

    /// <summary>The peeler's rubs on the skin, and the patches it has dropped.</summary>
    internal int PeelerRubs { get; private set; }
    internal int StripsOff { get; private set; }

    private void PeelerOnPeel(SceneObject other)
    {
        Sound.PlayChoppingSound();
        Hand.SetActive(false);
        PeelerRubs++;
        if (PeelerRubs <= RubsThatOnlySound) return;
        DropTouched(other);
        StripsOff++;
        if (StripsOff != StripsToPeel) return;
        Invoke(cutting, 2f);
        ProgressStep();
    }
}
