using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The game's own content folder, loaded once for all tests (loading is strict and checks every file).</summary>
public static class RealContent
{
    private static readonly Lazy<ContentLibrary> Library = new(() =>
        ContentLibrary.Load(Dir, GameBehaviours.Create(), GameSounds.ClipNames));

    public static string RepoRoot { get; } = FindRoot();
    public static string Dir => Path.Combine(RepoRoot, "content");
    public static ContentLibrary Content => Library.Value;

    private static readonly Dictionary<string, Lazy<ContentLibrary>> ByLanguage = new[] { "en", "de", "fr", "es" }
        .ToDictionary(l => l, l => new Lazy<ContentLibrary>(() => ContentLibrary.Load(Dir, GameBehaviours.Create(), GameSounds.ClipNames, l)));

    /// <summary>The content loaded in one of the game's languages, once per language.</summary>
    public static ContentLibrary In(string language) => ByLanguage[language].Value;

    /// <summary>A headless game on the given screen, started and stepped one frame.</summary>
    public static HeadlessHost Start(string? screen = null)
    {
        var host = new HeadlessHost(new World(audio: new RecordingAudio()));
        GameBoot.Start(host.World, Content, screen);
        host.Step();
        return host;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no BurgerBuddies.slnx above " + AppContext.BaseDirectory);
    }
}
