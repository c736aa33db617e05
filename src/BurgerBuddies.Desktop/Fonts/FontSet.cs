using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Fonts;

/// <summary>The game's face at each size band, loaded on first use from the chooser's files in order,
/// ending with raylib's own font so text always draws.</summary>
public sealed class FontSet(IReadOnlyList<FontMatch> candidates, ILog log) : IDisposable
{
    private readonly Font?[] _bands = new Font?[FontBands.Sizes.Count];
    private readonly bool[] _owned = new bool[FontBands.Sizes.Count];
    private bool _reported;
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private FontAtlasData?[] _prepared = [];

    /// <summary>Printable ASCII and Latin-1, enough for the game's words in English and most of Western Europe, and the
    /// ellipsis French writes as one sign: what the content loader lets a text hold.</summary>
    internal static readonly int[] Codepoints = [.. Engine.Components.DrawableText.Codepoints];

    public string Face { get; private set; } = "(not loaded yet)";

    public void LoadAll()
    {
        for (var i = 0; i < _bands.Length; i++) _bands[i] ??= Upload(i) ?? Load(i);
    }

    /// <summary>Every band's glyphs and atlas, made off the main thread (see <see cref="FontAtlasData"/>).</summary>
    public static FontAtlasData?[] Prepare(IReadOnlyList<FontMatch> candidates)
    {
        var bands = new FontAtlasData?[FontBands.Sizes.Count];
        Parallel.For(0, bands.Length, i => bands[i] = FontAtlasData.Make(candidates, FontBands.Sizes[i], Codepoints));
        return bands;
    }

    /// <summary>Uploads the prepared bands; a band that could not be prepared loads the slow way (or falls back).</summary>
    public void LoadAll(FontAtlasData?[] prepared)
    {
        Use(prepared);
        LoadAll();
    }

    /// <summary>Takes the prepared bands; each is uploaded when first drawn, or by <see cref="LoadAll()"/>. A first
    /// frame uses one or two bands, and the largest atlas alone (2048 x 2048) takes about 10 ms to upload.</summary>
    public void Use(FontAtlasData?[] prepared)
    {
        _prepared = prepared;
        foreach (var data in prepared)
            if (data is not null)
            {
                Report($"{data.Source.Family} ({data.Source.File})");
                break;
            }
    }

    public Font For(float pixels)
    {
        var i = FontBands.IndexFor(pixels);
        return _bands[i] ??= Upload(i) ?? Load(i);
    }

    private Font? Upload(int band)
    {
        if (band >= _prepared.Length || _prepared[band] is not { } data) return null;
        _prepared[band] = null;
        var font = data.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _owned[band] = true;
        return font;
    }

    private Font Load(int band)
    {
        var size = FontBands.Sizes[band];
        foreach (var c in candidates)
        {
            if (!File.Exists(c.File)) continue;
            // raylib reads the whole file: a FIFO would hang it, a device or a huge file fill memory.
            if (!Engine.Files.ContentFile.IsRegular(c.File) || new FileInfo(c.File).Length > FontAtlasData.MaxFontBytes)
            {
                if (_refused.Add(c.File)) log.Warn($"font {c.File}: not a regular file of a font's size; trying the next");
                continue;
            }
            var font = Raylib.LoadFontEx(c.File, size, Codepoints, Codepoints.Length);
            // A file raylib cannot read comes back as the default font: check it is really ours.
            if (Raylib.IsFontValid(font) && font.BaseSize == size && font.GlyphCount == Codepoints.Length)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _owned[band] = true;
                Report($"{c.Family} ({c.File})");
                return font;
            }
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            log.Warn($"font {c.File} could not be loaded; trying the next");
        }
        Report("raylib's built-in font (no system font could be loaded)");
        return Raylib.GetFontDefault();
    }

    private void Report(string face)
    {
        Face = face;
        if (_reported) return;
        _reported = true;
        log.Info($"text font: {face}");
    }

    public void Dispose()
    {
        for (var i = 0; i < _bands.Length; i++)
            if (_owned[i] && _bands[i] is { } f) Raylib.UnloadFont(f);
        foreach (var data in _prepared) data?.Free();
        _prepared = [];
    }
}
