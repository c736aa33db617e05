using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

/// <summary>One row of an item's contacts as a screen writes it: what the item touches, an object's name or
/// "tag TAG", and the reaction that runs then ("head -> KnifeOnHead", "tag onion -> KnifeCuts").</summary>
public sealed record ContactRow(bool ByTag, string Value, string Reaction)
{
    private const string Arrow = "->", TagWord = "tag ";

    public bool Matches(SceneObject other) => (ByTag ? other.Tag : other.Name) == Value;

    /// <summary>The row a text writes, or null with what is wrong with it.</summary>
    public static ContactRow? Read(string text, out string problem)
    {
        problem = "";
        var at = text.LastIndexOf(Arrow, StringComparison.Ordinal);
        var touches = at < 0 ? "" : text[..at].Trim();
        var reaction = at < 0 ? "" : text[(at + Arrow.Length)..].Trim();
        if (touches.Length == 0 || reaction.Length == 0 || reaction.Contains(' ', StringComparison.Ordinal))
        {
            problem = $"'{text}' is not a contact row (\"NAME -> Reaction\" or \"tag TAG -> Reaction\")";
            return null;
        }
        var byTag = touches.StartsWith(TagWord, StringComparison.Ordinal);
        return new ContactRow(byTag, byTag ? touches[TagWord.Length..].Trim() : touches, reaction);
    }
}
