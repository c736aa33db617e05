using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Voices;

/// <summary>Reads its label aloud each time it comes into view (the exit prompt, a stage's "Well done!").</summary>
public sealed class ReadAloud : Behaviour
{
    private long _seenFrame = -2;

    protected override void Update()
    {
        var frame = World.Clock.Frame;
        if (frame != _seenFrame + 1 && gameObject.GetComponent<TextLabel>()?.Key is { } key) Narrator.Say(World, key);
        _seenFrame = frame;
    }
}
