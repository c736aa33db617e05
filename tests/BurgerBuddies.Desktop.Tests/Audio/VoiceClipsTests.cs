/*
 * Tests reading the narrator's recorded lines by clip name from the content folder beside the test
 * binaries; any name that is not a known line must give null.
 */
using BurgerBuddies.Desktop.Audio;

namespace BurgerBuddies.Desktop.Tests.Audio;

public class VoiceClipsTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void A_line_is_read_from_its_language_folder_as_ogg()
    {
        var clip = VoiceClips.Read(Content, "say.de.story.1");

        Assert.NotNull(clip);
        Assert.Equal(".ogg", clip.Value.Extension);
        // An Ogg stream begins with these four bytes, so this checks the data and not only the
        // extension.
        Assert.Equal("OggS"u8.ToArray(), clip.Value.Bytes[..4]);
    }

    [Theory]
    [InlineData("music")] // a synthesized clip: not the narrator's
    [InlineData("say.")]
    [InlineData("say.en")]
    [InlineData("say.en.")]
    [InlineData("say.xx.story.1")] // no such language
    [InlineData("say.en.no.such.line")]
    [InlineData("say.../../screens/mainMenu")] // never out of the folder
    [InlineData("say.en/../../strings/en")]
    public void Anything_else_is_no_clip(string name) => Assert.Null(VoiceClips.Read(Content, name));
}
