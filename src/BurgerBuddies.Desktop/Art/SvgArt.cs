using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace BurgerBuddies.Desktop.Art;

/// <summary>One parsed sprite: its vector picture and its native size in canvas units (the viewBox).</summary>
public sealed class SvgArt(string name, string file, SKSvg document, SKPicture picture, Vector2 size, string contentHash)
{
    public string Name => name;
    public string File => file;
    public SKPicture Picture => picture;
    public Vector2 Size => size;
    /// <summary>Hex digest of the file's bytes: names its rasterized copies in the cache.</summary>
    public string ContentHash => contentHash;
    // The picture belongs to the document; keep the document alive with it.
    internal SKSvg Document => document;
}
