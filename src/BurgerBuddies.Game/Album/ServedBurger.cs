using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Album;

/// <summary>Keeps the burger on the table as an album page when the recipe is finished.</summary>
public static class ServedBurger
{
    private const int Burger = 6;

    /// <summary>The burger stage's layers in the order the child put them on: each placed layer's slot object is moved
    /// under the burger, to its end, so the burger's children keep the order of the presses.</summary>
    public static IReadOnlyList<BurgerLayer> Layers(UIManager_burger stage)
    {
        var slots = new SceneObject[6];
        for (var i = 0; i < slots.Length; i++) slots[i] = stage.Part(i);
        var layers = new List<BurgerLayer>();
        foreach (var child in stage.Part(Burger).Children)
        {
            var index = Array.IndexOf(slots, child);
            if (index >= 0 && child.ActiveSelf) layers.Add((BurgerLayer)index);
        }
        return layers;
    }

    /// <summary>The page for the burger of the stage shown, dated today; nothing when no burger stage is shown.</summary>
    public static void Keep(World world)
    {
        // Only a screen with the burger's parts has a burger to keep; serving goes on either way.
        if (UIManager_burger.Instance is not { } stage || stage.obj.Length <= Burger) return;
        var today = DateOnly.FromDateTime(world.Services.Time.GetLocalNow().DateTime);
        BurgerAlbum.Keep(world.Services.Preferences, today, Layers(stage), world.Services.Log);
    }
}
