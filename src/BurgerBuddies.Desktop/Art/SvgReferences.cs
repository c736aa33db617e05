using System.Text.RegularExpressions;
using System.Xml;

namespace BurgerBuddies.Desktop.Art;

/// <summary>A sprite is a picture, not a way to reach outside the game: it may point only at its own parts ("#id")
/// and at data embedded in it ("data:"). A link to a local file or a web address, or a DOCTYPE (whose entities
/// could pull in files), makes the sprite unusable, with its name in the message.</summary>
public static partial class SvgReferences
{
    /// <returns>Why the file reaches outside itself, or null when it does not.</returns>
    public static string? Problem(string file)
    {
        using var stream = File.OpenRead(file);
        return Problem(stream);
    }

    public static string? Problem(Stream svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(svg, settings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.MoveToFirstAttribute())
                {
                    do
                    {
                        if (Outside(reader.LocalName, reader.Value) is { } why) return why;
                    }
                    while (reader.MoveToNextAttribute());
                    reader.MoveToElement();
                }
                else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && OutsideInStyle(reader.Value) is { } why)
                {
                    return why;
                }
            }
        }
        catch (XmlException e) when (e.Message.Contains("DTD", StringComparison.OrdinalIgnoreCase))
        {
            return "a DOCTYPE is not allowed in a sprite";
        }
        return null;
    }

    private static string? Outside(string attribute, string value)
    {
        if (attribute is "href" or "src")
            return IsInside(value.Trim()) ? null : $"it refers to {Short(value)}; only \"#id\" and embedded data are allowed";
        return attribute == "style" ? OutsideInStyle(value) : null;
    }

    private static string? OutsideInStyle(string css)
    {
        if (css.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "its style imports another file";
        foreach (Match m in UrlPattern().Matches(css))
        {
            var target = m.Groups[1].Value.Trim().Trim('"', '\'');
            if (!IsInside(target)) return $"its style refers to {Short(target)}; only \"#id\" and embedded data are allowed";
        }
        return null;
    }

    private static bool IsInside(string target) =>
        target.StartsWith('#') || target.StartsWith("data:", StringComparison.OrdinalIgnoreCase);

    private static string Short(string value) => Engine.Services.LogText.Quote(value.Length > 60 ? value[..60] : value);

    [GeneratedRegex(@"url\(([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();
}
