/*
 * Tests how a folder of SVG files becomes sprites, and which files are refused. Each test writes
 * its files to a temporary folder and loads the folder as a whole, so a single bad file makes the
 * load throw an ArtException whose Problems name it. The refusals cover broken files, references
 * that lead outside the sprite, and document types. Other cases hold the check back from refusing
 * ordinary CSS and references within the file.
 */
using System.Numerics;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Art;

public class SvgLibraryTests
{
    /// <summary>
    /// The circle covers 30 to 90 across and 10 to 70 down, so the corners stay clear and the
    /// centre is solid.
    /// </summary>
    private const string Good = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 80"><circle cx="60" cy="40" r="30" fill="#ff9a3c"/></svg>""";

    [Fact]
    public void Parses_every_sprite_at_its_viewbox_size_and_rasterizes_it()
    {
        using var dir = new TempDir();
        dir.Write("ball.svg", Good);
        var library = SvgLibrary.Load(dir.Path);
        Assert.True(library.TryGet("ball", out var art));
        Assert.Equal(new Vector2(120, 80), art.Size);
        using var bitmap = SvgRasterizer.Rasterize(art, 2f);
        // The viewBox times the scale: 120 by 80 at 2 gives 240 by 160. The pixels read below are
        // in this doubled space, so 120, 80 is the circle's centre.
        Assert.Equal((240, 160), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);     // outside the circle: clear
        Assert.Equal(255, bitmap.GetPixel(120, 80).Alpha); // centre: the orange ball
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect wid""")]
    [InlineData("")]
    [InlineData("not xml at all")]
    public void A_broken_file_is_an_error_naming_it(string text)
    {
        using var dir = new TempDir();
        // A good sprite lies beside the broken one: the load must still fail, yet report one
        // problem only.
        dir.Write("ball.svg", Good);
        var broken = dir.Write("broken.svg", text);
        var e = Assert.Throws<ArtException>(() => SvgLibrary.Load(dir.Path));
        var problem = Assert.Single(e.Problems);
        Assert.StartsWith(broken + ":", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second value is text the problem must contain, so the message says what was refused as
    /// well as where. The cases reach out through a plain href, the older xlink form, a relative
    /// path, a url inside a style attribute and a CSS import.
    /// </summary>
    [Theory]
    [InlineData("""<image href="file:///etc/passwd" width="5" height="5"/>""", "file:///etc/passwd")]
    [InlineData("""<image xmlns:xlink="http://www.w3.org/1999/xlink" xlink:href="https://example.com/a.png"/>""", "https://example.com")]
    [InlineData("""<image href="../../secret.png"/>""", "secret.png")]
    [InlineData("""<rect width="5" height="5" style="fill:url(file:///tmp/p.svg#g)"/>""", "file:///tmp")]
    [InlineData("""<style>@import url(theme.css);</style>""", "at-rule")]
    public void A_sprite_that_reaches_outside_itself_is_refused_with_its_name(string element, string named)
    {
        using var dir = new TempDir();
        var file = dir.Write("sneaky.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{element}</svg>""");
        var problem = Assert.Single(Assert.Throws<ArtException>(() => SvgLibrary.Load(dir.Path)).Problems);
        Assert.StartsWith(file + ":", problem, StringComparison.Ordinal);
        Assert.Contains(named, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_doctype_is_refused_and_inside_references_are_fine()
    {
        using var dir = new TempDir();
        // These references stay inside the file: two point at an id within it, and the image
        // carries its data in the attribute itself.
        dir.Write("inside.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><defs><linearGradient id="g"/></defs>
            <rect width="5" height="5" fill="url(#g)"/><use href="#g"/>
            <image href="data:image/png;base64,iVBORw0KGgo=" width="1" height="1"/></svg>
            """);
        // This load comes before the next file is written, because one refused file fails the
        // whole folder.
        Assert.True(SvgLibrary.Load(dir.Path).TryGet("inside", out _));

        var entity = dir.Write("entity.svg", """<!DOCTYPE svg [<!ENTITY x SYSTEM "file:///etc/passwd">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">&x;</svg>""");
        // The folder still holds the accepted sprite, so a single problem also shows that it is
        // not reported alongside the refused one.
        var problem = Assert.Single(Assert.Throws<ArtException>(() => SvgLibrary.Load(dir.Path)).Problems);
        Assert.Equal(entity + ": a DOCTYPE is not allowed in a sprite", problem);
    }

    /// <summary>The plain CSS and references art tools write are still art: the check refuses forms, not features.</summary>
    [Theory]
    [InlineData("""<rect width="5" height="5" style="fill:#ff9a3c;fill-opacity:0.5;stroke:rgb(10, 20, 30);stroke-width:2px"/>""")]
    [InlineData("""<style>.a, #b { fill: url(#g); stroke: hsl(30, 80%, 50%) } rect > .c { opacity: .5 }</style><rect class="a" width="5" height="5"/>""")]
    [InlineData("""<defs><linearGradient id="g" gradientTransform="matrix(1 0 0 1 2 3) rotate(5)"/></defs><rect fill="url(#g)" transform="translate(1,2) scale(2)" width="5" height="5"/>""")]
    [InlineData("""<image href="data:image/jpeg;base64,/9j/4AAQSkZJRgABAQ==" width="1" height="1"/><use xlink:href="#g" xmlns:xlink="http://www.w3.org/1999/xlink"/>""")]
    public void Plain_css_and_inside_references_are_accepted(string element)
    {
        using var dir = new TempDir();
        // The group's id gives references to g a target even in cases that define none. The XML
        // declaration in front must be accepted too, unlike a DOCTYPE.
        dir.Write("plain.svg", $"""<?xml version="1.0" encoding="UTF-8"?><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="g">{element}</g></svg>""");
        Assert.True(SvgLibrary.Load(dir.Path).TryGet("plain", out _));
    }

    [Fact]
    public void A_missing_folder_is_an_error_naming_it()
    {
        // Assert.Throws wants this exact type, so a plain directory-not-found exception from the
        // file system would fail the test.
        var e = Assert.Throws<ArtException>(() => SvgLibrary.Load("/no/such/sprites"));
        Assert.Contains("/no/such/sprites", e.Message, StringComparison.Ordinal);
    }
}
