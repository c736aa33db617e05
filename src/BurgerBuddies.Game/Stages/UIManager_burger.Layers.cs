using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages.Settings;

namespace BurgerBuddies.Game.Stages;

// The burger built layer by layer, in any order, then served.
public sealed partial class UIManager_burger
{
    /// <summary>The burger screen's parts.</summary>
    public BurgerSettings? burger;

    internal BurgerSettings Burger => this.Assigned(burger);

    /// <summary>A layer's empty marker, moved under the burger when placed.</summary>
    internal SceneObject LayerMarker(BurgerLayer layer) => Part(Burger.Layer(layer).marker);

    private void PlaceLayer(BurgerLayer layer)
    {
        var placed = LayerMarker(layer);
        placed.SetActive(true);
        EnableAnimator(Part(Burger.Layer(layer).art));
        placed.SetParent(Part(Burger.burger));
        foreach (var other in Enum.GetValues<BurgerLayer>())
            if (!LayerMarker(other).ActiveInHierarchy) return;
        Part(Burger.topStep).SetActive(true);
    }

    private void PlaceTop()
    {
        var top = Part(Burger.topBun);
        top.SetActive(true);
        top.SetParent(Part(Burger.burger));
        Part(Burger.serveStep).SetActive(true);
    }

    private void Serve()
    {
        Click();
        Part(Burger.kitchen).SetActive(false);
        Part(Burger.table).SetActive(true);
        var served = Part(Burger.burger);
        var place = Part(Burger.servingPlace);
        served.SetParent(place);
        served.Position = place.Position;
    }

    /// <summary>The layers on the burger in the order the child put them on (each placed marker is moved to the end
    /// of the burger's children); null on a screen without the burger's parts.</summary>
    internal IReadOnlyList<BurgerLayer>? PlacedLayers()
    {
        if (burger is null) return null;
        var layers = new List<BurgerLayer>();
        foreach (var child in Part(Burger.burger).Children)
            foreach (var layer in Enum.GetValues<BurgerLayer>())
                if (child == LayerMarker(layer) && child.ActiveSelf) layers.Add(layer);
        return layers;
    }
}
