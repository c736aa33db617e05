using System.Xml;

namespace BurgerBuddies.Desktop.Art;

/// <summary>A sprite is a picture, not a way to reach outside the game. Every element and attribute of the parsed
/// document is looked at (not a search for a few attribute names): a reference of any kind may only be a same-document
/// "#id" or an embedded PNG or JPEG; CSS is allowed only in a small plain form (<see cref="SvgCss"/>); processing
/// instructions, DOCTYPEs and entities are refused. Runs on the file's own bytes at every start: nothing cached can
/// skip it.</summary>
public static class SvgCheck
{
    /// <summary>Elements inside each other, far more than the real art uses (content/FORMAT.md, "Limits"): the SVG
    /// library recurses over them, and a deep enough file overflows its stack and ends the game.</summary>
    public const int MaxDepth = 64;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        MaxCharactersFromEntities = 0,
    };

    /// <returns>Why the sprite cannot be used, or null when it is a picture and nothing more.</returns>
    public static string? Problem(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Settings);
            var style = -1; // depth of the <style> element being read, -1 outside one
            while (reader.Read())
            {
                var why = reader.NodeType switch
                {
                    XmlNodeType.Element => Element(reader, ref style),
                    XmlNodeType.EndElement when reader.Depth == style => EndStyle(ref style),
                    XmlNodeType.Text or XmlNodeType.CDATA when style >= 0 => SvgCss.SheetProblem(reader.Value) is { } css ? "<style>: " + css : null,
                    XmlNodeType.ProcessingInstruction => $"it has a processing instruction <?{reader.Name} ?>; only the XML declaration is allowed",
                    XmlNodeType.DocumentType => DoctypeRefused,
                    XmlNodeType.EntityReference => $"it uses the entity &{reader.Name};",
                    _ => null,
                };
                if (why is not null) return why;
            }
            return null;
        }
        catch (XmlException e) when (e.Message.Contains("DTD", StringComparison.OrdinalIgnoreCase))
        {
            return DoctypeRefused;
        }
        catch (XmlException e)
        {
            return $"not readable as XML: {e.Message}";
        }
    }

    private const string DoctypeRefused = "a DOCTYPE is not allowed in a sprite";

    private static string? EndStyle(ref int style)
    {
        style = -1;
        return null;
    }

    private static string? Element(XmlReader reader, ref int style)
    {
        if (reader.Depth >= MaxDepth) return $"its elements are nested more than {MaxDepth} deep";
        var name = reader.LocalName;
        if (reader.MoveToFirstAttribute())
        {
            do
            {
                if (Attribute(reader.Prefix, reader.LocalName, reader.Value) is { } why) return $"<{name} {reader.Name}>: {why}";
            }
            while (reader.MoveToNextAttribute());
            reader.MoveToElement();
        }
        if (name.Equals("style", StringComparison.OrdinalIgnoreCase) && !reader.IsEmptyElement) style = reader.Depth;
        return null;
    }

    private static string? Attribute(string prefix, string name, string value)
    {
        // Namespace declarations name a vocabulary; nothing ever fetches them.
        if (prefix == "xmlns" || (prefix.Length == 0 && name == "xmlns")) return null;
        if (name.Equals("href", StringComparison.OrdinalIgnoreCase) || name.Equals("src", StringComparison.OrdinalIgnoreCase))
            return SvgReference.Problem(value);
        if (name.Equals("style", StringComparison.OrdinalIgnoreCase)) return SvgCss.DeclarationsProblem(value);
        return SvgCss.ValueProblem(value);
    }
}
