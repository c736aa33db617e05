using System.Text;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>A label broken into lines at a size, as null-terminated UTF-8 ready for raylib. Rebuilt only when the text,
/// size or wrap width changes, so drawing a steady label allocates nothing.</summary>
internal sealed class TextLayout
{
    public readonly List<byte[]> Lines = [];
    public readonly List<float> Widths = [];
    public string? Text;
    public float Pixels;
    public float WrapPixels;
    public uint FontId;

    public bool Matches(string text, float pixels, float wrapPixels, uint fontId) =>
        ReferenceEquals(text, Text) && MathF.Abs(pixels - Pixels) < 0.5f && MathF.Abs(wrapPixels - WrapPixels) < 0.5f && fontId == FontId;

    /// <param name="measure">Width in pixels of a line of text at this size.</param>
    public void Rebuild(string text, float pixels, float wrapPixels, uint fontId, Func<string, float> measure)
    {
        Text = text;
        Pixels = pixels;
        WrapPixels = wrapPixels;
        FontId = fontId;
        Lines.Clear();
        Widths.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapPixels <= 0) { AddLine(paragraph, measure); continue; }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > wrapPixels)
                {
                    AddLine(line.ToString(), measure);
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            AddLine(line.ToString(), measure);
        }
    }

    private void AddLine(string line, Func<string, float> measure)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        Lines.Add(bytes);
        Widths.Add(measure(line));
    }
}
