using System.Numerics;
using Raylib_cs;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// An off-screen picture the 3D world is drawn into at a smaller size than the window, then stretched over
/// the window (smoothly filtered) before the UI is drawn at the window's own resolution.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    private RenderTexture2D _texture;
    private int _width, _height;

    /// <summary>Starts drawing into a <paramref name="width"/>×<paramref name="height"/> picture (made again when the size changes).</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            Unload();
            _texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            _width = width;
            _height = height;
        }
        Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends drawing into the picture and stretches it over a <paramref name="width"/>×<paramref name="height"/> window.</summary>
    public void EndAndDraw(int width, int height)
    {
        Raylib.EndTextureMode();
        // Render textures are upside down to the screen.
        var source = new Rectangle(0, 0, _width, -_height);
        // Copied, not blended: see-through things left the picture's alpha below one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Unload()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_texture);
        _width = _height = 0;
    }

    public void Dispose() => Unload();
}
