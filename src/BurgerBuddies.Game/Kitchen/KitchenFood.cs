using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>One row of the free kitchen's foods table (content/kitchen/foods.yaml): the row's object is named after
/// the food, and says how it looks, whether it goes on the burger, and what the knife and the pan make of it.</summary>
public sealed class KitchenFood : Behaviour
{
    /// <summary>The food lying on a shelf, the board, the pan or the table; drawn at <see cref="size"/> canvas units.</summary>
    public Sprite? look;
    public Vector2 size = new(90, 70);
    /// <summary>The food as a layer of the burger; none for a food that must be cut or cooked first.</summary>
    public Sprite? layer;
    /// <summary>How much it raises the burger, in the layer picture's units.</summary>
    public float thickness = 30;
    /// <summary>The knife cuts it into this many of <see cref="cutsInto"/>.</summary>
    public KitchenFood? cutsInto;
    public int slices;
    /// <summary>The cut face drawn at the edge of what is left once the knife has cut some off; none: a plain edge.</summary>
    public Sprite? face;
    /// <summary>The pan on a lit stove makes <see cref="cooksInto"/> of it after <see cref="cookSeconds"/>.</summary>
    public KitchenFood? cooksInto;
    public float cookSeconds = 6;
    /// <summary>A sauce bottle: squeezed over the burger it adds its squiggle, and goes back to its shelf.</summary>
    public bool sauce;
    /// <summary>The top bun: it closes the burger.</summary>
    public bool closes;

    /// <summary>The food's name, the one orders, guests and the album use.</summary>
    public string Name => gameObject.Name;

    public bool Stacks => layer is not null;
}
