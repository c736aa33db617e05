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

    public void Draw(in DrawItem item)
    {
        var label = item.Label!;
        var font = fonts.For(item.FontPixels);
        var wrap = label.WrapWidth * item.UnitPixels;
        var outlined = label.Outline.A > 0;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.Matches(label.Text, item.FontPixels, wrap, font.Texture.Id))
        {
            var box = new Vector2(label.Box.X * item.UnitPixels, label.Box.Y * item.FontPixels / label.FontSize);
            Relayout(layout, label.Text, font, item.FontPixels, wrap, box, outlined);
        }

        var size = layout.DrawPixels;
        var spacing = Spacing(size);
        var lineHeight = size * LineHeight;
        var top = -lineHeight * layout.Lines.Count / 2;
        var outlineWidth = TextLayout.OutlineWidth(size);
        var fill = ToColor(item.Color);
        var edge = ToColor(label.Outline.Clamped());
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i];
            var left = label.Align switch
            {
                TextAlign.Left => wrap > 0 ? -wrap / 2 : 0,
                TextAlign.Right => (wrap > 0 ? wrap / 2 : 0) - w,
                _ => -w / 2,
            };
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
