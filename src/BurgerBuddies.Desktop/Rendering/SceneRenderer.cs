using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Desktop.Window;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Draws a frame with raylib. A software GL driver pays for every pixel blended, so: the leading sprites and
/// labels that stand still are drawn once into a picture of the window and copied each frame without blending (see
/// <see cref="BackdropPlan"/>); sprites whose pixels are all opaque are drawn without blending; the rest in
/// premultiplied-alpha blending (tints premultiplied too), text in straight alpha. Consecutive quads of one texture
/// go to the driver as one batch; modes switch only between runs.</summary>
public sealed class SceneRenderer(SpriteTextures textures, FontSet fonts) : IDisposable
{
    private enum Mode { None, Opaque, Premultiplied, Alpha }

    private readonly TextPainter _text = new(fonts);
    private readonly BackdropPlan _plan = new();
    private RenderTexture2D _backdrop;
    private Mode _mode;

    public void Draw(DrawList list, float windowScale, Letterbox box)
    {
        textures.Prepare(list, windowScale);
        Rlgl.DisableBackfaceCulling(); // flipped sprites wind the other way
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var items = list.Items;
        if (_plan.Update(items, textures.Version * 31 + (width * 8191L + height))) Redraw(items, box, width, height);

        if (_plan.Count > 0) Blit(width, height);
        else Background(box);
        _mode = Mode.None;
        for (var i = _plan.Count; i < items.Length; i++) DrawItem(items[i]);
        Use(Mode.None);
    }

    private void Redraw(ReadOnlySpan<DrawItem> items, Letterbox box, int width, int height)
    {
        if (_backdrop.Texture.Width != width || _backdrop.Texture.Height != height)
        {
            if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_backdrop);
        Background(box);
        _mode = Mode.None;
        for (var i = 0; i < _plan.Count; i++) DrawItem(items[i]);
        Use(Mode.None);
        Raylib.EndTextureMode();
        Rlgl.LoadIdentity(); // EndTextureMode brings back raylib's window-units scale; we draw in pixels
    }

    private static void Background(Letterbox box)
    {
        Raylib.ClearBackground(WindowSettings.Bars);
        Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, WindowSettings.Picture);
    }

    /// <summary>The cached picture, pixel for pixel and unblended (render textures are stored upside down).</summary>
    private void Blit(int width, int height)
    {
        Use(Mode.Opaque);
        Raylib.DrawTextureRec(_backdrop.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Color.White);
        Use(Mode.None);
    }

    private void DrawItem(in DrawItem item)
    {
        if (item.Kind == DrawKind.Text)
        {
            Use(Mode.Alpha);
            _text.Draw(item);
            return;
        }
        uint texture;
        var opaque = false;
        if (item.Sprite is null) texture = Rlgl.GetTextureIdDefault();
        else if (textures.TryGet(item.Sprite.Name, out var t, out opaque)) texture = t.Id;
        else return;
        Use(opaque && item.Color.A >= 1f ? Mode.Opaque : Mode.Premultiplied);
        DrawQuad(item, texture);
    }

    private void Use(Mode mode)
    {
        if (_mode == mode) return;
        // Blending on or off applies to the whole pending batch: send it first.
        if (_mode == Mode.Opaque || mode == Mode.Opaque) Rlgl.DrawRenderBatchActive();
        if (_mode == Mode.Opaque) Rlgl.EnableColorBlend();
        else if (_mode != Mode.None) Raylib.EndBlendMode();
        if (mode == Mode.Opaque) Rlgl.DisableColorBlend();
        else if (mode != Mode.None) Raylib.BeginBlendMode(mode == Mode.Alpha ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
        _mode = mode;
    }

    private static void DrawQuad(in DrawItem item, uint texture)
    {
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

    public void Dispose()
    {
        if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
        _backdrop = default;
    }
}
