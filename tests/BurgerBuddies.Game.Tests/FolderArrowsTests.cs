/*
 * Checks the source text of the game layer against one ordered list of folder names. The first
 * test makes sure each source folder is in the list. The second runs once per folder: it learns
 * from the built assembly which types each folder holds, then searches the folder's files for
 * usings, qualified names and root types it must not reach. This relies on the third part of a
 * namespace being the folder's name.
 */
using System.Text.RegularExpressions;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests;

/// <summary>The game layer's folders reach one way, down <see cref="Order"/>: a folder names no type of a folder above
/// it, nor the registries at the layer's root (src/BurgerBuddies.Game/README.md, "Folders").</summary>
public sealed partial class FolderArrowsTests
{
    /// <summary>Top first.</summary>
    private static readonly string[] Order =
        ["Start", "Kitchen", "Tools", "Stages", "GrownUps", "Selection", "Album", "Widgets", "Voices", "Effects", "Shell"];

    private static string GameDir => Path.Combine(RealContent.RepoRoot, "src", "BurgerBuddies.Game");

    public static TheoryData<string> Folders => [.. Order];

    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?BurgerBuddies\.Game\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    /// <summary>
    /// The lookbehind keeps a match from starting inside a name or after a dot.
    /// "Game.Stages.UIManager_burger" gives the groups "Stages" and "UIManager_burger".
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])(?:Game\.)?([A-Z]\w*)\.(\w+)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"\b\w+\b")]
    private static partial Regex Word();

    [Fact]
    public void Every_folder_of_the_game_layer_has_its_place_in_the_order()
    {
        // Except looks one way only: a folder missing from Order fails here, while a name in Order
        // without a folder makes GetFiles throw in the test below.
        var folders = Directory.GetDirectories(GameDir).Select(Path.GetFileName).Where(d => d is not ("bin" or "obj"));
        Assert.Empty(folders.Except(Order));
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_names_no_type_of_a_folder_above_it(string folder)
    {
        // Another folder is reached only by a using, or by a name qualified with its folder; the root's types need neither.
        var types = typeof(GameBehaviours).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("BurgerBuddies.Game", StringComparison.Ordinal) == true && !t.IsNested)
            .GroupBy(t => t.Namespace == "BurgerBuddies.Game" ? "" : t.Namespace!.Split('.')[2])
            .ToDictionary(g => g.Key, g => g.Select(t => t.Name.Split('`')[0]).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        // Strictly above: "Tools" gives Start and Kitchen, and "Start" gives an empty set, so only
        // root types can fail it.
        var above = Order.TakeWhile(f => f != folder).ToHashSet(StringComparer.Ordinal);
        var rootTypes = types.GetValueOrDefault("") ?? [];
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameDir, folder), "*.cs", SearchOption.AllDirectories))
        {
            // Drops whole comment lines, so docs may name higher folders; a comment after code is
            // still searched.
            var code = string.Join('\n', File.ReadLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)));
            var name = Path.GetRelativePath(GameDir, file);
            found.AddRange(GameUsing().Matches(code).Where(m => above.Contains(m.Groups[1].Value)).Select(m => $"{name}: {m.Value.Trim()}"));
            // The second name must also be a type of that folder, so a member that merely shares a
            // folder's name is not reported.
            found.AddRange(Qualified().Matches(code)
                .Where(m => above.Contains(m.Groups[1].Value) && types.TryGetValue(m.Groups[1].Value, out var t) && t.Contains(m.Groups[2].Value))
                .Select(m => $"{name}: {m.Value}"));
            found.AddRange(Word().Matches(code).Where(m => rootTypes.Contains(m.Value)).Select(m => $"{name}: {m.Value}").Distinct());
        }
        Assert.Empty(found);
    }
}
