using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return UsageException.ExitCode;
        }
        if (options.Help)
        {
            Console.Write(HelpText.Build());
            return 0;
        }
        var log = new ConsoleLog();
        try
        {
            return options.Headless ? Headless.HeadlessRun.Run(options, log) : WindowRun.Run(options, log);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return UsageException.ExitCode;
        }
        catch (Exception e) when (e is StartupException or ArtException)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"BurgerBuddies: unexpected error: {e}");
            return 1;
        }
    }
}
