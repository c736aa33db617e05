/*
 * Checks where ContentFolder.Locate finds the content, by building each layout in a temporary
 * folder and passing Locate the program's own folder inside it.
 */
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Startup;

public sealed class ContentFolderTests
{
    /// <summary>
    /// In the bundle row the program sits in Contents/MacOS, so the content is found one level up
    /// and across, in Contents/Resources. A null content creates no folder, and a null expected
    /// path means Locate must throw.
    /// </summary>
    [Theory]
    [InlineData("game", "game/content", "game/content")] // beside the program, as every build has it
    [InlineData("Burger Buddies.app/Contents/MacOS", "Burger Buddies.app/Contents/Resources/content", "Burger Buddies.app/Contents/Resources/content")]
    [InlineData("game", null, null)]
    public void The_content_is_found_beside_the_program_or_in_the_app_bundles_resources(string program, string? content, string? expected)
    {
        using var root = new TempDir();
        Directory.CreateDirectory(Path.Combine(root.Path, program));
        if (content is not null) Directory.CreateDirectory(Path.Combine(root.Path, content));

        if (expected is null)
        {
            var e = Assert.Throws<StartupException>(() => ContentFolder.Locate(Path.Combine(root.Path, program)));
            Assert.Contains("the content folder is missing", e.Message, StringComparison.Ordinal);
        }
        else Assert.Equal(Path.Combine(root.Path, expected), ContentFolder.Locate(Path.Combine(root.Path, program)));
    }
}
