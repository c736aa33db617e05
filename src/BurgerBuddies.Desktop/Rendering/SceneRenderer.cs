using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Fonts;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Draws a draw list with raylib: sprites as textured quads in premultiplied-alpha blending
/// (tints premultiplied too), text in straight alpha. Switches blend mode only between runs.</summary>
public sealed class SceneRenderer(SpriteTextures textures, FontSet fonts)
{
    private readonly TextPainter _text = new(fonts);
    private BlendMode? _mode;

    public void Draw(DrawList list, float windowScale)
    {
        textures.Prepare(list, windowScale);
        Rlgl.DisableBackfaceCulling(); // flipped sprites wind the other way
        _mode = null;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawKind.Text)
            {
                Use(BlendMode.Alpha);
                _text.Draw(item);
            }
            else
            {
                Use(BlendMode.AlphaPremultiply);
                DrawQuad(item);
            }
        }
        if (_mode is not null) Raylib.EndBlendMode();
    }

    private void Use(BlendMode mode)
    {
        if (_mode == mode) return;
        if (_mode is not null) Raylib.EndBlendMode();
        Raylib.BeginBlendMode(mode);
        _mode = mode;
    }

    private void DrawQuad(in DrawItem item)
    {
        uint texture;
        if (item.Sprite is null) texture = Rlgl.GetTextureIdDefault();
        else if (textures.TryGet(item.Sprite.Name, out var t)) texture = t.Id;
        else return;

        var c = item.Color;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));
        Rlgl.TexCoord2f(item.U0, item.V0);
        Rlgl.Vertex2f(item.P0.X, item.P0.Y);
        Rlgl.TexCoord2f(item.U0, item.V1);
        Rlgl.Vertex2f(item.P1.X, item.P1.Y);
        Rlgl.TexCoord2f(item.U1, item.V1);
        Rlgl.Vertex2f(item.P2.X, item.P2.Y);
        Rlgl.TexCoord2f(item.U1, item.V0);
        Rlgl.Vertex2f(item.P3.X, item.P3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255 + 0.5f);
}
