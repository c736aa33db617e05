using System.Numerics;

namespace BurgerBuddies.Engine.Components;

/// <summary>Text drawn centred on the owner at <see cref="FontSize"/> canvas units.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    /// <summary>The strings-table key the template gave the text, or null for a text set otherwise.</summary>
    public string? Key { get; set; }
    public float FontSize { get; set; } = 32;
    public Color4 Color { get; set; } = new(0.35f, 0.23f, 0.12f);
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Width the text wraps at, in canvas units; 0 means no wrapping.</summary>
    public float WrapWidth { get; set; }
    public Color4 Outline { get; set; } = Color4.Clear;
    /// <summary>The room the label has on its screen (width, height in its own units), so every language's text
    /// can be checked against it; zero when not given.</summary>
    public Vector2 Box { get; set; }
}
