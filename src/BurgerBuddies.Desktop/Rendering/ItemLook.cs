using System.Numerics;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Whether two draw items show the same thing: the item itself and, for a label, its words and look (they can
/// change under an unchanged draw item, so they are kept beside it).</summary>
internal readonly record struct ItemLook(string Text, float FontSize, TextAlign Align, float Wrap, Color4 Outline, Vector2 Box)
{
    public static ItemLook Of(in DrawItem item) => item.Kind == DrawKind.Text && item.Label is { } l
        ? new ItemLook(l.Text, l.FontSize, l.Align, l.WrapWidth, l.Outline, l.Box)
        : default;

    public static bool SameItem(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Label, b.Label) && a.Color == b.Color &&
        a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3 &&
        a.U0 == b.U0 && a.V0 == b.V0 && a.U1 == b.U1 && a.V1 == b.V1 &&
        a.Pivot == b.Pivot && a.Rotation == b.Rotation && a.FontPixels == b.FontPixels && a.UnitPixels == b.UnitPixels;

    /// <summary>The item as drawn now equals one remembered with its look.</summary>
    public static bool Same(in DrawItem now, in DrawItem then, in ItemLook thenLook) =>
        SameItem(now, then) && (now.Kind != DrawKind.Text || Of(now) == thenLook);
}
