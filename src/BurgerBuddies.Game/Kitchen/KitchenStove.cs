using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>The pan on the stove: a food that cooks put in a free spot sizzles while the knob is on, and after its
/// time becomes what the foods table says (a patty cooked, an egg fried). The knob turns the flames on and off.</summary>
public sealed class KitchenStove : Behaviour
{
    /// <summary>The pan's inside: a food let go over it goes into a free spot.</summary>
    public SceneObject? pan;
    public SceneObject[] spots = [];
    public SceneObject? knob;
    public Sprite? knobOn;
    public Sprite? knobOff;
    public SceneObject? flames;
    /// <summary>Steam that rises while something cooks.</summary>
    public ParticleEffect? steam;
    public float sizzleEvery = 1.4f;

    private KitchenItem?[] _in = [];
    private float[] _cooked = [];
    private float _sizzle;

    public bool Lit { get; private set; }

    public SceneObject Pan => this.Assigned(pan);

    public SceneObject Knob => this.Assigned(knob);

    protected override void Awake()
    {
        _in = new KitchenItem?[spots.Length];
        _cooked = new float[spots.Length];
        Show();
    }

    /// <summary>The knob's press: on, off.</summary>
    public void toggle()
    {
        Lit = !Lit;
        SoundManager.Required.Play(SoundEffect.ovenbtn);
        _sizzle = 0;
        Show();
    }

    private void Show()
    {
        flames?.SetActive(Lit);
        if (knob?.GetComponent<Image>() is { } image && (Lit ? knobOn : knobOff) is { } look) image.Sprite = look;
    }

    /// <summary>Puts the food in the first free spot; false when the pan is full.</summary>
    public bool Put(KitchenItem item)
    {
        for (var i = 0; i < _in.Length; i++)
        {
            if (!Gone(_in[i]) && _in[i] != item) continue;
            _in[i] = item;
            _cooked[i] = 0;
            item.gameObject.Position = spots[i].Position;
            SoundManager.Required.Play(SoundEffect.sizzle);
            return true;
        }
        return false;
    }

    /// <summary>A food taken out of the pan leaves its spot.</summary>
    public void Take(KitchenItem item)
    {
        for (var i = 0; i < _in.Length; i++)
            if (_in[i] == item) _in[i] = null;
    }

    public bool Holds(KitchenItem item) => Array.IndexOf(_in, item) >= 0;

    /// <summary>A spot of the pan is free.</summary>
    public bool HasRoom => _in.Any(Gone);

    /// <summary>What is in the pan now, for the guide: the spot's food or null.</summary>
    public IEnumerable<KitchenItem> Contents => _in.Where(i => !Gone(i)).Select(i => i!);

    private static bool Gone(KitchenItem? item) => item is null || item.gameObject.IsDestroyed || item.gameObject.PendingDestroy;

    protected override void Update()
    {
        var cooking = false;
        for (var i = 0; i < _in.Length && Lit; i++) cooking |= !Gone(_in[i]) && _in[i]!.Food.cooksInto is not null;
        if (steam is { } puffs && cooking != puffs.IsPlaying)
        {
            if (cooking) puffs.Play();
            else puffs.Stop();
        }
        if (!Lit) return;
        var dt = World.Clock.DeltaTime;
        var raw = false;
        for (var i = 0; i < _in.Length; i++)
        {
            if (Gone(_in[i]) || _in[i]!.Food.cooksInto is not { } done) continue;
            var item = _in[i]!;
            raw = true;
            _cooked[i] += dt;
            if (_cooked[i] < item.Food.cookSeconds) continue;
            _cooked[i] = 0;
            item.Become(done);
            SoundManager.Required.Play(SoundEffect.ovenReady);
        }
        if (!raw) return;
        _sizzle -= dt;
        if (_sizzle > 0) return;
        _sizzle = sizzleEvery;
        SoundManager.Required.Play(SoundEffect.sizzle);
    }
}
