using Showroom.Desktop.Hosting;

namespace Showroom.Desktop.Tests.Hosting;

/// <summary>The window's first size: 1280 × 720 where it fits, else the largest 16:9 size inside the screen.</summary>
public sealed class StartSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 600, 1024, 576)]
    [InlineData(1280, 600, 1066, 600)]
    [InlineData(640, 1136, 640, 360)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_opens_as_large_as_fits_the_screen_in_the_shape_of_the_game(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), StartSize.Fit(screenWidth, screenHeight));
    }
}
