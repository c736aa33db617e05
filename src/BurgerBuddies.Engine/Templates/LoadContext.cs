namespace BurgerBuddies.Engine.Templates;

/// <summary>What every file of a load can refer to.</summary>
internal sealed record LoadContext(
    SpriteCatalog Sprites,
    ClipLibrary Clips,
    BehaviourRegistry Behaviours,
    IReadOnlySet<string> AudioClips,
    TemplateSet Templates,
    StringTables Strings,
    ErrorSink Errors);
