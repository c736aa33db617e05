using System.Globalization;
using System.Text;

namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Makes outside text safe to put in a log line: control and invisible format characters are
/// shown escaped (a newline in an address must not forge a second line), long text is cut.
/// </summary>
public static class LogText
{
    private const int MaxLength = 200;

    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(null)";
        }

        var quoted = new StringBuilder("\"");
        foreach (char c in text.Length > MaxLength ? text[..MaxLength] : text)
        {
            if (char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                quoted.Append(c);
            }
        }

        quoted.Append(text.Length > MaxLength ? "\"..." : "\"");
        return quoted.ToString();
    }
}
