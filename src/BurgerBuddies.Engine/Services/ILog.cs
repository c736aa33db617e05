namespace BurgerBuddies.Engine.Services;

/// <summary>One line per call; the host decides where lines go.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "Only C# implements and calls it.")]
public interface ILog
{
    void Info(string line);
    void Warn(string line);
    void Error(string line);
}
