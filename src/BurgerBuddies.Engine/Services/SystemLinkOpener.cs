using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Hands an allowed address to the OS opener as one argument, never through a shell, and does
/// not wait for it. Refusals and failures are logged and return false; nothing throws.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly OSPlatform platform;

    public SystemLinkOpener(ILog log)
        : this(log, StartWithoutWaiting)
    {
    }

    /// <param name="start">Starts the process; returns whether it started. Tests pass a fake.</param>
    /// <param name="os">Which OS's opener to use; the running one when null.</param>
    public SystemLinkOpener(ILog log, Func<ProcessStartInfo, bool> start, OSPlatform? os = null)
    {
        this.log = log;
        this.start = start;
        platform = os ?? (OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux);
    }

    public bool Open(string address)
    {
        if (!LinkPolicy.IsAllowed(address, out Uri? uri))
        {
            log.Warn($"link refused, only http and https addresses open: {LogText.Quote(address)}");
            return false;
        }

        ProcessStartInfo info = StartInfoFor(uri.AbsoluteUri);
        try
        {
            if (start(info))
            {
                log.Info($"opened link {uri.AbsoluteUri}");
                return true;
            }

            log.Warn($"could not open link {uri.AbsoluteUri}: {info.FileName} did not start");
        }
        catch (Exception e)
        {
            log.Warn($"could not open link {uri.AbsoluteUri}: {info.FileName} failed to start ({e.Message})");
        }

        return false;
    }

    private ProcessStartInfo StartInfoFor(string address)
    {
        (string program, string[] leading) = platform == OSPlatform.Windows ? ("rundll32", ["url.dll,FileProtocolHandler"])
            : platform == OSPlatform.OSX ? ("open", [])
            : ("xdg-open", Array.Empty<string>());

        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in leading)
        {
            info.ArgumentList.Add(argument);
        }

        info.ArgumentList.Add(address);
        return info;
    }

    private static bool StartWithoutWaiting(ProcessStartInfo info)
    {
        // Disposing only lets go of our handle; the browser keeps running.
        using Process? process = Process.Start(info);
        return process is not null;
    }
}
