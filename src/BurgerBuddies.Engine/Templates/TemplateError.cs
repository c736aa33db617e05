namespace BurgerBuddies.Engine.Templates;

/// <summary>One problem in a content file. <see cref="ObjectPath"/> is the object (or clip, or sprite) it is about,
/// empty when the problem is the file itself.</summary>
public sealed record TemplateError(string File, int Line, int Column, string ObjectPath, string Message)
{
    public override string ToString() => Line <= 0 ? $"{File}: {Message}" : ObjectPath.Length == 0
        ? $"{File}:{Line}:{Column}: {Message}"
        : $"{File}:{Line}:{Column}: {ObjectPath}: {Message}";
}
