/*
 * Gets an SVG's size by parsing only as far as its root element. Read loads the bytes under a size
 * cap and moves an XML reader to the root, then asks FromViewBox, and falls back to Length for
 * both width and height. An unreadable file, malformed XML or a missing size comes back as null
 * with an error text and a position.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using BurgerBuddies.Engine.Files;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Reads a sprite's native size from the root &lt;svg&gt; element alone: the viewBox width and height,
/// else the width and height attributes (plain numbers or px). Nothing is rendered.</summary>
internal static class SvgSize
{
    /// <summary>
    /// Ignoring the DTD lets a file with a DOCTYPE line load, where the reader's default would
    /// throw; the null resolver keeps it from fetching anything external.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The size, or null with <paramref name="error"/> set (and the line and column it points at).</summary>
    public static Vector2? Read(string path, out string error, out int line, out int column)
    {
        error = "";
        line = 1;
        column = 1;
        if (ContentFile.TryRead(path, SpriteCatalog.MaxFileBytes, out var problem) is not { } bytes)
        {
            error = $"cannot read the file: {problem}";
            return null;
        }
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), Settings);
            reader.MoveToContent();
            // From here on an error points at the root element instead of 1:1.
            if (reader is IXmlLineInfo info) { line = info.LineNumber; column = info.LinePosition; }
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            {
                error = $"the root element is <{reader.LocalName}>, not <svg>";
                return null;
            }
            // A viewBox that is malformed or not above zero counts as absent, so width and height
            // still get their turn.
            if (FromViewBox(reader.GetAttribute("viewBox")) is { } box) return box;
            if (Length(reader.GetAttribute("width")) is { } w && Length(reader.GetAttribute("height")) is { } h) return new Vector2(w, h);
            error = "no usable size: the <svg> element needs a viewBox (or width and height) with sizes above 0";
            return null;
        }
        catch (XmlException e)
        {
            (line, column) = (Math.Max(1, e.LineNumber), Math.Max(1, e.LinePosition));
            error = $"not readable as SVG: {e.Message}";
            return null;
        }
    }

    private static Vector2? FromViewBox(string? viewBox)
    {
        if (viewBox is null) return null;
        // "0 0 64,32" splits into four parts and gives 64 x 32; the first two, the origin, are not
        // parsed.
        var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return w > 0 && h > 0 ? new Vector2(w, h) : null;
    }

    /// <summary>
    /// "48px" and " 48 " both give 48; "50%" and "2em" do not parse and give null, as do zero and
    /// negative numbers.
    /// </summary>
    private static float? Length(string? text)
    {
        if (text is null) return null;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }
}
