using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// Meat fed into the mincer.
public sealed partial class ApplicatorListener_burger
{
    private void MeatIntoMincer(SceneObject other) { }
}
