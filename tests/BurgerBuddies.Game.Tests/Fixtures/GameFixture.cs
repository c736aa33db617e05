using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A world with the game's long-lived objects: a sound manager and its music.</summary>
public sealed class GameFixture
{
    public const float Step = 1f / 60f;

    public GameFixture()
    {
        World = new World(audio: new RecordingAudio());
        Loop = new FrameLoop(World);
        SoundRoot = new SceneObject("sound");
        SoundRoot.AddComponent<AudioSource>();
        var music = SoundRoot.Add(new SceneObject("music"));
        Sound = new SoundManager { Background = music.AddComponent<AudioSource>() };
        SoundRoot.AddComponent(Sound);
        World.AddRoot(SoundRoot);
    }

    public World World { get; }
    public FrameLoop Loop { get; }
    public SceneObject SoundRoot { get; }
    public SoundManager Sound { get; }
    public RecordingAudio Audio => (RecordingAudio)World.Audio;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Loop.Step(Step);
    }

    /// <summary>Adds the screen and plays its first frame; the sounds of that frame are forgotten, so a test hears
    /// only what it does itself.</summary>
    public void Open(SceneObject screen)
    {
        World.AddRoot(screen);
        Frames(1);
        Audio.Clear();
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));
}
