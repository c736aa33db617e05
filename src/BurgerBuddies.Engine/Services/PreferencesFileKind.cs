namespace BurgerBuddies.Engine.Services;

/// <summary>What reading the preferences file found.</summary>
internal enum PreferencesFileKind
{
    /// <summary>No file: a first start.</summary>
    Missing,

    /// <summary>Every entry read.</summary>
    Read,

    /// <summary>Read, but some entries were not integers and were left out (Problem names them).</summary>
    Partly,

    /// <summary>Not a flat JSON object: nothing in it can be used.</summary>
    Corrupt,

    /// <summary>There, but not to be read or written: not a regular file, too big, or access denied.</summary>
    Untouchable,
}
