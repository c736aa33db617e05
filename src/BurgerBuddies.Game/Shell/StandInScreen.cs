using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Game.Shell;

/// <summary>The click handler of screens whose own controller is still to come: it only moves between screens.</summary>
public sealed class StandInScreen : Behaviour
{
    public void onbtn()
    {
        var name = World.Events.CurrentSelected?.Name;
        var target = name switch
        {
            "playButton" => GameScene.SELECTION,
            "homeButton" => GameScene.SELECTION,
            _ => (GameScene?)null,
        };
        if (target is null) return;
        SoundManager.Instance?.PlayClickSound();
        NavigationManager.Instance?.SetGameScene(target.Value);
    }
}
