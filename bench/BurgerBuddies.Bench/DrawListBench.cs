using BenchmarkDotNet.Attributes;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Bench;

/// <summary>Building the desktop host's draw list (every frame, before any raylib call) for real screens of the game,
/// two seconds in, so animations, particles and guide hands are mid-flight. Allocated should read 0 B.</summary>
[MemoryDiagnoser]
public class DrawListBench
{
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _list = new();
    private HeadlessHost _host = null!;
    private System.Numerics.Matrix3x2 _toWindow;

    [Params("MAINMENU", "LEVEL0", "demo")]
    public string Screen { get; set; } = "MAINMENU";

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLibrary.Load(ContentDir(), GameBehaviours.Create(), GameAudio.ClipNames);
        _host = new HeadlessHost();
        GameBoot.Start(_host.World, content, Screen);
        _host.RunSeconds(2);
        var box = Letterbox.Fit(1920, 1080);
        _host.World.Camera.PixelSize = box.Size;
        _toWindow = ScreenTransform.WorldToWindow(_host.World.Camera, box);
        _builder.Build(_host.World, _toWindow, _list);
    }

    [Benchmark]
    public int Build()
    {
        _builder.Build(_host.World, _toWindow, _list);
        return _list.Count;
    }

    // Copied next to the program by the build; BenchmarkDotNet's own build may sit elsewhere, so fall back to the repo's.
    private static string ContentDir()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(here, "screens"))) return here;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content folder next to the benchmark or in a parent folder");
    }
}
