using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// A texture the 3D view is drawn into at a lower resolution, then stretched over the window. It is
/// made again only when the size or the filter asked for changes.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;
    private TextureFilter filter;

    /// <summary>Directs drawing into a texture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height, TextureFilter wanted)
    {
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            loaded = true;
            filter = (TextureFilter)(-1);
        }

        if (filter != wanted)
        {
            Raylib.SetTextureFilter(target.Texture, wanted);
            filter = wanted;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends drawing into the texture and stretches it over the window, shifted by <paramref name="nudge"/>.</summary>
    public void Present(int windowWidth, int windowHeight, Vector2 nudge)
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;

        // Render textures are stored bottom row first. Glass leaves the texture's alpha below one in
        // places, so it is copied without blending: the view covers the window whole.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, new Rectangle(nudge.X, nudge.Y, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(target);
            loaded = false;
        }
    }
}
