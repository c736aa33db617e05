using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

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

    public void OnBtnAD1() => OpenGame(1);
    public void OnBtnAD2() => OpenGame(2);
    public void OnBtnAD3() => OpenGame(3);
    public void OnBtnAD4() => OpenGame(4);
    public void OnBtnAD5() => OpenGame(5);
    public void OnBtnAD6() => OpenGame(6);
    public void OnBtnAD7() => OpenGame(7);
    public void OnBtnAD8() => OpenGame(8);
    public void OnBtnAD9() => OpenGame(9);
    public void OnBtnAD10() => OpenGame(10);
    public void OnBtnAD11() => OpenGame(11);
    public void OnBtnAD12() => OpenGame(12);
    public void OnBtnAD13() => OpenGame(13);
    public void OnBtnAD14() => OpenGame(14);

    private void OpenGame(int slot) =>
        Open(StoreLinks.Slot(StoreLinks.Instance?.loadingGames ?? [], slot), $"OnBtnAD{slot}");

    private void Open(string? address, string what)
    {
        click?.PlayOneShot(GameAudio.Clip(SoundEffect.play));
        OutboundLinks.Request(World, address, what);
    }
}
