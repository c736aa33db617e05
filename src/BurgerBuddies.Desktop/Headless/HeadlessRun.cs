using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Audio;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Headless;

/// <summary>--headless: the real content on the engine's headless host, as fast as it can, drawing nothing.</summary>
public static class HeadlessRun
{
    /// <summary>Without --seconds or --frames a headless run stops after this much game time, so it can never hang.</summary>
    public const double DefaultSeconds = 60;

    public static int Run(Options options, ILog log)
    {
        var art = SvgLibrary.Load(Path.Combine(ContentFolder.Locate(), "sprites"));
        var application = new HeadlessApplication();
        var services = GameSession.Services(log, new RecordingDisplay(), application, options);
        var session = GameSession.Start(services, new SilentAudio(), art, options);
        var host = new HeadlessHost(session.World);
        var limit = options.Frames ?? host.FramesFor((float)(options.Seconds ?? DefaultSeconds));
        for (long i = 0; i < limit && !application.QuitRequested; i++) host.Step();
        log.Info($"headless: {host.Frames} frames, {session.World.Clock.Time:0.00} s of game time");
        return 0;
    }
}
