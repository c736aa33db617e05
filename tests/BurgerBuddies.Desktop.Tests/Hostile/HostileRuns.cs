namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The hostile-content classes run one after another, not side by side: each starts many short games or loads
/// the content hundreds of times, and the window tests running beside them need the machine too.</summary>
public static class HostileRuns
{
    public const string Collection = "hostile content, one class at a time";
}
