using System.Numerics;
using System.Runtime.CompilerServices;
using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Engine.Components;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Draws text labels: lines centred on the pivot as a block, aligned within the wrap width, with an optional outline.</summary>
internal sealed unsafe class TextPainter(FontSet fonts)
{
    // Twelve copies around a circle: an even rim without the thin diagonals of a 3 x 3 grid.
    private static readonly Vector2[] OutlineOffsets =
        [.. Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6)))];

    private readonly ConditionalWeakTable<TextLabel, TextLayout> _layouts = new();

    public const float LineHeight = TextLayout.LineHeight;

    /// <summary>The window pixels the label covers, outline and glyph overhang included.</summary>
    public PixelRect Bounds(in DrawItem item)
    {
        var (layout, _, wrap) = Layout(item);
        var label = item.Label!;
        var size = layout.DrawPixels;
        var lineHeight = size * LineHeight;
        var top = -lineHeight * layout.Lines.Count / 2;
        float x0 = float.MaxValue, x1 = float.MinValue;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var left = Left(label.Align, wrap, layout.Widths[i]);
            x0 = MathF.Min(x0, left);
            x1 = MathF.Max(x1, left + layout.Widths[i]);
        }
        if (layout.Lines.Count == 0) return PixelRect.Empty;
        var pad = (label.Outline.A > 0 ? TextLayout.OutlineWidth(size) : 0) + size * 0.3f + 2;
        var (sin, cos) = MathF.SinCos(item.Rotation * (MathF.PI / 180f));
        var pivot = item.Pivot;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        (x0, x1, var y0, var y1) = (x0 - pad, x1 + pad, top - pad, -top + pad);
        Corner(x0, y0); Corner(x1, y0); Corner(x0, y1); Corner(x1, y1);
        return PixelRect.Around(min, max, 1);

        // The block turned about the pivot as raylib turns it (clockwise on screen for a positive angle).
        void Corner(float x, float y)
        {
            var p = pivot + new Vector2(x * cos - y * sin, x * sin + y * cos);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    private (TextLayout Layout, Font Font, float Wrap) Layout(in DrawItem item)
    {
        var label = item.Label!;
        var font = fonts.For(item.FontPixels);
        var wrap = label.WrapWidth * item.UnitPixels;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.Matches(label.Text, item.FontPixels, wrap, font.Texture.Id))
        {
            var box = new Vector2(label.Box.X * item.UnitPixels, label.Box.Y * item.FontPixels / label.FontSize);
            Relayout(layout, label.Text, font, item.FontPixels, wrap, box, label.Outline.A > 0);
        }
        return (layout, font, wrap);
    }

    private static float Left(TextAlign align, float wrap, float w) => align switch
    {
        TextAlign.Left => wrap > 0 ? -wrap / 2 : 0,
        TextAlign.Right => (wrap > 0 ? wrap / 2 : 0) - w,
        _ => -w / 2,
    };

    public void Draw(in DrawItem item)
    {
        var label = item.Label!;
        var (layout, font, wrap) = Layout(item);
        var outlined = label.Outline.A > 0;
        var size = layout.DrawPixels;
        var spacing = Spacing(size);
        var lineHeight = size * LineHeight;
        var top = -lineHeight * layout.Lines.Count / 2;
        var outlineWidth = TextLayout.OutlineWidth(size);
        var fill = ToColor(item.Color);
        var edge = ToColor(label.Outline.Clamped());
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var left = Left(label.Align, wrap, layout.Widths[i]);
            var origin = new Vector2(-left, -(top + i * lineHeight));
            fixed (byte* text = layout.Lines[i])
            {
                if (outlined)
                    foreach (var d in OutlineOffsets)
                        Raylib.DrawTextPro(font, (sbyte*)text, item.Pivot, origin + d * outlineWidth, item.Rotation, size, spacing, edge);
                Raylib.DrawTextPro(font, (sbyte*)text, item.Pivot, origin, item.Rotation, size, spacing, fill);
            }
        }
    }

    // Apart from Draw so that the measuring closure is only allocated when a label changes.
    private static void Relayout(TextLayout layout, string text, Font font, float size, float wrap, Vector2 box, bool outlined) =>
        layout.Rebuild(text, size, wrap, font.Texture.Id, (s, at) => Raylib.MeasureTextEx(font, s, at, Spacing(at)).X, box, outlined);

    /// <summary>Letter spacing grows with the size, so a line's width is proportional to it.</summary>
    public static float Spacing(float pixels) => pixels * 0.02f;

    private static Color ToColor(Color4 c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));
}
