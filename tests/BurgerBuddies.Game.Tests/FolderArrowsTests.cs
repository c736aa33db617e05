using System.Text.RegularExpressions;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests;

/// <summary>The game layer's folders reach one way: the shell, at the bottom, names nothing of the folders above it.</summary>
public sealed partial class FolderArrowsTests
{
    [GeneratedRegex(@"^\s*using\s+BurgerBuddies\.Game\.(\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    [GeneratedRegex(@"(?<![\w.])(?:Game\.)?([A-Z]\w*)\.(\w+)")]
    private static partial Regex Qualified();

    [Fact]
    public void The_shell_names_no_type_of_another_game_folder()
    {
        // A Shell file can reach another folder only by a using, or by a name qualified with its folder.
        var folders = typeof(GameBehaviours).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("BurgerBuddies.Game.", StringComparison.Ordinal) == true)
            .GroupBy(t => t.Namespace!["BurgerBuddies.Game.".Length..])
            .Where(g => g.Key != "Shell")
            .ToDictionary(g => g.Key, g => g.Select(t => t.Name).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(RealContent.RepoRoot, "src", "BurgerBuddies.Game", "Shell"), "*.cs"))
        {
            var code = string.Join('\n', File.ReadLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)));
            found.AddRange(GameUsing().Matches(code).Where(m => m.Groups[1].Value != "Shell").Select(m => $"{Path.GetFileName(file)}: {m.Value.Trim()}"));
            found.AddRange(Qualified().Matches(code)
                .Where(m => folders.TryGetValue(m.Groups[1].Value, out var types) && types.Contains(m.Groups[2].Value))
                .Select(m => $"{Path.GetFileName(file)}: {m.Value}"));
        }
        Assert.Empty(found);
    }
}
