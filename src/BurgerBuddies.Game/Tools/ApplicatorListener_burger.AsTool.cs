using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tools;

// What the widgets and the stages, below the tool layer, may ask of an item.
public sealed partial class ApplicatorListener_burger : ITool
{
    bool ITool.Moves => IsActiveAndEnabled && !Waiting;

    bool ITool.ReactsTo(SceneObject other) => ActsOn(other);
}
