using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Album;

/// <summary>A page for a burger of the free kitchen: every layer as it was stacked, sauces too, who ate it, the stamp
/// of a burger made as ordered, and the day.</summary>
/// <remarks>Template <c>kitchenPage</c>: the card, the burger (image slots, as many as a page keeps) as child 1, the
/// date as child 2, the guest's face as child 3, the stamp as child 4, the guest's name as child 5.</remarks>
public sealed partial class AlbumView
{
    public SceneTemplate? kitchenPage;
    /// <summary>The foods' burger layers in <see cref="KitchenNames.Foods"/> order.</summary>
    public Sprite[] foodSprites = [];
    /// <summary>The guests' happy faces in <see cref="KitchenNames.Guests"/> order.</summary>
    public Sprite[] guestFaces = [];
    /// <summary>The guests' names as the child hears them, in the same order.</summary>
    public string[] guestNames = [];

    /// <summary>How tall the burger may stand on the card, in canvas units; a taller one is drawn smaller.</summary>
    private const float KitchenRoom = 400;

    private const int CardGuest = 3, CardStamp = 4, CardName = 5;

    private void FillKitchen(SceneObject card, AlbumPage entry, KitchenPage kitchen)
    {
        var burger = card.Child(CardBurger);
        var top = StackedFoods.Lay(burger, kitchen.Foods, foodSprites);
        // The stack's ends: half the bottom and top layers stand out past their centres.
        var tall = top + 80;
        var scale = burger.LocalScale.Y * Math.Min(1, KitchenRoom / tall);
        burger.LocalScale = burger.LocalScale with { X = scale, Y = scale };
        var guest = card.Child(CardGuest).Require<Image>();
        var at = Math.Max(0, KitchenNames.Guests.ToList().IndexOf(kitchen.Guest));
        guest.Sprite = guestFaces.ElementAtOrDefault(at) ?? guest.Sprite;
        card.Child(CardName).Require<TextLabel>().Text = guestNames.ElementAtOrDefault(at) ?? "";
        card.Child(CardStamp).SetActive(kitchen.Ordered);
        card.Child(CardDate).Require<TextLabel>().Text = Day(entry.Date);
    }
}
