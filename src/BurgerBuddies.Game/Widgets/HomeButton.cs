using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>The on-screen back key, for a child with a mouse or a finger: it does what Escape does on the
/// screen shown. It steps aside while a stage's completion card is up: the card's next button is what opens the
/// next stage, and a child who went home from the card would find it still shut. It also waits a moment after its
/// screen comes up: the story's skip button sits in the same corner, and a double tap on it went straight home.</summary>
public sealed class HomeButton : Behaviour
{
    /// <summary>The name stage screens give their completion card; screens without one keep the button always.</summary>
    public const string CompletionCard = "completion";
    /// <summary>Seconds after the screen comes up before a press counts.</summary>
    public const float Settle = 0.4f;

    private SceneObject? _card;
    private float _shown;

    public void onHome()
    {
        if (_shown < Settle) return;
        SoundManager.Instance?.PlayClickSound();
        NavigationManager.Instance?.GoBack();
    }

    protected override void Start() => _card = gameObject.Parent?.Find(CompletionCard);

    protected override void Update()
    {
        _shown += World.Clock.DeltaTime;
        if (_card is null) return;
        var shown = !_card.ActiveInHierarchy;
        if (gameObject.GetComponent<Image>() is { } image) image.Enabled = shown;
        if (gameObject.GetComponent<Button>() is { } button) button.Enabled = shown;
    }
}
