using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>The maker's other games, 28 buttons on the pages of a paged view; each opens its store page through the
/// gate. Close goes back to where the grown-up came from (<see cref="CloseScene"/>: the title screen with the grown-ups'
/// corner open again); next ("back to play") loads <see cref="NextScene"/>, the title screen.</summary>
public sealed class moreAPPs : Behaviour
{
    public const string NextScene = "more game scene";
    public const string CloseScene = "back to grown-ups";

    // A scene's canvas is no screen of the navigation's: it meets the camera here.
    protected override void Awake() => gameObject.GetComponent<Canvas>()?.SetRenderCamera(World.Camera);

    // The grown-up's full-screen choice stands; only the size is the game's.
    protected override void Start() =>
        World.Services.Display.SetResolution(NavigationManager.Width, NavigationManager.Height, World.Services.Display.FullScreen);

    public void skipbutton()
    {
        SoundManager.Instance?.PlayClickSound();
        World.LoadScene(CloseScene);
    }

    public void next()
    {
        SoundManager.Instance?.PlayClickSound();
        World.LoadScene(NextScene);
    }

    /// <summary>A game's button: <c>":game 17"</c> opens slot 17 of the more-games list.</summary>
    public void game(int slot)
    {
        SoundManager.Instance?.PlayClickSound();
        OutboundLinks.Request(World, StoreLinks.Slot(StoreLinks.Instance?.moreGames ?? [], slot), $"game{slot}");
    }
}
