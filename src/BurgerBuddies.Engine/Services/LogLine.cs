/*
 * Pairs a message with its severity as an immutable, value-compared record.
 */
namespace BurgerBuddies.Engine.Services;

public readonly record struct LogLine(LogLevel Level, string Text);
