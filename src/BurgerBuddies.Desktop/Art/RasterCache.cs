using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Files;
using BurgerBuddies.Engine.Services;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>Rasterized sprites kept in the user's cache folder, so a later start copies pixels instead of drawing
/// vectors. An entry is named by the SVG's content hash and the pixel size, so changed art or another scale never
/// matches an old picture, and it carries a checksum of its pixels: a replaced or damaged entry is never drawn.
/// Purely a speed-up: an entry that is not a regular file, has the wrong size or checksum is thrown away with one
/// warning and drawn afresh; a failed write is forgotten. Kept under <see cref="MaxBytes"/>, oldest use first out.</summary>
public sealed class RasterCache(string? directory, ILog? log = null)
{
    /// <summary>What the cache may hold; trimmed to it at start (a day of testing once grew it to 119 MB).</summary>
    public const long MaxBytes = 64L << 20;

    private const uint Magic = 0x33524242; // "BBR3"
    private const int ChecksumBytes = 16;
    private const int HeaderBytes = 12 + ChecksumBytes;
    private const string Extension = ".rgba";
    private readonly List<Task> _writes = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public string? Directory => directory;

    /// <summary>$XDG_CACHE_HOME (absolute) or ~/.cache on Unix, the local application data folder elsewhere; null
    /// when there is no home to put it in.</summary>
    public static RasterCache ForUser(Func<string, string?> env, ILog? log = null)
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
        return new RasterCache(string.IsNullOrEmpty(root) ? null : Path.Combine(root, "BurgerBuddies", "sprites"), log);
    }

    public string? PathFor(SvgArt art, int width, int height) =>
        directory is null ? null : Path.Combine(directory, $"{art.ContentHash}-{width}x{height}{Extension}");

    /// <summary>The cached pixels (premultiplied RGBA) as a new bitmap the caller owns, or null.</summary>
    public SKBitmap? TryLoad(SvgArt art, int width, int height)
    {
        if (PathFor(art, width, height) is not { } path || !File.Exists(path)) return null;
        // Checked before opening: opening a FIFO for reading waits for a writer that never comes.
        if (!ContentFile.IsRegular(path)) return Discard(path, ContentFile.NotRegularProblem);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (ReadInto(path, bitmap) is { } problem)
        {
            bitmap.Dispose();
            return Discard(path, problem);
        }
        Touch(path);
        return bitmap;
    }

    /// <summary>Reads the entry straight into the bitmap's pixels (a whole-file array would be a large object, kept
    /// until the collector's next full collection); null when it is whole and its pixels match their checksum.</summary>
    private static unsafe string? ReadInto(string path, SKBitmap bitmap)
    {
        const string notThisSize = "it is not a picture of this size";
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4);
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, FileOptions.SequentialScan);
            if (RandomAccess.GetLength(file) != HeaderBytes + pixels.Length) return notThisSize;
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (!ReadAll(file, header, 0) || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != bitmap.Width || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != bitmap.Height)
                return notThisSize;
            if (!ReadAll(file, pixels, HeaderBytes)) return notThisSize;
            Span<byte> sum = stackalloc byte[ChecksumBytes];
            Checksum(pixels, sum);
            return sum.SequenceEqual(header[12..]) ? null : "its pixels do not match their checksum";
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be read (permission denied)";
        }
        catch (IOException e)
        {
            return $"it cannot be read ({e.Message})";
        }
    }

    private static bool ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long at)
    {
        while (into.Length > 0)
        {
            var read = RandomAccess.Read(file, into, at);
            if (read <= 0) return false; // shorter than it said it was
            into = into[read..];
            at += read;
        }
        return true;
    }

    /// <summary>Writes a copy of the pixels in the background (a new file, then renamed over, so a reader never sees
    /// half of one). The copy is native memory, freed once written: a managed one would be a large object.</summary>
    public unsafe void Store(SvgArt art, SKBitmap bitmap)
    {
        if (PathFor(art, bitmap.Width, bitmap.Height) is not { } path) return;
        var length = HeaderBytes + bitmap.Width * bitmap.Height * 4;
        var copy = (nint)NativeMemory.Alloc((nuint)length);
        var data = new Span<byte>((void*)copy, length);
        BinaryPrimitives.WriteUInt32LittleEndian(data, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(data[4..], bitmap.Width);
        BinaryPrimitives.WriteInt32LittleEndian(data[8..], bitmap.Height);
        new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), length - HeaderBytes).CopyTo(data[HeaderBytes..]);
        Background(() =>
        {
            var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            try
            {
                var entry = new Span<byte>((void*)copy, length);
                Checksum(entry[HeaderBytes..], entry.Slice(12, ChecksumBytes));
                System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Delete(temp); // never write into whatever was left under this name (a FIFO would hang)
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write)) stream.Write(entry);
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Delete(temp);
            }
            finally
            {
                NativeMemory.Free((void*)copy);
            }
        });
    }

    /// <summary>Starts trimming the cache in the background: whatever in it is not a regular file goes, and old temp
    /// files, then the entries used longest ago until the rest fits in <paramref name="maxBytes"/>.</summary>
    public void TrimInBackground(long maxBytes = MaxBytes) => Background(() => Trim(maxBytes));

    /// <summary>Waits a little for writes still under way when the game closes (a one-frame run ends at once).</summary>
    public void Flush(TimeSpan atMost)
    {
        Task[] pending;
        lock (_writes) { pending = [.. _writes]; _writes.Clear(); }
        Task.WaitAll(pending, atMost);
    }

    internal void Trim(long maxBytes)
    {
        if (directory is null || !System.IO.Directory.Exists(directory)) return;
        var entries = new List<FileInfo>();
        try
        {
            foreach (var file in new DirectoryInfo(directory).EnumerateFiles("*" + Extension))
            {
                if (!ContentFile.IsRegular(file.FullName)) Discard(file.FullName, ContentFile.NotRegularProblem);
                else entries.Add(file);
            }
            // A write cut short (the game killed) leaves its temp file; one an hour old is no write still under way.
            foreach (var file in new DirectoryInfo(directory).EnumerateFiles("*.tmp"))
                if (file.LastWriteTimeUtc < DateTime.UtcNow.AddHours(-1)) Delete(file.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // an unlistable cache only means nothing is trimmed this time
        }
        long kept = 0;
        foreach (var file in entries.OrderByDescending(f => f.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > maxBytes) Delete(file.FullName);
        }
    }

    /// <summary>Finds damage, not malice: whoever can write the cache can write any checksum.</summary>
    private static void Checksum(ReadOnlySpan<byte> pixels, Span<byte> into) => XxHash128.Hash(pixels, into);

    private SKBitmap? Discard(string path, string why)
    {
        bool first;
        lock (_warned) first = _warned.Add(path);
        if (first) log?.Warn($"sprite cache: {path}: {why}; thrown away (it is drawn afresh)");
        Delete(path);
        return null;
    }

    // The last use is the entry's time, so trimming keeps what every start draws.
    private static void Touch(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* read-only cache: still usable */ }
    }

    private static void Delete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing to tidy */ }
    }

    private void Background(Action work)
    {
        var task = Task.Run(work);
        lock (_writes) _writes.Add(task);
    }
}
