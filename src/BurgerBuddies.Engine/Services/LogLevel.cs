/*
 * Severity levels a LogLine can carry, declared from Debug up to Error.
 */
namespace BurgerBuddies.Engine.Services;

public enum LogLevel
{
    Debug,
    Info,
    Warn,
    Error,
}
