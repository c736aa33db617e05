using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Shows one more of <see cref="items"/> each time <see cref="watch"/> goes from shown to hidden: a tray
/// that fills with what the child has made, where the stage itself only ever shows the same object again.</summary>
public sealed class RevealEach : Behaviour
{
    public SceneObject? watch;
    public SceneObject[] items = [];

    private bool _wasShown;
    private int _shown;

    protected override void Update()
    {
        var shown = watch is { ActiveInHierarchy: true };
        if (_wasShown && !shown && _shown < items.Length) items[_shown++].SetActive(true);
        _wasShown = shown;
    }
}
