using System.Numerics;
using Svg.Skia;

namespace BurgerBuddies.Desktop.Art;

/// <summary>Every sprite of content/sprites, parsed up front so that broken art stops the game before a window opens.</summary>
public sealed class SvgLibrary
{
    private readonly Dictionary<string, SvgArt> _art;

    private SvgLibrary(Dictionary<string, SvgArt> art, string directory)
    {
        _art = art;
        Directory = directory;
    }

    public string Directory { get; }
    public int Count => _art.Count;
    public IEnumerable<string> Names => _art.Keys;

    public bool TryGet(string name, out SvgArt art) => _art.TryGetValue(name, out art!);

    /// <summary>The file a sprite of this name would come from (for messages about missing art).</summary>
    public string FileFor(string name) => Path.Combine(Directory, name + ".svg");

    /// <summary>No art at all, for hosts that draw nothing.</summary>
    public static SvgLibrary Empty(string directory) => new([], directory);

    /// <summary>Parses every .svg in the folder on all cores; throws <see cref="ArtException"/> naming each file
    /// that cannot be used.</summary>
    public static SvgLibrary Load(string directory) => SvgParsing.Start(directory).Finish();

    internal static SvgLibrary From(Dictionary<string, SvgArt> art, string directory) => new(art, directory);

    /// <summary>Parses one file from its bytes (already through <see cref="SvgCheck"/>); throws naming what is wrong.</summary>
    internal static SvgArt Parse(string file, byte[] bytes, string hash)
    {
        var picture = Picture(bytes);
        var art = new SvgArt(Path.GetFileNameWithoutExtension(file), file, SizeOf(picture), hash, () => picture);
        _ = art.Picture; // parsed already: nothing left to do when it is first drawn
        return art;
    }

    /// <summary>Parses one file (already through <see cref="SvgCheck"/>) only to check it and measure its picture;
    /// keeps nothing.</summary>
    internal static SkiaSharp.SKRect Measure(byte[] bytes)
    {
        using var picture = Picture(bytes);
        return SizeOf(picture);
    }

    private static SkiaSharp.SKRect SizeOf(SkiaSharp.SKPicture picture)
    {
        var bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0) || !float.IsFinite(bounds.Width) || !float.IsFinite(bounds.Height))
            throw new InvalidDataException("the SVG has no size (give the root a viewBox)");
        return bounds;
    }

    /// <summary>A file whose picture an earlier start measured (checked again now): parsed from these bytes when first drawn.</summary>
    internal static SvgArt Known(string file, byte[] bytes, string hash, SkiaSharp.SKRect bounds) =>
        new(Path.GetFileNameWithoutExtension(file), file, bounds, hash, () => Picture(bytes));

    /// <summary>The file's recorded picture. The document is let go, not disposed: disposing it would dispose the
    /// picture too.</summary>
    private static SkiaSharp.SKPicture Picture(byte[] bytes)
    {
        var document = new SKSvg();
        using var stream = new MemoryStream(bytes, writable: false);
        SkiaSharp.SKPicture? picture;
        try { picture = document.Load(stream); }
        catch (Exception e) when (e is not (OutOfMemoryException or InsufficientExecutionStackException))
        {
            // The library throws what it likes on a garbled file (a NullReferenceException, say): it is still bad art.
            document.Dispose();
            throw new InvalidDataException($"the SVG library cannot read it ({e.GetType().Name}: {e.Message})", e);
        }
        if (picture is null)
        {
            document.Dispose();
            throw new InvalidDataException("not an SVG picture");
        }
        return picture;
    }

    /// <summary>Names the file's contents in the sprite cache; 128 bits, not a cryptographic hash (no crypto library
    /// to load at start): the cache is the user's own.</summary>
    internal static string HashOf(byte[] bytes) => Convert.ToHexString(System.IO.Hashing.XxHash128.Hash(bytes));
}
