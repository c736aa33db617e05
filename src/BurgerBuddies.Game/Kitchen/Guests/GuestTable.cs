using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Kitchen.Guests;

/// <summary>
/// The free kitchen's table of guests: one friend at a time walks in, sits and waits (every <see cref="orderEvery"/>th
/// with a picture order in a speech bubble), eats a served burger bite by bite from the top, reacting to each layer,
/// waves and leaves, and the next one comes. Every burger is kept in the album the moment it is served, and every
/// burger is eaten: one served while the table is busy waits for the next guest.
/// </summary>
/// <remarks>Template: parts/guest_table. <c>visitor</c> is moved between the <c>door</c> and the <c>seat</c>;
/// <c>body</c> under it carries the reaction clips and holds the <c>guests</c>, one shown at a time; <c>plate</c>
/// and the bubble's <c>order</c> hold image slots that <see cref="StackedFoods"/> fills.</remarks>
public sealed partial class GuestTable : Behaviour, IGuestTable
{
    public SceneObject? visitor;
    [PlaysClips(WalkClip, SitClip, BiteClip, LoveClip, YuckClip, HotClip, LickClip, DanceClip, WaveClip)]
    public SceneObject? body;
    public Guest[] guests = [];
    public SceneObject? door;
    public SceneObject? seat;
    public SceneObject? plate;
    public SceneObject? bubble;
    public SceneObject? order;
    public SceneObject? stamp;
    public ParticleEffect? stars;
    public TextLabel? nameTag;
    /// <summary>The foods' pictures in the album's food order.</summary>
    public Sprite[] foodSprites = [];
    [OneOf(KitchenNames.FoodList)] public string[] sauces = [];
    /// <summary>What an order's middle layers are drawn from: foods the shelves hold or the board and pan make of them.</summary>
    [OneOf(KitchenNames.FoodList)] public string[] orderFoods = [];
    /// <summary>The first guest's order whenever the kitchen opens: a simple one, the same each time, that the guide
    /// can show layer by layer; the orders after it are drawn at random. Empty: random from the first.</summary>
    [OneOf(KitchenNames.FoodList)] public string[] firstOrder = [];
    /// <summary>The first guest orders, and then every this many.</summary>
    public int orderEvery = 2;
    /// <summary>What a guest says, in babble, on sitting down and on leaving full (never shown: the tune of the words).</summary>
    public string hello = "", thanks = "";

    public const string WalkClip = "guestWalk", SitClip = "guestSit", BiteClip = "guestBite", LoveClip = "guestLove",
        YuckClip = "guestYuck", HotClip = "guestHot", LickClip = "guestLick", DanceClip = "guestDance", WaveClip = "guestWave";

    private readonly Queue<(KitchenBurger Burger, bool Matched, double ArrivesAt)> _served = new();
    private int _visit;
    private bool _eating;
    private float _orderCentre, _plateScale;

    /// <summary>The order of the guest waiting, until a burger is served to them.</summary>
    public IReadOnlyList<string>? Order { get; private set; }

    public bool Waiting { get; private set; }

    /// <summary>The guest at the table, or walking to or from it.</summary>
    public Guest? Current { get; private set; }

    /// <summary>What the guest shows now, for tests and pictures.</summary>
    public Reaction Showing { get; private set; }

    /// <summary>Raised when the next guest sits down after the last one ate up: the table waits for a burger again.</summary>
    public event Action? Eaten;

    protected override void Awake()
    {
        foreach (var guest in guests) guest.gameObject.SetActive(false);
        this.Assigned(bubble).SetActive(false);
        _orderCentre = this.Assigned(order).LocalPosition.Y;
        _plateScale = this.Assigned(plate).LocalScale.Y;
        this.Assigned(stamp).SetActive(false);
        this.Assigned(plate).SetActive(false);
    }

    protected override void Start() => StartSequence(Visits());

    /// <summary>Kept in the album now, so quitting mid-meal loses nothing; eaten by this guest or, while they are
    /// busy, by the next.</summary>
    public void Serve(KitchenBurger burger, float arrivesIn = 0)
    {
        // A guest who has taken a burger eats only that one: what comes meanwhile is for the ones after.
        var guest = NextGuest(_visit + _served.Count + (_eating ? 1 : 0));
        var matched = Waiting && _served.Count == 0 && OrderPicker.Matches(Order, burger.Layers);
        var today = DateOnly.FromDateTime(World.Services.Time.GetLocalNow().DateTime);
        var page = new KitchenPage(burger.Layers, guest?.gameObject.Name ?? KitchenNames.Guests[0], matched);
        BurgerAlbum.KeepKitchen(World.Services.Preferences, today, page, World.Services.Log);
        _served.Enqueue((burger, matched, World.Clock.Time + arrivesIn));
        // Answered: the bubble stays through the meal, but nothing is left to build for it.
        if (Waiting) Order = null;
        Waiting = false;
    }

    private Guest? NextGuest(int visit) => guests.Length == 0 ? null : guests[visit % guests.Length];
}
