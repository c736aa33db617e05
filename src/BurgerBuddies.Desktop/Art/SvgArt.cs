using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace BurgerBuddies.Desktop.Art;

/// <summary>One sprite: its native size in canvas units (the viewBox) and its vector picture. Art already checked in an
/// earlier start (same file contents) is parsed only when it is first rasterized.</summary>
public sealed class SvgArt
{
    private sealed record Parsed(SKSvg Document, SKPicture Picture); // the picture belongs to the document

    private readonly Lazy<Parsed> _parsed;

    internal SvgArt(string name, string file, SKRect bounds, string contentHash, Func<(SKSvg, SKPicture)> parse)
    {
        Name = name;
        File = file;
        Bounds = bounds;
        ContentHash = contentHash;
        _parsed = new Lazy<Parsed>(() => { var (d, p) = parse(); return new Parsed(d, p); });
    }

    public string Name { get; }
    public string File { get; }
    /// <summary>The picture's bounds in canvas units (its cull rectangle).</summary>
    public SKRect Bounds { get; }
    public Vector2 Size => new(Bounds.Width, Bounds.Height);
    /// <summary>Hex digest of the file's bytes: names its rasterized copies in the cache.</summary>
    public string ContentHash { get; }
    public SKPicture Picture => _parsed.Value.Picture;
    public bool IsParsed => _parsed.IsValueCreated;
}
