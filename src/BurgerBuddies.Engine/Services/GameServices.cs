namespace BurgerBuddies.Engine.Services;

/// <summary>
/// The services one world uses. The host creates one and replaces what it implements; the
/// defaults record everything and touch nothing outside the process. The default ad service
/// logs to the default log: replace both together when wiring a real log.
/// </summary>
public sealed class GameServices
{
    public GameServices()
    {
        var log = new RecordingLog();
        Log = log;
        Ads = new LoggingAdService(log);
    }

    public ILog Log { get; set; }

    public IPreferences Preferences { get; set; } = new MemoryPreferences();

    public IAdService Ads { get; set; }

    public ILinkOpener Links { get; set; } = new RecordingLinkOpener();

    public IDisplay Display { get; set; } = new RecordingDisplay();

    public IApplication Application { get; set; } = new HeadlessApplication();

    public IRandom Random { get; set; } = new SeededRandom(1);

    /// <summary>The calendar (album pages carry the day); frames never read it.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;
}
