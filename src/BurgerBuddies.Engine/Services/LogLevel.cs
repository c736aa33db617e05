/*
 * Marks which ILog method received a line that RecordingLog keeps.
 */
namespace BurgerBuddies.Engine.Services;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
