using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Start;

/// <summary>How a host starts the game: load the main scene (the loading screen, then the launch screen), or
/// open another screen at once.</summary>
public static class GameBoot
{
    public const string MainScene = "game";
    /// <summary>The title screen's picture story, begun at once: a start screen of its own for pictures and measures.</summary>
    public const string Story = "STORY";
    /// <summary>The stages with the burger album open over them.</summary>
    public const string Album = "ALBUM";

    /// <summary>Scenes by the name the game loads them with, and their files in content/scenes.</summary>
    public static readonly (string Name, string File)[] Scenes =
        [(MainScene, "game"), (GrownUpArea.MoreGamesScene, "moreGames"), (moreAPPs.NextScene, "moreGameScene"),
         (moreAPPs.CloseScene, "grownUpsAgain")];

    /// <summary>Loads the game's scene into the world. <paramref name="startScreen"/> is a screen id (MAINMENU,
    /// SELECTION, LEVEL0..LEVEL5, KITCHEN), <see cref="Story"/>, <see cref="Album"/>, the name of a scene (<see cref="Scenes"/>), or the name of a screen template
    /// outside the navigation, such as "demo".</summary>
    public static void Start(World world, ContentLibrary content, string? startScreen = null)
    {
        world.MakeCurrent();
        Voices.GameContent.Attach(world, content);
        foreach (var (name, file) in Scenes)
        {
            var scene = content.Screen("scenes/" + file);
            if (!world.HasScene(name)) world.RegisterScene(name, () => [scene.Build()]);
        }
        world.LoadScene(MainScene);
        if (startScreen is null) return;
        // A chosen first screen skips the loading screen.
        world.FindObjectOfType<loading>()?.RevealNow();
        var navigation = world.FindObjectOfType<NavigationManager>()
            ?? throw new InvalidOperationException($"the '{MainScene}' scene has no navigation manager");
        if (startScreen != MainScene && world.HasScene(startScreen))
        {
            // Another scene in place of the first: the game's own objects stay under it, and nothing is shown
            // by the navigation until that scene leads back into the game.
            navigation.Enabled = false;
            world.KeepAcrossLoads(navigation.Owner);
            world.LoadScene(startScreen);
            return;
        }
        if (startScreen is Story or Album)
        {
            navigation.launchScene = startScreen == Story ? GameScene.MAINMENU : GameScene.SELECTION;
            navigation.launchStory = startScreen == Story;
            navigation.launchOpens = startScreen == Album ? "album" : null;
            return;
        }
        if (TryParseScreen(startScreen, out var id) || TryNavigationTemplate(navigation, startScreen, out id))
        {
            navigation.launchScene = id;
            return;
        }
        // A screen outside the navigation: show it alone, with the sound manager still there.
        navigation.Enabled = false;
        var copy = world.Instantiate(content.Screen(startScreen));
        copy.GetComponent<Canvas>()?.SetRenderCamera(world.Camera);
    }

    public static bool IsKnownScreen(ContentLibrary content, string name) =>
        TryParseScreen(name, out _) || name is Story or Album || Array.Exists(Scenes, s => s.Name == name) || (!name.StartsWith("parts/", StringComparison.Ordinal) &&
                                        !name.StartsWith("scenes/", StringComparison.Ordinal) &&
                                        !name.StartsWith("kitchen/", StringComparison.Ordinal) &&
                                        content.TryGetScreen(name, out _));

    /// <summary>What was served in this game, for the log: the whole recipe served and eaten ("final" may be stored
    /// from an earlier one), or a burger in the free kitchen; null while nothing is.</summary>
    public static string? RecipeDone(World world) =>
        ServingPanel_burger.Served(world) && world.Services.Preferences.GetInt(UnlockFlags.Final) == 1 ? "the recipe is served"
        : Kitchen.FreeKitchen.AnyServed(world) ? "a burger is served in the free kitchen"
        : null;

    /// <summary>A navigation screen named by its template ("level0") starts through the navigation too,
    /// so that it is replaced like any other screen.</summary>
    private static bool TryNavigationTemplate(NavigationManager navigation, string name, out GameScene id)
    {
        foreach (var scene in Enum.GetValues<GameScene>())
        {
            if (navigation.TemplateOf(scene)?.Name != name) continue;
            id = scene;
            return true;
        }
        id = default;
        return false;
    }

    private static bool TryParseScreen(string name, out GameScene id) =>
        Enum.TryParse(name, ignoreCase: false, out id) && Enum.IsDefined(id) && !int.TryParse(name, out _);
}
