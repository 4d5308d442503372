using Raylib_cs;

namespace Showroom.Desktop.Tests.Window;

/// <summary>The pixels of a PNG the game saved, read back for checking.</summary>
public sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image");
            var colors = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    colors[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Picture(image.Width, image.Height, colors);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => pixels[(y * Width) + x];

    public int DistinctColors => pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>The share of the picture taken by its most common colour.</summary>
    public double LargestColorShare => pixels.GroupBy(p => (p.R, p.G, p.B)).Max(g => g.Count()) / (double)pixels.Length;

    /// <summary>How many pixels of the region (in picture pixels, clipped to the picture) match.</summary>
    public int Count(int x, int y, int width, int height, Func<Color, bool> match)
    {
        var count = 0;
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                if (match(this[px, py]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public static bool Near(Color pixel, Showroom.Engine.Rendering.Color target, int tolerance) =>
        Math.Abs(pixel.R - (target.R * 255f)) <= tolerance
        && Math.Abs(pixel.G - (target.G * 255f)) <= tolerance
        && Math.Abs(pixel.B - (target.B * 255f)) <= tolerance;
}
