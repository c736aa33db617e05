namespace BurgerBuddies.Engine.Services;

/// <summary>One line per call; the host decides where lines go.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "Only C# implements and calls it.")]
public interface ILog
{
    /// <summary>For the developer: dropped from the console unless BURGERBUDDIES_DEBUG is set.</summary>
    void Debug(string line);
    void Info(string line);
    void Warn(string line);
    void Error(string line);
}
