namespace BurgerBuddies.Desktop.Audio;

/// <summary>The narrator's lines, rendered into content/voice/LANG/KEY.ogg when the content was built; a clip
/// named "say.LANG.KEY" is read from there the first time it plays.</summary>
public static class VoiceClips
{
    public const string Prefix = "say.";

    /// <summary>The file's bytes, or null for another kind of name, a name that could leave the folder, or no file.</summary>
    public static (byte[] Bytes, string Extension)? Read(string contentDir, string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var rest = name[Prefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0 || dot == rest.Length - 1 || !rest.All(IsSafe) || rest.Contains("..", StringComparison.Ordinal)) return null;
        var file = Path.Combine(contentDir, "voice", rest[..dot], rest[(dot + 1)..] + ".ogg");
        try { return File.Exists(file) ? (File.ReadAllBytes(file), ".ogg") : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private static bool IsSafe(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
}
