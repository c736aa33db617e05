using System.Collections.Concurrent;
using System.Globalization;
using BurgerBuddies.Engine.Files;
using BurgerBuddies.Engine.Services;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>SVG contents whose picture an earlier start measured, by content hash, with the picture's bounds: such a
/// file needs no parse by the SVG library before the window opens. It never spares <see cref="SvgCheck"/>, which runs
/// on every file at every start. Kept in the user's cache folder; a missing list only means every sprite is parsed
/// again, and a damaged one (not a regular file, too big, garbled) is thrown away with one warning.</summary>
public sealed class SvgKnown(string? file, ILog? log = null)
{
    /// <summary>Far above the list of the real art (about 200 lines of 60 bytes).</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>A picture bigger than this (canvas units; the real art is 1024 x 768 at most) is not believed: it would
    /// make the biggest rasters the game allows of every sprite.</summary>
    public const float MaxSide = SvgRasterizer.MaxSide;

    private readonly ConcurrentDictionary<string, SKRect> _known = new(StringComparer.Ordinal);
    private bool _changed;

    public static SvgKnown Load(string? directory, ILog? log = null)
    {
        var known = new SvgKnown(directory is null ? null : Path.Combine(directory, "checked-svgs.txt"), log);
        known.Read();
        return known;
    }

    public bool TryGet(string hash, out SKRect bounds) => _known.TryGetValue(hash, out bounds);

    public void Add(string hash, SKRect bounds)
    {
        if (_known.TryAdd(hash, bounds)) _changed = true;
    }

    public void Save()
    {
        if (file is null || !_changed) return;
        var temp = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.Delete(temp); // never write into whatever was left under this name (a FIFO would hang)
            using (var writer = new StreamWriter(new FileStream(temp, FileMode.CreateNew, FileAccess.Write)))
                foreach (var line in _known.Select(k => string.Join(' ', k.Key, F(k.Value.Left), F(k.Value.Top), F(k.Value.Right), F(k.Value.Bottom))))
                    writer.Write(line + "\n");
            File.Move(temp, file, overwrite: true);
            _changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { /* nothing to tidy */ }
        }
    }

    private void Read()
    {
        if (file is null || !File.Exists(file)) return;
        var text = ContentFile.TryReadText(file, MaxBytes, out var problem);
        if (text is not null)
        {
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var p = line.Split(' ');
                if (p.Length == 5 && p[0].Length == 32 && p[0].All(char.IsAsciiHexDigitUpper) && N(p[1], out var l) && N(p[2], out var t)
                    && N(p[3], out var r) && N(p[4], out var b) && r > l && b > t && r - l <= MaxSide && b - t <= MaxSide)
                    _known[p[0]] = new SKRect(l, t, r, b);
                else
                {
                    problem = "it is garbled";
                    break;
                }
            }
            if (problem.Length == 0) return;
        }
        _known.Clear();
        _changed = true; // written afresh once this start has measured everything
        log?.Warn($"sprite cache: {file}: {problem}; thrown away (every sprite is parsed again)");
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* written over by Save, or left */ }
    }

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static bool N(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
