/*
 * Holds a colour as four floats and parses hex text into one, throwing FormatException for a wrong
 * length or a non-hex digit.
 */
namespace BurgerBuddies.Engine.Components;

/// <summary>A colour on the floating scale 0..1; components above 1 are clamped when drawn.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    public Color4 Clamped() => new(Math.Clamp(R, 0, 1), Math.Clamp(G, 0, 1), Math.Clamp(B, 0, 1), Math.Clamp(A, 0, 1));

    public static Color4 FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"'{hex}' is not a colour (#rrggbb or #rrggbbaa)");
        // Six digits carry no alpha, so they move up a byte and get an opaque one: 102030 becomes
        // 102030ff.
        if (s.Length == 6) v = (v << 8) | 0xff;
        // Bytes are read from the top down as red, green, blue, alpha; 0x33 is 51, giving 0.2.
        return new(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
    }
}
