using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

// Meat fed into the mincer: the piece shows in its slot and the crank is switched on.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>"meat" holds the crank in obj[0] and what it shows in obj[1]; "meat (1)" and "meat (2)" the other way round.</summary>
    private SceneObject MeatCrank => Obj(Self.Name == "meat" ? 0 : 1);
    private SceneObject MeatShows => Obj(Self.Name == "meat" ? 1 : 0);

    private void MeatIntoMincer(SceneObject other)
    {
        Hand.SetActive(false);
        other.Require<Image>().Enabled = true;
        Self.SetActive(false);
        MeatShows.SetActive(true);
        MeatCrank.Require<ObjectRotator>().Enabled = true;
        Sound.PlayItemClickSound();
        CookingStep();
    }
}
