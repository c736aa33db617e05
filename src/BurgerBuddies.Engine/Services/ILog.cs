namespace BurgerBuddies.Engine.Services;

/// <summary>One line per call; the host decides where lines go.</summary>
public interface ILog
{
    void Info(string line);
    void Warn(string line);
    void Error(string line);
}
