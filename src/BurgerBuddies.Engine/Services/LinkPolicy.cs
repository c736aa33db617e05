using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Which addresses the game may open: absolute http or https with a host, nothing else.
/// Anything that could be read as an option (leading '-'), carry hidden characters, or
/// disguise its host with user info ("https://store@elsewhere") is refused.
/// </summary>
public static class LinkPolicy
{
    public const int MaxLength = 2048;

    public static bool IsAllowed(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength || address[0] == '-'
            || address.Any(IsHidden))
        {
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host)
            || parsed.UserInfo.Length > 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    private static bool IsHidden(char c) =>
        char.IsControl(c) || char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
