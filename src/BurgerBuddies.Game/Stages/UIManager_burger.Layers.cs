using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;

namespace BurgerBuddies.Game.Stages;

// The burger built layer by layer, in any order, then served.
public sealed partial class UIManager_burger
{
    // The burger screen's parts, in the order level5.yaml lists them.
    /// <summary>A layer's empty marker (parts 0..5, in the layers' order), moved under the burger when placed.</summary>
    internal SceneObject LayerMarker(BurgerLayer layer) => Part((int)layer);
    /// <summary>The burger, its pictures stacked in the burger's order whatever the order of the presses.</summary>
    internal SceneObject Burger => Part(BurgerPart);
    /// <summary>A layer's picture (parts 7..12, in the layers' order), dropping in when its animator is switched on.</summary>
    internal SceneObject LayerArt(BurgerLayer layer) => Part(BurgerPart + 1 + (int)layer);
    /// <summary>The top bun's button, shown once all six layers are on.</summary>
    internal SceneObject TopStep => Part(13);
    internal SceneObject TopBun => Part(14);
    /// <summary>The kitchen, making way for the table when the burger is served.</summary>
    internal SceneObject KitchenView => Part(15);
    internal SceneObject TableView => Part(16);
    /// <summary>The serving button, shown once the top bun is on.</summary>
    internal SceneObject ServeStep => Part(17);
    /// <summary>Where the burger is put on the table.</summary>
    internal SceneObject ServingPlace => Part(18);

    private const int BurgerPart = 6;

    private void PlaceLayer(BurgerLayer layer)
    {
        var placed = LayerMarker(layer);
        placed.SetActive(true);
        EnableAnimator(LayerArt(layer));
        placed.SetParent(Burger);
        foreach (var other in Enum.GetValues<BurgerLayer>())
            if (!LayerMarker(other).ActiveInHierarchy) return;
        TopStep.SetActive(true);
    }

    private void PlaceTop()
    {
        var top = TopBun;
        top.SetActive(true);
        top.SetParent(Burger);
        ServeStep.SetActive(true);
    }

    private void Serve()
    {
        Click();
        KitchenView.SetActive(false);
        TableView.SetActive(true);
        var burger = Burger;
        var place = ServingPlace;
        burger.SetParent(place);
        burger.Position = place.Position;
    }

    /// <summary>The layers on the burger in the order the child put them on (each placed marker is moved to the end
    /// of the burger's children); null on a screen without the burger's parts.</summary>
    internal IReadOnlyList<BurgerLayer>? PlacedLayers()
    {
        if (obj.Length <= BurgerPart) return null;
        var layers = new List<BurgerLayer>();
        foreach (var child in Burger.Children)
            foreach (var layer in Enum.GetValues<BurgerLayer>())
                if (child == LayerMarker(layer) && child.ActiveSelf) layers.Add(layer);
        return layers;
    }
}
