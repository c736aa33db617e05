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

    public const float LineHeight = 1.15f;

    public void Draw(in DrawItem item)
    {
        var label = item.Label!;
        var font = fonts.For(item.FontPixels);
        var size = item.FontPixels;
        var spacing = size * 0.02f;
        var wrap = label.WrapWidth * item.UnitPixels;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.Matches(label.Text, size, wrap, font.Texture.Id))
            Relayout(layout, label.Text, font, size, spacing, wrap);

        var lineHeight = size * LineHeight;
        var top = -lineHeight * layout.Lines.Count / 2;
        var outlined = label.Outline.A > 0;
        var outlineWidth = 1.5f + size * 0.05f; // small text needs a relatively thicker rim to read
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
    private static void Relayout(TextLayout layout, string text, Font font, float size, float spacing, float wrap) =>
        layout.Rebuild(text, size, wrap, font.Texture.Id, s => Raylib.MeasureTextEx(font, s, size, spacing).X);

    private static Color ToColor(Color4 c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));
}
