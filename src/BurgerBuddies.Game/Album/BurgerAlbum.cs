using System.Globalization;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Game.Album;

/// <summary>
/// The burgers of finished recipes, kept in the preference store beside the unlock flags, so they are saved the same
/// way (locked, merged and replaced atomically; a page in one write). The store holds integers only: page n
/// lives in slot n mod <see cref="Capacity"/> as four keys (its number, the date as yyyymmdd, the layers as digits
/// 1..6 from the bottom up, and a check over the three), and "album.count" is how many were ever kept, so the 101st
/// page takes the oldest one's slot. A burger of the free kitchen adds "kitchen" (its guest, stamp and size, never 0)
/// and "foods0".."foods2" (<see cref="KitchenPageCode"/>), with its layers 0 and a check over them all. The check guards what a hand edit or an older version's torn write
/// left: a page that fails it is skipped with a warning.
/// </summary>
public static class BurgerAlbum
{
    public const int Capacity = 100;
    public const string CountKey = "album.count";

    private static readonly string[] Fields = ["number", "date", "layers", "check"];

    /// <summary>A kitchen page has the recipe page's keys (its layers 0) and its own: its guest and stamp, and its foods.</summary>
    private static readonly string[] KitchenFields = [.. Fields, KitchenField, .. Enumerable.Range(0, KitchenPageCode.FoodNumbers).Select(FoodsField)];

    public static string Key(int slot, string field) => $"album.{slot:00}.{field}";

    /// <summary>Keeps a finished burger as the newest page: one edit of the store, so a file store writes the whole
    /// page in one save and numbers it from what is stored then, under its lock (another game may have kept one).</summary>
    public static void Keep(IPreferences prefs, DateOnly date, IReadOnlyList<BurgerLayer> layers, ILog log)
    {
        var day = DateNumber(date);
        var digits = Digits(layers);
        var number = NextNumber(prefs);
        prefs.Edit(stored => AddPage(stored, (store, n) =>
        {
            store.SetInt(Key(n % Capacity, "number"), n);
            store.SetInt(Key(n % Capacity, "date"), day);
            store.SetInt(Key(n % Capacity, "layers"), digits);
            // A kitchen page this one replaces leaves its own keys: 0 says the slot holds a recipe page now.
            if (store.HasKey(Key(n % Capacity, KitchenField))) store.SetInt(Key(n % Capacity, KitchenField), 0);
            store.SetInt(Key(n % Capacity, "check"), Check(n, day, digits));
        }));
        log.Info($"album: kept burger {number + 1} ({string.Join(", ", layers)})");
    }

    /// <summary>Keeps a burger of the free kitchen as the newest page, as <see cref="Keep"/> does. A food or guest the
    /// album has no code for is left out with a warning, and so are foods beyond <see cref="KitchenPage.MaxFoods"/>.</summary>
    public static void KeepKitchen(IPreferences prefs, DateOnly date, KitchenPage page, ILog log)
    {
        var codes = new List<int>();
        foreach (var food in page.Foods)
        {
            var code = IndexOf(KitchenNames.Foods, food);
            if (code < 0) log.Warn($"album: no page code for the food {LogText.Quote(food)}; it is left out");
            else if (codes.Count == KitchenPage.MaxFoods) log.Warn($"album: a page keeps {KitchenPage.MaxFoods} foods; {LogText.Quote(food)} is left out");
            else codes.Add(code);
        }
        if (IndexOf(KitchenNames.Guests, page.Guest) < 0) log.Warn($"album: no page code for the guest {LogText.Quote(page.Guest)}; kept as {KitchenNames.Guests[0]}");
        var day = DateNumber(date);
        var header = KitchenPageCode.Header(page, codes.Count);
        var foods = KitchenPageCode.Foods(codes);
        var number = NextNumber(prefs);
        prefs.Edit(stored => AddPage(stored, (store, n) =>
        {
            var slot = n % Capacity;
            store.SetInt(Key(slot, "number"), n);
            store.SetInt(Key(slot, "date"), day);
            // No recipe layers, and a check an older game does not accept: it leaves the page out with a warning.
            store.SetInt(Key(slot, "layers"), 0);
            store.SetInt(Key(slot, KitchenField), header);
            for (var i = 0; i < foods.Length; i++) store.SetInt(Key(slot, FoodsField(i)), foods[i]);
            store.SetInt(Key(slot, "check"), KitchenCheck(n, day, header, foods));
        }));
        log.Info($"album: kept burger {number + 1} ({string.Join(", ", page.Foods)}) for {page.Guest}{(page.Ordered ? ", as ordered" : "")}");
    }

