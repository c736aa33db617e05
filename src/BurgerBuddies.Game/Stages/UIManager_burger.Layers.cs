namespace BurgerBuddies.Game.Stages;

// The burger built layer by layer, in any order, then served.
public sealed partial class UIManager_burger
{
    private const int Burger = 6, AllLayersIn = 13, TopBun = 14, TopPlaced = 17, ServingPlace = 18;

    private void PlaceLayer(int layer, int animated)
    {
        var placed = Obj(layer);
        placed.SetActive(true);
        EnableAnimator(Obj(animated));
        placed.SetParent(Obj(Burger));
        for (var i = 0; i < 6; i++)
            if (!Obj(i).ActiveInHierarchy) return;
        Obj(AllLayersIn).SetActive(true);
    }

    private void PlaceTop()
    {
        var top = Obj(TopBun);
        top.SetActive(true);
        top.SetParent(Obj(Burger));
        Obj(TopPlaced).SetActive(true);
    }

    private void NextEating()
    {
        Click();
        Obj(15).SetActive(false);
        Obj(16).SetActive(true);
        var burger = Obj(Burger);
        var place = Obj(ServingPlace);
        burger.SetParent(place);
        burger.Position = place.Position;
    }
}
