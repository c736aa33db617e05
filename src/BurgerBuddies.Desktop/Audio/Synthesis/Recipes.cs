namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Every clip by name, in a fixed order.</summary>
internal static class Recipes
{
    public static readonly (string Name, Recipe Recipe)[] All =
        [.. FoleyRecipes.All, .. ChimeRecipes.All, .. GuestRecipes.All, .. StageTunes.All(), .. BabbleRecipes.All, (SoundBank.Music, Tune.Recipe)];
}
