/*
 * Plays one clip for one `AudioSource` at a time. `Start` makes its caller the owner, replacing
 * any earlier one; `Stop` and `Changed` ignore other sources, so the mixer can offer each call to
 * all streams. While a source owns the stream, `Update` must run every frame to refill raylib's
 * buffers.
 */
using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Components;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Audio;

/// <summary>A clip played as a music stream, so a loop has no gap. raylib reads the WAV from our memory while it plays,
/// so the bytes live in native memory until the stream is unloaded.</summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private Music _music;
    private byte* _data;
    private AudioSource? _owner;
    private float _volumeScale = 1f;

    public static LoopStream Load(byte[] wav)
    {
        var s = new LoopStream { _data = (byte*)NativeMemory.Alloc((nuint)wav.Length) };
        wav.CopyTo(new Span<byte>(s._data, wav.Length));
        fixed (byte* ext = ".wav\0"u8) s._music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, s._data, wav.Length);
        return s;
    }

    public void Start(AudioSource source, float volumeScale, bool loop)
    {
        _owner = source;
        _volumeScale = volumeScale;
        _music.Looping = loop;
        // Stopping rewinds, so a restart begins at the clip's first sample.
        Raylib.StopMusicStream(_music);
        // Needs the owner and scale set above, or it would return early or use the old scale.
        Changed(source);
        Raylib.PlayMusicStream(_music);
    }

    public void Stop(AudioSource source)
    {
        if (_owner != source) return;
        Raylib.StopMusicStream(_music);
        _owner = null;
    }

    public void Changed(AudioSource source)
    {
        if (_owner != source) return;
        // Volume 0.8 at scale 1.5 gives 1.2, played as 1.
        Raylib.SetMusicVolume(_music, Math.Clamp(source.Volume * _volumeScale, 0f, 1f));
        Raylib.SetMusicPitch(_music, Math.Max(0.01f, source.Pitch));
    }

    public void Pause()
    {
        if (_owner is not null) Raylib.PauseMusicStream(_music);
    }

    public void Resume()
    {
        if (_owner is not null) Raylib.ResumeMusicStream(_music);
    }

    public void Update()
    {
        if (_owner is not null) Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        // Unload before freeing: raylib reads from `_data` until then.
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_data);
        _data = null;
    }
}
