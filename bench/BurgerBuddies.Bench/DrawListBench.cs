using BenchmarkDotNet.Attributes;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;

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
        _host = GameContent.Settled(Screen, seconds: 2);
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
}
