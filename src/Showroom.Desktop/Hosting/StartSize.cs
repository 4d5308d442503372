namespace Showroom.Desktop.Hosting;

/// <summary>The size the window opens at: 1280 × 720, or the largest 16:9 size that fits a smaller screen.</summary>
public static class StartSize
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The window's first size on a screen of the given size; a screen whose size is unknown (0) gets the full size.</summary>
    public static (int Width, int Height) Fit(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (screenWidth >= Width && screenHeight >= Height))
        {
            return (Width, Height);
        }

        var scale = Math.Min(screenWidth / (double)Width, screenHeight / (double)Height);
        return (Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
    }
}
