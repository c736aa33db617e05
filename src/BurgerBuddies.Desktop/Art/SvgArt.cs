using System.Numerics;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>One sprite: its native size in canvas units (the viewBox) and its vector picture. Art already checked in an
/// earlier start (same file contents) is parsed only when it is first rasterized.</summary>
public sealed class SvgArt
{
    private readonly Lazy<SKPicture> _picture;

    /// <param name="parse">Makes the picture. Only the picture is kept: the SVG library's document and model of a file
    /// weigh about 90 KB of managed memory each, a hundred times the recorded picture, and drawing never needs them.</param>
    internal SvgArt(string name, string file, SKRect bounds, string contentHash, Func<SKPicture> parse)
    {
        Name = name;
        File = file;
        Bounds = bounds;
        ContentHash = contentHash;
        _picture = new Lazy<SKPicture>(parse);
    }

    public string Name { get; }
    public string File { get; }
    /// <summary>The picture's bounds in canvas units (its cull rectangle).</summary>
    public SKRect Bounds { get; }
    public Vector2 Size => new(Bounds.Width, Bounds.Height);
    /// <summary>Hex digest of the file's bytes: names its rasterized copies in the cache.</summary>
    public string ContentHash { get; }
    public SKPicture Picture => _picture.Value;
    public bool IsParsed => _picture.IsValueCreated;
}
