using System.Numerics;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>One thing to draw, already in window pixels (origin top-left, y down).</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    /// <summary>Quad corners as the sprite's top-left, bottom-left, bottom-right, top-right.</summary>
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture window in 0..1 (v down), cut by the fill amount.</summary>
    public float U0, V0, U1, V1;
    /// <summary>Straight-alpha tint, components clamped to 0..1.</summary>
    public Color4 Color;
    /// <summary>On-screen pixels per native unit of the sprite: the scale to rasterize it at.</summary>
    public float PixelScale;

    public TextLabel? Label;
    /// <summary>The label's pivot in window pixels, its clockwise rotation in degrees and its font size in pixels.</summary>
    public Vector2 Pivot;
    public float Rotation;
    public float FontPixels;
    /// <summary>Canvas-units-to-pixels factor of the label's object, for wrap widths.</summary>
    public float UnitPixels;
}
