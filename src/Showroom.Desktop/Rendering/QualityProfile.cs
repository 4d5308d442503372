using Raylib_cs;
using Showroom.Engine.Rendering;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// What each graphics level spends on the 3D view. Below the top level the view is drawn at a share of
/// the window's resolution and stretched over it: a software rasteriser fills a quarter of the pixels
/// at half size. Models are chosen by the window pixels they span whatever size the view is drawn at,
/// and <see cref="DetailBias"/> counts every model that many times smaller: MEDIUM keeps the models
/// HIGH shows, LOW hands over to the plainer copies at a quarter of the size, which cuts the triangles,
/// the larger part of a full lot's frame. The lowest level also leaves out the sky dome (the sky is
/// its plain colour) and keeps the pixels sharp instead of blending them.
/// </summary>
internal readonly record struct QualityProfile(float Scale, float DetailBias, bool Sky, TextureFilter Filter)
{
    public static QualityProfile Of(GraphicsLevel level) => level switch
    {
        GraphicsLevel.Low => new(0.5f, 4f, false, TextureFilter.Point),
        GraphicsLevel.Medium => new(0.75f, 1f, true, TextureFilter.Bilinear),
        _ => new(1f, 1f, true, TextureFilter.Bilinear),
    };

    /// <summary>True when the view is drawn smaller than the window and stretched over it.</summary>
    public bool Scaled => Scale < 1f;

    /// <summary>The size the 3D view is drawn at for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public (int Width, int Height) ViewSize(int width, int height) =>
        (Math.Max(1, (int)MathF.Round(width * Scale)), Math.Max(1, (int)MathF.Round(height * Scale)));
}
