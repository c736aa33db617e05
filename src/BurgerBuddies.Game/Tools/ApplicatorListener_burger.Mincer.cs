using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// Meat fed into the mincer: the piece shows in its slot and the crank is switched on.
public sealed partial class ApplicatorListener_burger
{
    public MeatSettings? meat;

    private MeatSettings Meat => this.Assigned(meat);

    private void MeatIntoMincer(SceneObject other)
    {
        Hand.SetActive(false);
        other.Require<Image>().Enabled = true;
        Self.SetActive(false);
        this.Assigned(Meat.shows).SetActive(true);
        this.Assigned(Meat.crank).Require<ObjectRotator>().Enabled = true;
        Sound.PlayItemClickSound();
        CookingStep();
    }
}
