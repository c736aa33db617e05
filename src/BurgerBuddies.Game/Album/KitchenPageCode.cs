namespace BurgerBuddies.Game.Album;

/// <summary>A kitchen page as the store's integers: one number for the guest, the order stamp and how many foods,
/// and three numbers of six foods each (base 21: 0 is no food, n is food n - 1 of <see cref="KitchenNames.Foods"/>).</summary>
internal static class KitchenPageCode
{
    public const int FoodNumbers = 3;
    private const int PerNumber = 6, Base = 21, GuestRoom = 16;

    /// <summary>Never 0, so a slot whose kitchen number is 0 holds a recipe page.</summary>
    public static int Header(KitchenPage page, int foods) =>
        1 + Index(KitchenNames.Guests, page.Guest) + GuestRoom * (page.Ordered ? 1 : 0) + 2 * GuestRoom * foods;

    public static int[] Foods(IReadOnlyList<int> codes)
    {
        var numbers = new int[FoodNumbers];
        for (var i = codes.Count - 1; i >= 0; i--) numbers[i / PerNumber] = numbers[i / PerNumber] * Base + codes[i] + 1;
        return numbers;
    }

    /// <returns>The page, or null when a number is out of its range.</returns>
    public static KitchenPage? Decode(int header, IReadOnlyList<int> numbers)
    {
        if (header < 1) return null;
        var v = header - 1;
        var guest = v % GuestRoom;
        var ordered = v / GuestRoom % 2 == 1;
        var count = v / (2 * GuestRoom);
        if (guest >= KitchenNames.Guests.Count || count > KitchenPage.MaxFoods) return null;
        var foods = new List<string>();
        for (var n = 0; n < FoodNumbers; n++)
        {
            if (numbers[n] < 0) return null;
            var rest = numbers[n];
            for (var i = 0; i < PerNumber; i++, rest /= Base)
            {
                var code = rest % Base;
                var at = n * PerNumber + i;
                if (at >= count) { if (code != 0) return null; continue; }
                if (code == 0 || code > KitchenNames.Foods.Count) return null;
                foods.Add(KitchenNames.Foods[code - 1]);
            }
            if (rest != 0) return null;
        }
        return new KitchenPage(foods, KitchenNames.Guests[guest], ordered);
    }

    private static int Index(IReadOnlyList<string> names, string name) => Math.Max(0, names.IndexOf(name));

    private static int IndexOf(this IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }
}
