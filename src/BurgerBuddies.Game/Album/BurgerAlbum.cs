using System.Globalization;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Game.Album;

/// <summary>
/// The burgers of finished recipes, kept in the preference store beside the unlock flags, so they are saved the same
/// way (locked, merged and replaced atomically; a page in one write). The store holds integers only: page n
/// lives in slot n mod <see cref="Capacity"/> as four keys (its number, the date as yyyymmdd, the layers as digits
/// 1..6 from the bottom up, and a check over the three), and "album.count" is how many were ever kept, so the 101st
/// page takes the oldest one's slot. The check guards what a hand edit or an older version's torn write
/// left: a page that fails it is skipped with a warning.
/// </summary>
public static class BurgerAlbum
{
    public const int Capacity = 100;
    public const string CountKey = "album.count";

    private static readonly string[] Fields = ["number", "date", "layers", "check"];

    public static string Key(int slot, string field) => $"album.{slot:00}.{field}";

    /// <summary>Keeps a finished burger as the newest page: one edit of the store, so a file store writes the whole
    /// page in one save and numbers it from what is stored then, under its lock (another game may have kept one).</summary>
    public static void Keep(IPreferences prefs, DateOnly date, IReadOnlyList<BurgerLayer> layers, ILog log)
    {
        var day = DateNumber(date);
        var digits = Digits(layers);
        var number = NextNumber(prefs);
        prefs.Edit(stored => AddPage(stored, day, digits));
        log.Info($"album: kept burger {number + 1} ({string.Join(", ", layers)})");
    }

    private static int NextNumber(IPreferences prefs)
    {
        var kept = Read(prefs, log: null);
        return Math.Max(prefs.GetInt(CountKey), kept.Count > 0 ? kept[^1].Number + 1 : 0);
    }

    private static void AddPage(IPreferences prefs, int day, int digits)
    {
        var number = NextNumber(prefs);
        if (number == int.MaxValue) return;
        var slot = number % Capacity;
        prefs.SetInt(Key(slot, "number"), number);
        prefs.SetInt(Key(slot, "date"), day);
        prefs.SetInt(Key(slot, "layers"), digits);
        prefs.SetInt(Key(slot, "check"), Check(number, day, digits));
        prefs.SetInt(CountKey, number + 1);
    }

    /// <summary>The pages, oldest first, at most <see cref="Capacity"/>; damaged ones are skipped with a warning.</summary>
    public static IReadOnlyList<AlbumPage> Read(IPreferences prefs, ILog? log)
    {
        var pages = new List<AlbumPage>();
        for (var slot = 0; slot < Capacity; slot++)
        {
            var present = Fields.Count(f => prefs.HasKey(Key(slot, f)));
            if (present == 0) continue;
            if (present == Fields.Length && Decode(prefs, slot) is { } page) pages.Add(page);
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
    private static int Check(int number, int day, int digits)
    {
        unchecked
        {
            var h = (uint)2166136261;
            foreach (var v in new[] { number, day, digits }) h = (h ^ (uint)v) * 16777619;
            return (int)(h & 0x7fffffff);
        }
    }
}
