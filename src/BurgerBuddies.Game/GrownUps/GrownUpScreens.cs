using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' screens the game opens over whatever is shown: the gate and the grown-up area. The game's
/// scene carries one, so they are there on every screen and in every scene loaded after it.</summary>
public sealed class GrownUpScreens : Behaviour
{
    public SceneTemplate? gate;
    public SceneTemplate? area;

    public static GrownUpScreens? Instance => InstanceAccessor<GrownUpScreens>.Get();

    /// <summary>Opens the grown-up area over the screen shown (after the gate).</summary>
    /// <param name="ignoreOpen">Open a new one even though one is there (it is being replaced this frame).</param>
    public static void OpenArea(World world, bool ignoreOpen = false)
    {
        if ((!ignoreOpen && world.FindObjectOfType<GrownUpArea>() is not null) || Instance?.area is not { } template) return;
        world.Instantiate(template).GetComponent<Canvas>()?.SetRenderCamera(world.Camera);
    }
}
