/*
 * Holds one requested resolution as a value, which RecordingDisplay stores.
 */
namespace BurgerBuddies.Engine.Services;

public readonly record struct DisplayMode(int Width, int Height, bool FullScreen);
