namespace BurgerBuddies.Engine.Services;

/// <summary>Opens nothing; keeps each address as given, sorted by what the link policy says.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];
    private readonly List<string> refused = [];

    public IReadOnlyList<string> Opened => opened;

    public IReadOnlyList<string> Refused => refused;

    public bool Open(string address)
    {
        bool allowed = LinkPolicy.IsAllowed(address, out _);
        (allowed ? opened : refused).Add(address);
        return allowed;
    }
}
