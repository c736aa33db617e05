using System.Reflection;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The version the build was stamped with: the project's Version property, and nothing else.</summary>
public static class ProgramVersion
{
    public static string Text { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
