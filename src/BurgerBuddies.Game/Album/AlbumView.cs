using System.Globalization;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Album;

/// <summary>
/// The burger album over the stage selection: one page per finished recipe, built from the store when the book
/// is first opened on this visit, laid out and paged by the <see cref="ScrollSnapRect"/> of <see cref="view"/>.
/// It opens on the newest burger; swiping back goes to older ones.
/// </summary>
/// <remarks>Template: <c>view</c> carries the scroll view and the paged view, <c>pages</c> is its content (empty in
/// the template), <c>page</c> the template of one page (a card, the burger as child 1 with the bottom bun, six layer
/// slots and the top bun, the date as child 2), <c>layerSprites</c> the layers' pictures in <see cref="BurgerLayer"/>
/// order, <c>empty</c> what shows while no burger has been kept, <c>counter</c> a text label; a burger of the free
/// kitchen takes <c>kitchenPage</c> (<c>AlbumView.Kitchen.cs</c>).</remarks>
public sealed partial class AlbumView : Behaviour
{
    public SceneObject? view;
    public SceneObject? pages;
    public SceneTemplate? page;
    public SceneObject? empty;
    public SceneObject? counter;
    public Sprite[] layerSprites = [];
    /// <summary>The day as the language writes it ({day}, {month}, {year}) and the twelve month names, space apart.</summary>
    public string dateFormat = "{day} {month} {year}";
    /// <summary>The first of the month, where the language writes it apart (French "1er janvier").</summary>
    public string firstDayFormat = "{day} {month} {year}";
    public string months = "January February March April May June July August September October November December";

    /// <summary>Canvas units from the bottom bun to the first layer, each layer's thickness, and the top bun's rise.</summary>
    private const float FirstLayer = 40, TopBun = 46;
    private static readonly float[] Thickness = [36, 24, 30, 30, 28, 26];

    private const int CardBurger = 1, CardDate = 2, FirstLayerSlot = 1, TopSlot = 7;

    private int _shown = -1;

    public IReadOnlyList<AlbumPage> Pages { get; private set; } = [];

    protected override void Awake()
    {
        Pages = BurgerAlbum.Read(World.Services.Preferences, World.Services.Log);
        var container = this.Assigned(pages);
        var template = this.Assigned(page);
        foreach (var entry in Pages)
        {
            var card = World.Instantiate(entry.Kitchen is null ? template : this.Assigned(kitchenPage));
            card.Name = $"page{entry.Number}";
            card.SetParent(container, keepWorldPlace: false);
            if (entry.Kitchen is { } kitchen) FillKitchen(card, entry, kitchen);
            else Fill(card, entry);
        }
        this.Assigned(empty).SetActive(Pages.Count == 0);
        // The paged view starts after this: it lays out the pages made here and opens on the newest.
        var snap = this.Assigned(view).Require<ScrollSnapRect>();
        snap.startingPage = Math.Max(0, Pages.Count - 1);
        ShowArrows(snap, snap.startingPage);
    }

    /// <summary>An arrow that could not turn a page is not shown: at the ends, and with fewer than two pages.</summary>
    private void ShowArrows(ScrollSnapRect snap, int page)
    {
        snap.prevButton?.SetActive(page > 0);
        snap.nextButton?.SetActive(page < Pages.Count - 1);
    }

    protected override void Update()
    {
        var snap = this.Assigned(view).Require<ScrollSnapRect>();
        if (Pages.Count == 0 || snap.CurrentPage == _shown) return;
        if (_shown >= 0) SoundManager.Required.Play(SoundEffect.pageturn);
        _shown = snap.CurrentPage;
        ShowArrows(snap, _shown);
        this.Assigned(counter).Require<TextLabel>().Text = $"{_shown + 1} / {Pages.Count}";
    }

    public void open()
    {
        SoundManager.Required.PlayClickSound();
        gameObject.SetActive(true);
    }

    public void close()
    {
        SoundManager.Required.PlayClickSound();
        gameObject.SetActive(false);
    }

    /// <summary>The build has no culture data, so month names come from the language's own table.</summary>
    public string Day(DateOnly date)
    {
        var names = months.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var month = names.Length == 12 ? names[date.Month - 1] : date.Month.ToString(CultureInfo.InvariantCulture);
        var format = date.Day == 1 ? firstDayFormat : dateFormat;
        return format.Replace("{day}", date.Day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{month}", month, StringComparison.Ordinal)
            .Replace("{year}", date.Year.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The layers stacked from the bottom bun in the child's order, the top bun on them, and the day.</summary>
    private void Fill(SceneObject card, AlbumPage entry)
    {
        var burger = card.Child(CardBurger);
        var y = FirstLayer;
        for (var slot = 0; slot < Thickness.Length; slot++)
        {
            var o = burger.Child(FirstLayerSlot + slot);
            o.SetActive(slot < entry.Layers.Count);
            if (slot >= entry.Layers.Count) continue;
            var layer = (int)entry.Layers[slot];
            var image = o.Require<Image>();
            image.Sprite = layerSprites.ElementAtOrDefault(layer)
                ?? throw new InvalidOperationException($"'{gameObject.Path}': {nameof(AlbumView)}.layerSprites has no picture for {entry.Layers[slot]}");
            image.SetNativeSize();
            o.LocalPosition = o.LocalPosition with { Y = y };
            y += Thickness[layer];
        }
        var top = burger.Child(TopSlot);
        top.LocalPosition = top.LocalPosition with { Y = y + TopBun };
        card.Child(CardDate).Require<TextLabel>().Text = Day(entry.Date);
    }
}
