using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>SVG contents that an earlier start checked in full (no outside references, a picture with a size), by
/// content hash, with the picture's bounds: such a file needs no parsing before the window opens. Kept in the user's
/// cache folder; a missing or damaged list only means everything is checked again.</summary>
public sealed class SvgKnown(string? file)
{
    private readonly ConcurrentDictionary<string, SKRect> _known = new(StringComparer.Ordinal);
    private bool _changed;

    public static SvgKnown Load(string? directory)
    {
        var known = new SvgKnown(directory is null ? null : Path.Combine(directory, "checked-svgs.txt"));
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
            File.WriteAllLines(temp, _known.Select(k => string.Join(' ', k.Key, F(k.Value.Left), F(k.Value.Top), F(k.Value.Right), F(k.Value.Bottom))));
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
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var p = line.Split(' ');
                if (p.Length == 5 && p[0].Length == 32 && N(p[1], out var l) && N(p[2], out var t) && N(p[3], out var r) && N(p[4], out var b)
                    && r > l && b > t)
                    _known[p[0]] = new SKRect(l, t, r, b);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _known.Clear();
        }
    }

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static bool N(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
