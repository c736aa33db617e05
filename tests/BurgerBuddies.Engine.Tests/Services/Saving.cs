using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>Waits for the writer thread, as a test must before it looks at the disk or opens the file again.</summary>
internal static class Saving
{
    public static JsonFilePreferences Saved(this JsonFilePreferences store)
    {
        Assert.True(store.Flush(TimeSpan.FromSeconds(30)), "the preferences writer did not finish within 30 s");
        return store;
    }
}
