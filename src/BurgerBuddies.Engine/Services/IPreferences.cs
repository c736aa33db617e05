namespace BurgerBuddies.Engine.Services;

/// <summary>Integers by key (ordinal, case-sensitive). An absent key reads 0.</summary>
public interface IPreferences
{
    int GetInt(string key);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteAll();
}
