using Raylib_cs;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>A font file's glyph advances at one load size, as raylib's loader computes them (stb_truetype, no window
/// needed), and text widths summed the way MeasureTextEx sums them: advances scaled to the drawn size, plus the
/// letter spacing between characters. Only the atlas texture is missing, which measuring never reads.</summary>
public sealed unsafe class GlyphAdvances
{
    private readonly Dictionary<int, float> _advance = [];

    public GlyphAdvances(string file, int baseSize, int[] codepoints)
    {
        BaseSize = baseSize;
        var data = File.ReadAllBytes(file);
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
            if (glyphs is null) throw new InvalidDataException($"raylib could not read the font {file}");
            for (var i = 0; i < codepoints.Length; i++)
                _advance[glyphs[i].Value] = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    public int BaseSize { get; }

    public bool Has(char c) => _advance.ContainsKey(c);

    public float Measure(string text, float size, float spacing)
    {
        if (text.Length == 0) return 0;
        var sum = 0f;
        // A character the font lacks draws as '?'.
        foreach (var c in text) sum += _advance.TryGetValue(c, out var a) ? a : _advance.GetValueOrDefault('?');
        return sum * size / BaseSize + (text.Length - 1) * spacing;
    }
}
