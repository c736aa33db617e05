/*
 * Builds the burger by activating each pressed layer and reparenting it under one object, so that
 * serving has only that object to move.
 */
namespace BurgerBuddies.Game.Stages;

// The burger built layer by layer, in any order, then served.
public sealed partial class UIManager_burger
{
    private const int Burger = 6, AllLayersIn = 13, TopBun = 14, TopPlaced = 17, ServingPlace = 18;

    private void PlaceLayer(int layer, int animated)
    {
        var placed = Part(layer);
        placed.SetActive(true);
        EnableAnimator(Part(animated));
        placed.SetParent(Part(Burger));
        // Parts 0 to 5 are the layers: with five active, the missing one returns here, and only
        // the sixth press reaches part 13.
        for (var i = 0; i < 6; i++)
            if (!Part(i).ActiveInHierarchy) return;
        Part(AllLayersIn).SetActive(true);
    }

    private void PlaceTop()
    {
        var top = Part(TopBun);
        top.SetActive(true);
        top.SetParent(Part(Burger));
        Part(TopPlaced).SetActive(true);
    }

    private void NextEating()
    {
        Click();
        Part(15).SetActive(false);
        Part(16).SetActive(true);
        var burger = Part(Burger);
        var place = Part(ServingPlace);
        burger.SetParent(place);
        burger.Position = place.Position;
    }
}
