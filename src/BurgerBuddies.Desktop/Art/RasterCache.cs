using System.Buffers.Binary;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>Rasterized sprites kept in the user's cache folder, so a later start copies pixels instead of drawing
/// vectors. An entry is named by the SVG's content hash and the pixel size, so changed art or another scale never
/// matches an old picture. Purely a speed-up: anything unreadable is ignored and drawn afresh, and a failed write
/// is forgotten.</summary>
public sealed class RasterCache(string? directory)
{
    private const uint Magic = 0x31524242; // "BBR1"
    private const int HeaderBytes = 12;
    private readonly List<Task> _writes = [];

    public string? Directory => directory;

    /// <summary>$XDG_CACHE_HOME (absolute) or ~/.cache on Unix, the local application data folder elsewhere; null
    /// when there is no home to put it in.</summary>
    public static RasterCache ForUser(Func<string, string?> env)
    {
        string? root;
        if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
        {
            var xdg = env("XDG_CACHE_HOME");
            var home = env("HOME");
            root = xdg is { Length: > 0 } && xdg.StartsWith('/') ? xdg
                : home is { Length: > 0 } ? Path.Combine(home, ".cache") : null;
        }
        return new RasterCache(string.IsNullOrEmpty(root) ? null : Path.Combine(root, "BurgerBuddies", "sprites"));
    }

    public string? PathFor(SvgArt art, int width, int height) =>
        directory is null ? null : Path.Combine(directory, $"{art.ContentHash}-{width}x{height}.rgba");

    /// <summary>The cached pixels (premultiplied RGBA) as a new bitmap the caller owns, or null.</summary>
    public unsafe SKBitmap? TryLoad(SvgArt art, int width, int height)
    {
        if (PathFor(art, width, height) is not { } path) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var bytes = (long)width * height * 4;
            if (file.Length != HeaderBytes + bytes) return null;
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic ||
                BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width ||
                BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height) return null;
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            file.ReadExactly(new Span<byte>((void*)bitmap.GetPixels(), (int)bytes));
            return bitmap;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a copy of the pixels in the background (a new file, then renamed over, so a reader never sees
    /// half of one).</summary>
    public unsafe void Store(SvgArt art, SKBitmap bitmap)
    {
        if (PathFor(art, bitmap.Width, bitmap.Height) is not { } path) return;
        var data = new byte[HeaderBytes + bitmap.Width * bitmap.Height * 4];
        BinaryPrimitives.WriteUInt32LittleEndian(data, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), bitmap.Width);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(8), bitmap.Height);
        new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), data.Length - HeaderBytes).CopyTo(data.AsSpan(HeaderBytes));
        var write = Task.Run(() =>
        {
            var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            try
            {
                System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(temp, data);
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                try { File.Delete(temp); }
                catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { /* nothing to tidy */ }
            }
        });
        lock (_writes) _writes.Add(write);
    }

    /// <summary>Waits a little for writes still under way when the game closes (a one-frame run ends at once).</summary>
    public void Flush(TimeSpan atMost)
    {
        Task[] pending;
        lock (_writes) { pending = [.. _writes]; _writes.Clear(); }
        Task.WaitAll(pending, atMost);
    }
}
