using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Drawing the first frame is mostly the GL driver compiling: a software driver makes a shader for each blend
/// mode and kind of texture it first meets (tens of milliseconds each when its shader cache is empty). Every screen
/// draws text and see-through sprites, so those two are drawn once, one pixel each, while the main thread would
/// otherwise only wait (for the art to be checked, for the first sprites to be rasterized). The first frame's full
/// clear covers the pixel.</summary>
internal sealed unsafe class ShaderWarmup(Texture2D fontAtlas) : IDisposable
{
    private Texture2D _sprite;
    private int _next;

    /// <summary>Draws the next kind; false when none is left.</summary>
    public bool Step()
    {
        switch (_next++)
        {
            case 0:
                Draw(fontAtlas.Id, BlendMode.Alpha);
                return true;
            case 1:
                // A sprite's kind of texture: RGBA, bilinear, clamped, its sides not powers of two.
                _sprite = SpriteLike();
                Draw(_sprite.Id, BlendMode.AlphaPremultiply);
                return true;
            default:
                Dispose();
                return false;
        }
    }

    private static Texture2D SpriteLike()
    {
        var pixels = stackalloc byte[3 * 3 * 4];
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = pixels, Width = 3, Height = 3, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Draw(uint texture, BlendMode mode)
    {
        if (texture == 0) return;
        Raylib.BeginBlendMode(mode);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 0);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(0, 1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(1, 1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_sprite.Id != 0) Raylib.UnloadTexture(_sprite);
        _sprite = default;
    }
}
