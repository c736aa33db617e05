using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.Kitchen.Guests;

/// <summary>One friend who comes to eat: their faces, and their likes as the template writes them (the food names
/// of the kitchen's table, checked at load).</summary>
/// <remarks>The object's name is the guest's name in the album (<see cref="KitchenNames.Guests"/>); its image shows
/// the faces.</remarks>
public sealed class Guest : Behaviour
{
    /// <summary>The guest's name as the child hears it.</summary>
    public string title = "";
    /// <summary>Whose babble the guest talks in.</summary>
    public Speaker voice = Speaker.kitty;
    public Sprite? normal;
    public Sprite? blink;
    public Sprite? love;
    public Sprite? yuck;
    public Sprite? hot;
    /// <summary>Licking the lips after a sauce; the love face where a guest has none.</summary>
    public Sprite? lick;

    [OneOf(KitchenNames.FoodList)] public string[] loves = [];
    /// <summary>The one food this guest pulls a face at.</summary>
    [OneOf(KitchenNames.FoodList)] public string dislikes = "";
    /// <summary>What turns this guest red.</summary>
    [OneOf(KitchenNames.FoodList)] public string[] hots = [];

    /// <summary>The one food they pull a face at comes first, then what is hot, what they love, a sauce's lick.</summary>
    public Reaction Taste(string food, IReadOnlyCollection<string> sauces) =>
        food == dislikes ? Reaction.yuck
        : hots.Contains(food) ? Reaction.hot
        : loves.Contains(food) ? Reaction.love
        : sauces.Contains(food) ? Reaction.lick
        : Reaction.chew;

    /// <summary>The face of a reaction: chewing keeps the guest's own face (the table bounces it).</summary>
    public Sprite? Face(Reaction reaction) => reaction switch
    {
        Reaction.love => love,
        Reaction.lick => lick ?? love,
        Reaction.yuck => yuck,
        Reaction.hot => hot,
        _ => normal,
    };
}
