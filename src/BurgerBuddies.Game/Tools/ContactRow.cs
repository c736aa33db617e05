using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

/// <summary>One test of the contact table: the item's own name, and the other object's name or tag.</summary>
public sealed record ContactRow(string Item, bool ByTag, string Value, Action<ApplicatorListener_burger, SceneObject> Reaction)
{
    public bool Matches(string itemName, SceneObject other) =>
        itemName == Item && (ByTag ? other.Tag : other.Name) == Value;
}
