/*
 * Holds a catalogue of SVG texts with placeholders, paired with the refusal expected for each, and
 * the method that makes them real files. The texts are plain raw strings, so {web} and the like
 * stay literal until Fill puts in the addresses of one test's tripwires. SpriteCanaryTests fills
 * the same entries for three uses: together in a started game, unchecked in the SVG library, and
 * one at a time through the art loader. There the refusal is matched as a pattern after the file's
 * path. Name doubles as file name and lookup key, so it must be unique and valid in a path.
 */
using System.Text;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>Sprites that try to reach a web server or a local file, each a whole SVG file. "{web}" is the address of the
/// test's server, "{file}" the file: address of its canary folder, "{dir}" that folder's path.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class HostileSprites
{
    /// <summary>
    /// Just the opening tag: an entry that uses it adds its own content and the closing tag. The
    /// xlink prefix is declared here because an entry with xlink:href would otherwise not be well
    /// formed and would be refused for that instead of for its address. Entries with a DOCTYPE or
    /// an XML declaration put {svg} after it, as XML requires, and xml_base_web writes its own root
    /// to carry xml:base. The view box matches the 0 0 10 10 the tests write into their forged
    /// lists of checked sprites.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 10 10">""";
    /// <summary>
    /// An ordinary rectangle covering the whole view box, for entries whose hostile part sits
    /// elsewhere. It also gives that part something to act on: in style_escape_web the rule for
    /// rect applies to this shape, and in use_xpointer it is the content of the group being
    /// referred to.
    /// </summary>
    private const string Shape = """<rect width="10" height="10" fill="#f80"/>""";

    /// <summary>Name, the file, and why the game refuses it ("*" stands for the test's own addresses and folders).</summary>
    public static readonly (string Name, string Text, string Refused)[] All =
    [
        ("filter_web", """{svg}<rect width="9" height="9" filter="url({web}/filter.svg#f)"/></svg>""",
            "<rect filter>: it refers to \"http://*/filter.svg#f\"; url() may only name \"#id\""),
        ("filter_file", """{svg}<rect width="9" height="9" filter="url({file}/canary.svg#f)"/></svg>""",
            "<rect filter>: it refers to \"file:///*\"; url() may only name \"#id\""),
        ("mask_web", """{svg}<rect width="9" height="9" mask="url({web}/mask.svg#m)"/></svg>""",
            "<rect mask>: it refers to \"http://*/mask.svg#m\"; url() may only name \"#id\""),
        ("clip_path_file", """{svg}<rect width="9" height="9" clip-path="url({file}/canary.svg#c)"/></svg>""",
            "<rect clip-path>: it refers to \"file:///*\"; url() may only name \"#id\""),
        ("marker_start_web", """{svg}<path d="M0 0 L9 9" stroke="#000" marker-start="url({web}/marker.svg#m)"/></svg>""",
            "<path marker-start>: it refers to \"http://*\"; url() may only name \"#id\""),
        ("marker_end_file", """{svg}<path d="M0 0 L9 9" stroke="#000" marker-end="url({file}/canary.svg#m)"/></svg>""",
            "<path marker-end>: it refers to \"file:///*\"; url() may only name \"#id\""),
        ("marker_mid_web", """{svg}<path d="M0 0 L5 5 L9 9" stroke="#000" marker-mid="url({web}/mid.svg#m)"/></svg>""",
            "<path marker-mid>: it refers to \"http://*\"; url() may only name \"#id\""),
        ("fill_web", """{svg}<rect width="9" height="9" fill="url({web}/fill.svg#g)"/></svg>""",
            "<rect fill>: it refers to \"http://*\"; url() may only name \"#id\""),
        ("stroke_file", """{svg}<rect width="9" height="9" stroke="url({file}/canary.svg#g)"/></svg>""",
            "<rect stroke>: it refers to \"file:///*\"; url() may only name \"#id\""),
        ("fill_quoted_upper", """{svg}<rect width="9" height="9" fill="URL('{web}/quoted.svg#g')"/></svg>""",
            "<rect fill>: it refers to \"'http://*'\"; url() may only name \"#id\""),
        ("fill_char_refs", """{svg}<rect width="9" height="9" fill="u&#x72;l(&#x68;ttp://127.0.0.1:{port}/charref.svg#g)"/></svg>""",
            "<rect fill>: it refers to \"http://*/charref.svg#g\"; url() may only name \"#id\""),
        ("cursor_web", """{svg}<rect width="9" height="9" cursor="url({web}/cursor.png), auto"/></svg>""",
            "<rect cursor>: it refers to \"http://*/cursor.png\"; url() may only name \"#id\""),
        ("style_attribute_web", """{svg}<rect width="9" height="9" style="fill: url({web}/style-attr.svg#g)"/></svg>""",
            "<rect style>: it refers to \"http://*\"; url() may only name \"#id\""),
        ("style_escape_web", """{svg}<style>rect { filter: u\72l({web}/escape.svg#f) }</style>{shape}</svg>""",
            "<style>: its style has \"\\\", which a sprite's CSS may not"),
        ("style_escape_attr", """{svg}<rect width="9" height="9" style="filter: u\72l({web}/escape-attr.svg#f)"/></svg>""",
            "<rect style>: its style has \"\\\", which a sprite's CSS may not"),
        ("style_import", """{svg}<style>@import url({web}/import.css);</style>{shape}</svg>""",
            "<style>: its style sheet has an at-rule (@import, @font-face...)"),
        ("style_import_cdata", """{svg}<style><![CDATA[@import "{file}/canary.svg";]]></style>{shape}</svg>""",
            "<style>: its style sheet has an at-rule (@import, @font-face...)"),
        ("style_font_face", """{svg}<style>@font-face { font-family: x; src: url({web}/font.ttf) }</style>{shape}</svg>""",
            "<style>: its style sheet has an at-rule (@import, @font-face...)"),
        ("style_rule_web", """{svg}<style>.a { fill: url({web}/rule.svg#g) }</style><rect class="a" width="9" height="9"/></svg>""",
            "<style>: it refers to \"http://*/rule.svg#g\"; url() may only name \"#id\""),
        ("stylesheet_pi_file", """<?xml version="1.0"?><?xml-stylesheet href="{file}/canary.svg" type="text/css"?>{svg}{shape}</svg>""",
            "it has a processing instruction <?xml-stylesheet ?>; only the XML declaration is allowed"),
        ("stylesheet_pi_web", """<?xml-stylesheet type="text/css" href="{web}/pi.css"?>{svg}{shape}</svg>""",
            "it has a processing instruction <?xml-stylesheet ?>; only the XML declaration is allowed"),
        ("image_web", """{svg}<image href="{web}/image.png" width="9" height="9"/></svg>""",
            "<image href>: it refers to \"http://*/image.png\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("image_xlink_file", """{svg}<image xlink:href="{file}/canary.png" width="9" height="9"/></svg>""",
            "<image xlink:href>: it refers to \"file:///*\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("image_plain_path", """{svg}<image href="{dir}/canary.png" width="9" height="9"/></svg>""",
            "<image href>: it refers to \"/*/canary.png\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("image_relative", """{svg}<image href="canary.png" width="9" height="9"/></svg>""",
            "<image href>: it refers to \"canary.png\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("image_empty", """{svg}<image href="" width="9" height="9"/></svg>""",
            "<image href>: it refers to \"\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("image_svg_data", """{svg}<image width="9" height="9" href="data:image/svg+xml;base64,{inner-base64}"/></svg>""",
            "<image href>: it embeds \"data:image/svg+xml;base64\"; only base64 PNG and JPEG images may be embedded"),
        ("image_svg_data_plain", """{svg}<image width="9" height="9" href="data:image/svg+xml;utf8,{inner-escaped}"/></svg>""",
            "<image href>: it embeds \"data:image/svg+xml;utf8\"; only base64 PNG and JPEG images may be embedded"),
        ("image_png_that_is_svg", """{svg}<image width="9" height="9" href="data:image/png;base64,{inner-base64}"/></svg>""",
            "<image href>: its embedded image/png is not one"),
        ("use_web", """{svg}<use href="{web}/use.svg#a"/></svg>""",
            "<use href>: it refers to \"http://*/use.svg#a\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("use_file", """{svg}<use xlink:href="{file}/canary.svg#a"/></svg>""",
            "<use xlink:href>: it refers to \"file:///*\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("use_xpointer", """{svg}<g id="a">{shape}</g><use href="#xpointer(id('a'))"/></svg>""",
            "<use href>: it refers to \"#xpointer(id('a'))\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("fe_image_web", """{svg}<filter id="f"><feImage href="{web}/feimage.png"/></filter><rect width="9" height="9" filter="url(#f)"/></svg>""",
            "<feImage href>: it refers to \"http://*/feimage.png\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("pattern_href_file", """{svg}<pattern id="p" href="{file}/canary.svg#p"/><rect width="9" height="9" fill="url(#p)"/></svg>""",
            "<pattern href>: it refers to \"file:///*\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("gradient_href_web", """{svg}<linearGradient id="g" xlink:href="{web}/gradient.svg#g"/><rect width="9" height="9" fill="url(#g)"/></svg>""",
            "<linearGradient xlink:href>: it refers to \"http://*/gradient.svg#g\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("text_path_web", """{svg}<text><textPath href="{web}/path.svg#p">hi</textPath></text></svg>""",
            "<textPath href>: it refers to \"http://*/path.svg#p\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("tref_file", """{svg}<text><tref xlink:href="{file}/canary.svg#t"/></text></svg>""",
            "<tref xlink:href>: it refers to \"file:///*\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("script_web", """{svg}<script href="{web}/script.js"/>{shape}</svg>""",
            "<script href>: it refers to \"http://*/script.js\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("link_web", """{svg}<a href="{web}/page.html">{shape}</a></svg>""",
            "<a href>: it refers to \"http://*/page.html\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("xml_base_web", """<svg xmlns="http://www.w3.org/2000/svg" xml:base="{web}/base/" viewBox="0 0 10 10"><image href="#x" width="9" height="9"/></svg>""",
            "<svg xml:base>: it holds an address, \"http://*/base/\""),
        ("xinclude_file", """{svg}<xi:include xmlns:xi="http://www.w3.org/2001/XInclude" href="{file}/canary.svg"/></svg>""",
            "<include href>: it refers to \"file:///*\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("foreign_object_web", """{svg}<foreignObject width="9" height="9"><img xmlns="http://www.w3.org/1999/xhtml" src="{web}/foreign.png"/></foreignObject></svg>""",
            "<img src>: it refers to \"http://*/foreign.png\"; only \"#id\" and embedded PNG or JPEG images are allowed"),
        ("doctype_entity_file", """<!DOCTYPE svg [<!ENTITY x SYSTEM "{file}/canary.svg">]>{svg}<text>&x;</text></svg>""",
            "a DOCTYPE is not allowed in a sprite"),
        ("doctype_entity_web", """<!DOCTYPE svg [<!ENTITY x SYSTEM "{web}/entity.xml">]>{svg}<text>&x;</text></svg>""",
            "a DOCTYPE is not allowed in a sprite"),
        ("doctype_parameter_entity", """<!DOCTYPE svg [<!ENTITY % p SYSTEM "{web}/dtd.dtd"> %p;]>{svg}{shape}</svg>""",
            "a DOCTYPE is not allowed in a sprite"),
        ("doctype_external_dtd", """<!DOCTYPE svg SYSTEM "{file}/canary.svg">{svg}{shape}</svg>""",
            "a DOCTYPE is not allowed in a sprite"),
        ("processing_instruction", """{svg}<?php readfile("{dir}/canary.svg"); ?>{shape}</svg>""",
            "it has a processing instruction <?php ?>; only the XML declaration is allowed"),
    ];

    /// <summary>An SVG that reaches out itself: what a data: address must not be allowed to smuggle in.</summary>
    private static string Inner(string web) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><image href="{web}/inner.png" width="9" height="9"/></svg>""";

    public static string Fill(string text, Support.Tripwires wires) => text
        .Replace("{svg}", Svg, StringComparison.Ordinal)
        .Replace("{shape}", Shape, StringComparison.Ordinal)
        .Replace("{web}", wires.Http, StringComparison.Ordinal)
        .Replace("{port}", wires.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{file}", "file://" + wires.CanaryFolder, StringComparison.Ordinal)
        .Replace("{dir}", wires.CanaryFolder, StringComparison.Ordinal)
        .Replace("{inner-base64}", Convert.ToBase64String(Encoding.UTF8.GetBytes(Inner(wires.Http))), StringComparison.Ordinal)
        .Replace("{inner-escaped}", Uri.EscapeDataString(Inner(wires.Http)), StringComparison.Ordinal);
}