    private const string KitchenField = "kitchen";

    private static string FoodsField(int i) => $"foods{i}";

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    private static int NextNumber(IPreferences prefs)
    {
        var kept = Read(prefs, log: null);
        return Math.Max(prefs.GetInt(CountKey), kept.Count > 0 ? kept[^1].Number + 1 : 0);
    }

    private static void AddPage(IPreferences prefs, Action<IPreferences, int> write)
    {
        var number = NextNumber(prefs);
        if (number == int.MaxValue) return;
        write(prefs, number);
        prefs.SetInt(CountKey, number + 1);
    }

    /// <summary>The pages, oldest first, at most <see cref="Capacity"/>; damaged ones are skipped with a warning.</summary>
    public static IReadOnlyList<AlbumPage> Read(IPreferences prefs, ILog? log)
    {
        var pages = new List<AlbumPage>();
        for (var slot = 0; slot < Capacity; slot++)
        {
            var kitchen = prefs.GetInt(Key(slot, KitchenField)) != 0;
            var fields = kitchen ? KitchenFields : Fields;
            var present = fields.Count(f => prefs.HasKey(Key(slot, f)));
            if (present == 0) continue;
            if (present == fields.Length && (kitchen ? DecodeKitchen(prefs, slot) : Decode(prefs, slot)) is { } page) pages.Add(page);
            else log?.Warn($"album: the page in slot {slot} is damaged; it is left out");
        }
        pages.Sort((a, b) => a.Number.CompareTo(b.Number));
        return pages;
    }

    private static AlbumPage? Decode(IPreferences prefs, int slot)
    {
        var number = prefs.GetInt(Key(slot, "number"));
        var day = prefs.GetInt(Key(slot, "date"));
        var digits = prefs.GetInt(Key(slot, "layers"));
        if (number < 0 || number % Capacity != slot || prefs.GetInt(Key(slot, "check")) != Check(number, day, digits)) return null;
        if (!DateOnly.TryParseExact(day.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var date)) return null;
        var layers = Layers(digits);
        return layers is null ? null : new AlbumPage(number, date, layers);
    }

    private static AlbumPage? DecodeKitchen(IPreferences prefs, int slot)
    {
        var number = prefs.GetInt(Key(slot, "number"));
        var day = prefs.GetInt(Key(slot, "date"));
        var header = prefs.GetInt(Key(slot, KitchenField));
        var foods = Enumerable.Range(0, KitchenPageCode.FoodNumbers).Select(i => prefs.GetInt(Key(slot, FoodsField(i)))).ToArray();
        if (number < 0 || number % Capacity != slot || prefs.GetInt(Key(slot, "layers")) != 0
            || prefs.GetInt(Key(slot, "check")) != KitchenCheck(number, day, header, foods)) return null;
        if (!DateOnly.TryParseExact(day.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var date)) return null;
        return KitchenPageCode.Decode(header, foods) is { } kitchen ? new AlbumPage(number, date, []) { Kitchen = kitchen } : null;
    }

    private static int DateNumber(DateOnly d) => d.Year * 10000 + d.Month * 100 + d.Day;

    /// <summary>Digits 1..6 from the bottom up: salad, tikki, cheese first is 123.</summary>
    private static int Digits(IReadOnlyList<BurgerLayer> layers)
    {
        var n = 0;
        foreach (var layer in layers.Take(Enum.GetValues<BurgerLayer>().Length)) n = n * 10 + (int)layer + 1;
        return n;
    }

    /// <returns>The layers, or null when the number is not 0 to 6 distinct layer digits.</returns>
    private static List<BurgerLayer>? Layers(int digits)
    {
        if (digits < 0) return null;
        var layers = new List<BurgerLayer>();
        for (var n = digits; n > 0; n /= 10)
        {
            var layer = n % 10 - 1;
            if (layer is < 0 or > (int)BurgerLayer.onion || layers.Contains((BurgerLayer)layer)) return null;
            layers.Insert(0, (BurgerLayer)layer);
        }
        return layers;
    }

    /// <summary>A small mix of the three values, so a page made of two writes does not pass for one.</summary>
    private static int Check(int number, int day, int digits) => Mix([number, day, digits]);

    private static int KitchenCheck(int number, int day, int header, int[] foods) => Mix([number, day, 0, header, .. foods]);

    private static int Mix(int[] values)
    {
        unchecked
        {
            var h = (uint)2166136261;
            foreach (var v in values) h = (h ^ (uint)v) * 16777619;
            return (int)(h & 0x7fffffff);
        }
    }
}
