using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Start;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>The loading screen: fills its bar in fixed steps over 12 s, then shows the game's content. Its link
/// buttons (the maker's page and 14 of the maker's games) never stop the bar.</summary>
public sealed class loading : Behaviour
{
    public const float StepSeconds = 2;
    public static readonly float[] Fills = [0.2f, 0.5f, 0.7f, 0.8f, 0.9f, 1f];

    public SceneObject? loadingPanel;
    public SceneObject? gamePlay;
    public SceneObject? slider;
    /// <summary>Plays the link buttons' click: the sound manager sleeps in the content until loading ends.</summary>
    public AudioSource? click;

    protected override void Awake() => loadingPanel?.GetComponent<Canvas>()?.SetRenderCamera(World.Camera);

    protected override void Start() => StartSequence(loadScene());

    public IEnumerator<Wait> loadScene()
    {
        foreach (var fill in Fills)
        {
            yield return Wait.For(StepSeconds);
            this.Assigned(slider).Require<Image>().FillAmount = fill;
        }
        yield return Wait.NextFrame;
        Reveal();
    }

    /// <summary>Shows the content at once and never runs the bar: a host asked for another first screen.</summary>
    public void RevealNow()
    {
        Enabled = false;
        Reveal();
    }

    private void Reveal()
    {
        this.Assigned(loadingPanel).SetActive(false);
        this.Assigned(gamePlay).SetActive(true);
    }

    public void morebtn() => Open(StoreLinks.Instance?.makerPage, nameof(morebtn));

    /// <summary>A game's button: <c>":OnBtnAD 3"</c> opens slot 3 of the loading screen's list.</summary>
    public void OnBtnAD(int slot) =>
        Open(StoreLinks.Slot(StoreLinks.Instance?.loadingGames ?? [], slot), $"OnBtnAD{slot}");

    private void Open(string? address, string what)
    {
        click?.PlayOneShot(GameAudio.Clip(SoundEffect.play));
        OutboundLinks.Request(World, address, what);
    }
}
