namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>What the player (or a script) asked for on the command line.</summary>
public sealed class Options
{
    public bool Windowed { get; set; }
    public bool FullScreen { get; set; }
    public bool Touch { get; set; }
    public string? Scene { get; set; }
    /// <summary>The language of this run (--lang), over the one chosen in the game and the system's.</summary>
    public string? Lang { get; set; }
    public bool ResetProgress { get; set; }
    public bool Mute { get; set; }
    public string? Screenshot { get; set; }
    public double? After { get; set; }
    public bool Headless { get; set; }
    public double? Seconds { get; set; }
    public long? Frames { get; set; }
    public bool Autoplay { get; set; }
    /// <summary>Autoplay by keys alone.</summary>
    public bool Keyboard { get; set; }
    /// <summary>One-switch play for this run.</summary>
    public bool Switch { get; set; }
    public string? ShotsDir { get; set; }
    public string? Trace { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
    public double? Soak { get; set; }
    public int Seed { get; set; } = 1;
    public bool Timings { get; set; }
    public string? FrameLog { get; set; }
    public bool CheckDrawing { get; set; }
    public bool NoKeptFrames { get; set; }

    /// <summary>A run a script drives (pictures, autoplay, random play): it neither reads nor writes the player's remembered window.</summary>
    /// <summary>--help or --version: the program prints and exits, so nothing else on the line is checked.</summary>
    public bool PrintsOnly => Help || Version;

    public bool Scripted => Screenshot is not null || Autoplay || Soak is not null;
}
