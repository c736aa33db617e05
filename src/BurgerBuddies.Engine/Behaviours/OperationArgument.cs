using System.Globalization;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>The one argument a file may give an operation (<c>":game 17"</c>, <c>":unlock minceButton"</c>): a whole
/// number, a number, true/false, a word, or a member of an enum, read once at load time.</summary>
public static class OperationArgument
{
    public static bool Supports(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) || type.IsEnum;

    /// <summary>The text as a value of the type, or null with what is wrong in <paramref name="error"/>.</summary>
    public static object? Read(string text, Type type, out string error)
    {
        error = "";
        if (type == typeof(string)) return text;
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        if (type == typeof(bool) && text is "true" or "false") return text == "true";
        if (type.IsEnum)
        {
            var names = Enum.GetNames(type);
            foreach (var name in names)
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(type, name);
            error = $"'{text}' is not one of {string.Join(", ", names.Select(LowerFirst))}";
            return null;
        }
        error = $"'{text}' is not {(type == typeof(int) ? "a whole number" : type == typeof(float) ? "a number" : "true or false")}";
        return null;
    }

    // As content writes them: "minceButton" for MinceButton; a name in capitals (LEVEL2) stays as it is.
    private static string LowerFirst(string name) =>
        name.Length == 0 || !name.Any(char.IsLower) ? name : char.ToLowerInvariant(name[0]) + name[1..];
}
