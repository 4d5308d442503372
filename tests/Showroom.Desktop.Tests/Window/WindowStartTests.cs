using Showroom.Desktop.Hosting;
using Showroom.Xvfb;

namespace Showroom.Desktop.Tests.Window;

/// <summary>The window opens on the display it is given and shows: fitted to a small screen, and on a display that answers only after the game has started; without one the game says why.</summary>
public sealed class WindowStartTests
{
    [WindowFact(ownServer: true)]
    public void The_window_is_shown_on_the_screen()
    {
        using var display = new XDisplay();
        using var watch = new MapWatch(display);

        _ = GameProcess.Screenshot(display, DiagnosticScenes.Empty);

        Assert.Equal(1, watch.MappedWindows());
    }

    [WindowFact]
    public void The_start_is_logged_phase_by_phase_and_the_sound_device_opens_after_the_first_frame()
    {
        using var display = new XDisplay();
        var shot = Path.Combine(Path.GetTempPath(), $"showroom-start-{Guid.NewGuid():N}.png");
        using var game = GameProcess.Start(display.Name, "--screenshot", shot);
        var run = game.Finish();
        File.Delete(shot);
        Assert.True(run.ExitCode == 0, run.Error);

        var log = File.ReadAllLines(Path.Combine(game.DataFolder, "engine.log"));
        var start = Array.FindIndex(log, l => l.Contains(StartupTimeline.LinePrefix, StringComparison.Ordinal));
        Assert.True(start >= 0, string.Join('\n', log));
        Assert.Matches(@"first frame [\d.]+ s after launch \(runtime [\d.]+, window [\d.]+, save [\d.]+, renderers [\d.]+, drawing [\d.]+\)", log[start]);

        // Where the machine has no sound device the log says so, and only once the first frame is up.
        var silent = Array.FindIndex(log, l => l.EndsWith(Showroom.Desktop.Audio.AudioBackendFactory.UnavailableLine, StringComparison.Ordinal));
        Assert.True(silent == -1 || silent > start, $"the sound device was opened before the first frame: {string.Join('\n', log)}");
    }

    [WindowFact]
    public void A_damaged_start_up_profile_beside_the_game_is_ignored_and_written_anew()
    {
        var profile = Path.Combine(GameProcess.GameFolder, StartupJitProfile.FileName);
        var damaged = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(profile, damaged);

        var picture = Path.Combine(Path.GetTempPath(), $"showroom-profile-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run("--screenshot", picture, "--scene", DiagnosticScenes.Empty);
        File.Delete(picture);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.True(File.Exists(profile), "no start-up profile beside the game");
        Assert.NotEqual(damaged, File.ReadAllBytes(profile));
    }

    [WindowTheory(ownServer: true)]
    [InlineData(1024, 600)]
    [InlineData(800, 600)]
    public void On_a_screen_smaller_than_the_window_the_window_fits_it_and_keeps_its_shape(int screenWidth, int screenHeight)
    {
        using var display = new XDisplay(screenWidth, screenHeight);

        var picture = GameProcess.Screenshot(display, DiagnosticScenes.RenderCheck);

        Assert.True(picture.Width <= screenWidth && picture.Height <= screenHeight, $"{picture.Width} x {picture.Height} on a {screenWidth} x {screenHeight} screen");
        Assert.True(picture.Width >= screenWidth - 1 || picture.Height >= screenHeight - 1, $"{picture.Width} x {picture.Height} leaves the {screenWidth} x {screenHeight} screen unfilled both ways");
        Assert.InRange(picture.Width / (double)picture.Height, (16.0 / 9.0) - 0.01, (16.0 / 9.0) + 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_game_says_so_and_ends_without_a_crash(bool playingAScenario)
    {
        var script = Path.Combine(Path.GetTempPath(), $"showroom-no-display-{Guid.NewGuid():N}.scn");
        File.WriteAllText(script, "wait 1\n");
        try
        {
            using var game = GameProcess.Start("", playingAScenario ? ["--script", script] : []);

            var run = game.Finish();

            Assert.Equal(WindowLauncher.Failed, run.ExitCode);
            Assert.StartsWith("No display to open the window on: DISPLAY is not set", run.Error);
            Assert.DoesNotContain("exception", run.Error, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [WindowFact(ownServer: true)]
    public void A_display_that_answers_only_after_the_game_has_started_is_waited_for()
    {
        using var number = DisplayNumber.Reserve();
        var file = Path.Combine(Path.GetTempPath(), $"showroom-late-display-{Guid.NewGuid():N}.png");
        try
        {
            using var game = GameProcess.Start(number.Name, "--screenshot", file, "--scene", DiagnosticScenes.Empty);
            game.WaitForErrorLine(DisplayConnection.WaitingLine(number.Name));
            using var display = XDisplay.On(number);

            var run = game.Finish();

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.True(File.Exists(file), "no screenshot was saved");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
