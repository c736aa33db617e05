using System.Buffers.Text;
using System.Text.RegularExpressions;

namespace BurgerBuddies.Desktop.Art;

/// <summary>What an href may point at: a part of the same sprite ("#id"), or a PNG or JPEG embedded as base64
/// (checked to be one, so an SVG with references of its own cannot hide in a data: address).</summary>
public static partial class SvgReference
{
    private static readonly (string Type, byte[] Magic)[] Rasters =
    [
        ("image/png", [0x89, (byte)'P', (byte)'N', (byte)'G']),
        ("image/jpeg", [0xFF, 0xD8, 0xFF]),
        ("image/jpg", [0xFF, 0xD8, 0xFF]),
    ];

    /// <returns>Why the reference is not allowed, or null.</returns>
    public static string? Problem(string value)
    {
        var target = value.Trim();
        if (IdReference().IsMatch(target)) return null;
        if (!target.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            return $"it refers to {Quoted(target)}; only \"#id\" and embedded PNG or JPEG images are allowed";
        var comma = target.IndexOf(',', StringComparison.Ordinal);
        var header = comma < 0 ? target : target[..comma];
        foreach (var (type, magic) in Rasters)
        {
            if (!header.Equals($"data:{type};base64", StringComparison.OrdinalIgnoreCase)) continue;
            return StartsWith(target[(comma + 1)..], magic) ? null : $"its embedded {type} is not one";
        }
        return $"it embeds {Quoted(header)}; only base64 PNG and JPEG images may be embedded";
    }

    /// <summary>"#id" with a plain id: no xpointer() or other syntax a library might read as more than a name.</summary>
    public static bool IsId(string target) => IdReference().IsMatch(target.Trim());

    private static bool StartsWith(string base64, byte[] magic)
    {
        var compact = new string([.. base64.Where(c => !char.IsWhiteSpace(c))]);
        if (!Base64.IsValid(compact)) return false;
        var bytes = Convert.FromBase64String(compact);
        return bytes.AsSpan().StartsWith(magic);
    }

    internal static string Quoted(string value) => Engine.Services.LogText.Quote(value.Length > 60 ? value[..60] : value);

    [GeneratedRegex("^#[A-Za-z0-9_.-]+$")]
    private static partial Regex IdReference();
}
