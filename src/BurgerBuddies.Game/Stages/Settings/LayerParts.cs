using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>One layer of the burger screen: its empty marker, moved under the burger when placed, and its picture,
/// dropping in when its animator is switched on.</summary>
public sealed class LayerParts
{
    public BurgerLayer layer;
    public SceneObject? marker;
    public SceneObject? art;
}
