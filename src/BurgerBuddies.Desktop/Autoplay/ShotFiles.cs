namespace BurgerBuddies.Desktop.Autoplay;

/// <summary>File names for --shots pictures. The shot's name comes from a content file, so only letters, digits,
/// '-' and '_' reach the path: nothing in a walkthrough can climb out of the folder.</summary>
public static class ShotFiles
{
    public static string PathFor(string dir, int index, string shotName)
    {
        var safe = new string([.. shotName.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_')]);
        if (safe.Length == 0) safe = "shot";
        return Path.Combine(dir, $"{index:00}-{safe}.png");
    }
}
