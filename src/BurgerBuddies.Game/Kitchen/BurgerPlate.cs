using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>The burger on the plate: layers in any order and number, bottom up, as long as the top bun still fits
/// on them; the top bun closes it. Each layer lands with a bounce and a sound.</summary>
public sealed class BurgerPlate : Behaviour, IPointerPressHandler
{
    /// <summary>Where the layers are stacked; its scale is the layers' size on the plate.</summary>
    public SceneObject? layers;
    /// <summary>The highest the burger may grow, top bun included, in the layer pictures' units.</summary>
    public float maxHeight = 520;
    /// <summary>The most layers a burger holds, top bun included (an album page keeps that many).</summary>
    public int maxLayers = 18;
    /// <summary>The top bun, from the foods table: room for it is always kept.</summary>
    public KitchenFood? topBun;
    public float bounce = 0.3f;
    /// <summary>Follows the top of the burger: what the guide hand points at for the next layer.</summary>
    public SceneObject? top;

    private readonly List<KitchenLayer> _layers = [];

    public IReadOnlyList<KitchenLayer> Layers => _layers;

    public IReadOnlyList<string> Foods => _layers.Select(l => l.Food.Name).ToArray();

    public bool Closed => _layers.Count > 0 && _layers[^1].Food.closes;

    public float Height => _layers.Sum(l => l.Food.thickness);

    private SceneObject Parent => this.Assigned(layers);

    /// <summary>What the layers stand on: moving it moves the whole burger.</summary>
    public SceneObject LayersParent => Parent;

    /// <summary>A tap on the burger is heard (a layer picked up says so itself).</summary>
    public void OnPointerDown(PointerData pointer) => SoundManager.Required.Play(SoundEffect.itemclick);

    public void OnPointerUp(PointerData pointer) { }

    /// <summary>Whether the food may go on now: not on a closed burger, not past the height that leaves the top bun room.</summary>
    public bool Takes(KitchenFood food)
    {
        if (!food.Stacks || Closed) return false;
        if (food.closes) return _layers.Count < maxLayers;
        var bun = topBun?.thickness ?? 0;
        return Height + food.thickness + bun <= maxHeight && _layers.Count + 2 <= maxLayers;
    }

    /// <summary>Puts the food on top when it fits; false leaves it where it is.</summary>
    public bool TryAdd(KitchenFood food, bool quiet = false) => Takes(food) && Put(food, _layers.Count, quiet);

    /// <summary>A layer taken off at <paramref name="index"/> goes back in its own place: it stood there before, so
    /// only the layer count can stop it (nothing goes on while a layer is held).</summary>
    public bool TryPutBack(KitchenFood food, int index) =>
        index >= _layers.Count ? TryAdd(food) : food.Stacks && _layers.Count < maxLayers && Put(food, Math.Max(0, index), quiet: false);

    private bool Put(KitchenFood food, int index, bool quiet)
    {
        var o = new SceneObject(food.Name);
        o.SetParent(Parent, keepWorldPlace: false);
        o.AddComponent(new Image { Sprite = food.layer, Size = food.layer!.NativeSize });
        var layer = o.AddComponent(new KitchenLayer { food = food });
        _layers.Insert(index, layer);
        // The ones above it are drawn after it again, as they were.
        for (var i = index + 1; i < _layers.Count; i++) _layers[i].gameObject.SetParent(Parent, keepWorldPlace: false);
        Lay();
        if (quiet) return true;
        // Calm play lands softer and slower.
        var calm = PlaySettings.Calm(World);
        o.LocalScale = calm ? new Vector3(1.08f, 0.9f, 1) : new Vector3(1.2f, 0.75f, 1);
        World.Tweens.ScaleTo(o, Vector3.One, calm ? bounce * PlaySettings.CalmSlower : bounce, EaseType.easeOutBack);
        SoundManager.Required.Play(food.sauce ? SoundEffect.glug : SoundEffect.cheese);
        return true;
    }

    /// <summary>Takes a layer off (a child drags it away); the ones above it come down. Returns where it stood (-1: not on).</summary>
    public int Remove(KitchenLayer layer)
    {
        var at = _layers.IndexOf(layer);
        if (at < 0) return -1;
        _layers.RemoveAt(at);
        Lay();
        return at;
    }

    /// <summary>Every layer off the plate, as the burger goes to a guest.</summary>
    public IReadOnlyList<SceneObject> TakeAll()
    {
        var all = _layers.Select(l => l.gameObject).ToArray();
        _layers.Clear();
        return all;
    }

    /// <summary>Each layer's centre sits half its own and half the lower one's thickness above the lower one's.</summary>
    private void Lay()
    {
        var y = 0f;
        for (var i = 0; i < _layers.Count; i++)
        {
            var t = _layers[i].Food.thickness;
            if (i > 0) y += (_layers[i - 1].Food.thickness + t) / 2;
            _layers[i].gameObject.LocalPosition = new Vector3(0, y, 0);
        }
        if (top is null) return;
        var above = _layers.Count == 0 ? 0 : y + _layers[^1].Food.thickness / 2;
        top.Position = Parent.Position + new Vector3(0, above * Parent.WorldScale.Y, 0);
    }

    public SceneObject Top => top ?? gameObject;
}
