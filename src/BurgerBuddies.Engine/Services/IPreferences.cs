namespace BurgerBuddies.Engine.Services;

/// <summary>Integers by key (ordinal, case-sensitive). An absent key reads 0.</summary>
public interface IPreferences
{
    int GetInt(string key);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Makes several changes as one: a store kept in a file saves them in one write, and runs
    /// <paramref name="edit"/> again on what is stored at that moment (another game may have written since), so a
    /// number it takes from the store is never stale. It may run more than once and must only read and set
    /// through the store it is given.</summary>
    void Edit(Action<IPreferences> edit) => edit(this);
}
