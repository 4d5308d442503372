using Showroom.Desktop.Hosting;
using Showroom.Game.Content;

namespace Showroom.Desktop.Tests.Window;

/// <summary>The window follows the saved display settings: the full screen from the start, and the graphics level the 3D view is drawn at.</summary>
public sealed class DisplaySettingsTests
{
    [WindowFact(ownServer: true)]
    public void A_saved_full_screen_fills_the_screen_from_the_start_and_F11_gives_the_window_back_and_is_kept()
    {
        using var display = new XDisplay(1600, 900);

        var (full, windowed) = ShootTwice(display, GameScenes.MainMenu, "pref set FULLSCREEN int 1", "key F11 0.1\nwait 0.3\nexpect pref FULLSCREEN 0");

        Assert.Equal((1600, 900), (full.Width, full.Height));
        Assert.Equal((1280, 720), (windowed.Width, windowed.Height));
    }

    [WindowFact]
    public void LOW_draws_the_3D_view_at_half_the_window_resolution_and_HIGH_at_the_full()
    {
        using var display = new XDisplay();

        var (low, high) = ShootTwice(display, FurnishedLotScene.Name, "pref set GRAPHICS_QUALITY int 1", "pref set GRAPHICS_QUALITY int 3\nframes 2");

        // At half size every pixel of the view covers a 2 × 2 block of the window that starts at even
        // coordinates; blocks that straddle two of those differ wherever the picture has an edge.
        Assert.True(UniformBlocks(low, 0) > 0.99, $"only {UniformBlocks(low, 0):P1} of LOW's aligned blocks are one colour");
        Assert.True(UniformBlocks(low, 1) < 0.9, $"{UniformBlocks(low, 1):P1} of LOW's straddling blocks are one colour: the view has no edges");
        Assert.True(UniformBlocks(high, 0) < 0.9, $"{UniformBlocks(high, 0):P1} of HIGH's aligned blocks are one colour: it is not drawn at full size");
    }

    /// <summary>The share of 2 × 2 blocks of one colour, starting at <paramref name="offset"/>, in the band of the view where the ramps stand.</summary>
    private static double UniformBlocks(Picture picture, int offset)
    {
        var blocks = 0;
        var uniform = 0;
        for (var y = (picture.Height * 45 / 200 * 2) + offset; y < picture.Height * 3 / 4; y += 2)
        {
            for (var x = (picture.Width / 20 * 2) + offset; x < picture.Width * 9 / 10; x += 2)
            {
                blocks++;
                var c = picture[x, y];
                if (c.Equals(picture[x + 1, y]) && c.Equals(picture[x, y + 1]) && c.Equals(picture[x + 1, y + 1]))
                {
                    uniform++;
                }
            }
        }

        return uniform / (double)blocks;
    }

    // A scenario played in the window: the saved value before anything loads, a picture, a change, another picture.
    private static (Picture First, Picture Second) ShootTwice(XDisplay display, string scene, string before, string between)
    {
        var folder = Directory.CreateTempSubdirectory("showroom-display-test-");
        try
        {
            var first = Path.Combine(folder.FullName, "first.png");
            var second = Path.Combine(folder.FullName, "second.png");
            var script = Path.Combine(folder.FullName, "display.scn");
            File.WriteAllText(script, $"{before}\nwait 0.5\nscreenshot {first}\n{between}\nscreenshot {second}\n");

            var run = GameProcess.Run(display, "--script", script, "--scene", scene, "--seed", "1");

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output} {run.Error}");
            return (Picture.Load(first), Picture.Load(second));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
