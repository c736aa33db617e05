/*
 * Tests reading sprites and animation clips from a content folder on disk. SpriteCatalog.Load
 * comes first, because ClipLibrary.Load needs the catalog to resolve the names in sprite tracks.
 * The success tests read the files of Fixtures.Base; the failure tests add one bad file and expect
 * a TemplateException with a single error that gives file, line and column.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

public sealed class ClipLibraryTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Dir(string name) => Path.Combine(_folder.Path, name);

    [Fact]
    public void Sprites_take_their_native_size_from_the_svg_root()
    {
        var sprites = SpriteCatalog.Load(Dir("sprites"));

        // The knife gives plain numbers and the hand gives "120px" and "90px" after an XML
        // declaration; both forms must be read.
        Assert.Equal(new Vector2(80, 280), sprites.Get("knife").NativeSize);
        Assert.Equal(new Vector2(120, 90), sprites.Get("hand").NativeSize);
        Assert.EndsWith("hand.svg", sprites.PathOf("hand"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_sprite_without_a_size_is_an_error_naming_the_file()
    {
        _folder.Write("sprites/blank.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">\n</svg>");

        var e = Assert.Throws<TemplateException>(() => SpriteCatalog.Load(Dir("sprites")));

        Assert.StartsWith("content/sprites/blank.svg:1:2: blank: no usable size", Assert.Single(e.Errors).ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Clips_read_tracks_sprite_keys_flags_and_events()
    {
        var sprites = SpriteCatalog.Load(Dir("sprites"));
        var clips = ClipLibrary.Load(Dir("clips"), sprites);

        var point = clips.Get("point");
        // The fixture states no length for this clip; 1.2 is the time of its last key.
        Assert.Equal((1.2f, true), (point.Length, point.Loop));
        Assert.Equal(("finger", TrackProperty.PositionY), (point.Tracks[0].Path, point.Tracks[0].Property));
        Assert.Equal([0f, 20f, 0f], point.Tracks[0].Keys.Select(k => k.Value));
        // Sprite keys hold the catalog's sprites, already looked up by name.
        Assert.Equal([sprites.Get("hand"), sprites.Get("knife")], point.Tracks[1].Keys.Select(k => k.Sprite));
        Assert.Equal([new ClipEvent(1.0f, "onbtn")], point.Events);

        var blink = clips.Get("blink");
        Assert.Equal((0.4f, false), (blink.Length, blink.Loop));
        // The keys are written as true, 0 and 1, so booleans and numbers both end up as floats.
        Assert.Equal([1f, 0f, 1f], blink.Tracks[0].Keys.Select(k => k.Value));
        Assert.Equal((TrackProperty.Enabled, "image"), (blink.Tracks[1].Property, blink.Tracks[1].Component));
    }

    [Fact]
    public void A_clip_name_defined_twice_names_both_files()
    {
        _folder.Write("clips/more.yaml", "clips:\n  - name: blink\n    length: 1\n");

        var e = Assert.Throws<TemplateException>(() => ClipLibrary.Load(Dir("clips"), SpriteCatalog.Load(Dir("sprites"))));

        // The error sits on the second name (2:11) and quotes where the first clip begins (15:5).
        // Adding or removing lines above blink in Fixtures.Clips shifts that second position.
        Assert.Equal("content/clips/more.yaml:2:11: blink: clip 'blink' is already defined at content/clips/common.yaml:15:5", Assert.Single(e.Errors).ToString());
    }

    [Theory]
    [InlineData("  - name: a\n    tracks: [ { property: positionZ, keys: [[0, 1]] } ]\n", "content/clips/bad.yaml:3:27: a: clip: unknown track property 'positionZ'")]
    [InlineData("  - name: a\n    tracks: [ { property: sprite, keys: [[0, nope]] } ]\n", "content/clips/bad.yaml:3:46: a: clip: unknown sprite 'nope'")]
    [InlineData("  - name: a\n    tracks: [ { property: alpha, keys: [[1, 1], [0, 0]] } ]\n", "content/clips/bad.yaml:3:49: a: clip: keys must be in time order")]
    [InlineData("  - name: a\n    tracks: [ { property: enabled, keys: [[0, 1]] } ]\n", "content/clips/bad.yaml:3:15: a: clip: an 'enabled' track needs a 'component'")]
    [InlineData("  - name: a\n    events: [ { time: 1 } ]\n", "content/clips/bad.yaml:3:15: a: clip: an event needs 'time' and 'call'")]
    public void A_bad_clip_says_where_and_what(string clip, string expected)
    {
        _folder.Write("clips/bad.yaml", "clips:\n" + clip);

        var e = Assert.Throws<TemplateException>(() => ClipLibrary.Load(Dir("clips"), SpriteCatalog.Load(Dir("sprites"))));

        // Only the start is compared, which leaves room for a suggestion after the message.
        Assert.StartsWith(expected, Assert.Single(e.Errors).ToString(), StringComparison.Ordinal);
    }
}
