using System.Runtime.InteropServices;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Finds out whether the window's back buffer still holds the last frame when the next one begins, as a
/// software GL driver's does; then only what changed needs drawing. A GPU driver may hand back an older buffer or
/// none, so this is tested rather than assumed: a corner pixel is nudged by one level at a frame's end and read
/// back at the next frame's start, a different nudge each time, for a few frames in a row, and again now and then
/// (a driver that stops keeping it is noticed). Where the pixel cannot be read, the buffer counts as not kept.</summary>
/// <param name="enabled">False: the buffer always counts as not kept.</param>
internal sealed unsafe class BackBufferProbe(bool enabled) : IDisposable
{
    public const int FramesToTrust = 3;
    public const int RecheckEvery = 120;

    private const uint GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels = enabled ? FindReadPixels() : null;
    private int _trusted;
    private bool _lost;
    private bool _pending;
    private uint _expected, _original;
    private (int W, int H) _size;
    private long _frame;
    private Texture2D _white;

    /// <summary>The last frame is still on the back buffer when a frame begins.</summary>
    public bool Kept => !_lost && _trusted >= FramesToTrust;

    /// <summary>At a frame's start: reads back the nudged pixel, then puts the true one back.</summary>
    /// <returns>True when <see cref="Kept"/> changed (the next frame must be drawn whole).</returns>
    public bool Check(int width, int height)
    {
        if (!_pending) return false;
        _pending = false;
        // A resized window has a new buffer: nothing learnt either way.
        if (_size != (width, height)) return false;
        var was = Kept;
        if ((Read() & 0xFFFFFF) == (_expected & 0xFFFFFF))
        {
            _trusted++;
            Write(_original);
        }
        else _lost = true;
        return was != Kept;
    }

    /// <summary>At a frame's end, when a test is due: nudges the corner pixel.</summary>
    public void Mark(int width, int height)
    {
        _frame++;
        // Not after the first frame: its unblended pixel would cost that frame a shader of its own (see SceneRenderer.Clear).
        if (_frame == 1 || _lost || _readPixels == null || (_trusted >= FramesToTrust && _frame % RecheckEvery != 0)) return;
        Rlgl.DrawRenderBatchActive();
        _original = Read();
        _expected = _original ^ ((uint)(1 + _frame % 3) << 16);
        Write(_expected);
        _size = (width, height);
        _pending = true;
    }

    /// <summary>The window's bottom-left pixel as R, G, B, A bytes.</summary>
    private uint Read()
    {
        uint rgba = 0;
        _readPixels(0, 0, 1, 1, GlRgba, GlUnsignedByte, &rgba);
        return rgba;
    }

    /// <summary>The bottom-left pixel set to a colour: opaque through premultiplied blending (the same pixel as
    /// unblended) from a white texture of a sprite's kind, so a software driver compiles no shader for it alone
    /// (see Window/ShaderWarmup).</summary>
    private void Write(uint rgba)
    {
        if (_white.Id == 0) _white = White();
        var h = Raylib.GetRenderHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(_white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), 255);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(0, h - 1);
        Rlgl.Vertex2f(0, h);
        Rlgl.Vertex2f(1, h);
        Rlgl.Vertex2f(1, h - 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    /// <summary>RGBA, bilinear, clamped, its sides not powers of two: as the sprites' textures are.</summary>
    private static Texture2D White()
    {
        var image = Raylib.GenImageColor(3, 3, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
    }

    /// <summary>raylib's own GL loader keeps glReadPixels in a variable it exports on Linux; elsewhere there is none.</summary>
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> FindReadPixels()
    {
        try
        {
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib) &&
                NativeLibrary.TryGetExport(lib, "glad_glReadPixels", out var slot))
                return (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)*(nint*)slot;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException) { }
        return null;
    }
}
