using System.Numerics;
using System.Text;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>A label broken into lines at a size, as null-terminated UTF-8 ready for raylib. Rebuilt only when the text,
/// size or wrap width changes, so drawing a steady label allocates nothing.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.15f;

    // Each try measures at the size the last one asked for; wrapping can need a second look.
    private const int MaxShrinks = 4;

    public readonly List<byte[]> Lines = [];
    public readonly List<float> Widths = [];
    public string? Text;
    public float Pixels;
    public float WrapPixels;
    public uint FontId;
    /// <summary>The size the lines were measured at: <see cref="Pixels"/>, or smaller where the text had to shrink into its box.</summary>
    public float DrawPixels;

    /// <summary>Small text needs a relatively thicker rim to read.</summary>
    public static float OutlineWidth(float pixels) => 1.5f + pixels * 0.05f;

    public bool Matches(string text, float pixels, float wrapPixels, uint fontId) =>
        ReferenceEquals(text, Text) && MathF.Abs(pixels - Pixels) < 0.5f && MathF.Abs(wrapPixels - WrapPixels) < 0.5f && fontId == FontId;

    /// <param name="measure">Width in pixels of a line of text at a size.</param>
    /// <param name="box">The label's room in pixels, zero for none. A face wider than the one the boxes were checked
    /// with (another machine's fallback) makes the text smaller rather than spill out of its card or ribbon.</param>
    public void Rebuild(string text, float pixels, float wrapPixels, uint fontId, Func<string, float, float> measure,
        Vector2 box = default, bool outlined = false)
    {
        Text = text;
        Pixels = pixels;
        WrapPixels = wrapPixels;
        FontId = fontId;
        var size = pixels;
        for (var i = 0; ; i++)
        {
            Break(text, size, wrapPixels, measure);
            var (width, height) = Extent(size, outlined);
            var fit = box.X > 0 && box.Y > 0 ? MathF.Min(box.X / width, box.Y / height) : 1;
            if (fit >= 1 || i == MaxShrinks) break;
            size *= fit;
        }
        DrawPixels = size;
    }

    /// <summary>The block's width and height at a size: the widest line and the lines' height, plus the outline's rim.</summary>
    public (float Width, float Height) Extent(float pixels, bool outlined)
    {
        var rim = outlined ? 2 * OutlineWidth(pixels) : 0;
        var widest = 0f;
        foreach (var w in Widths) widest = MathF.Max(widest, w);
        return (widest + rim, Lines.Count * pixels * LineHeight + rim);
    }

    private void Break(string text, float size, float wrapPixels, Func<string, float, float> measure)
    {
        Lines.Clear();
        Widths.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapPixels <= 0) { AddLine(paragraph, size, measure); continue; }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(Spaced(candidate), size) > wrapPixels)
                {
                    AddLine(line.ToString(), size, measure);
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            AddLine(line.ToString(), size, measure);
        }
    }

    // A no-break space (French "ensemble !") keeps its words on one line, and is drawn as a space: fonts
    // often give it no width of its own.
    private static string Spaced(string line) => line.Replace('\u00a0', ' ');

    private void AddLine(string line, float size, Func<string, float, float> measure)
    {
        line = Spaced(line);
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        Lines.Add(bytes);
        Widths.Add(measure(line, size));
    }
}
