using System.Numerics;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Tests.Window;

/// <summary>The game opens a real window under X, draws its scenes and saves what it drew.</summary>
public sealed class ScreenshotTests
{
    [WindowFact]
    public void The_picture_is_the_right_way_round_and_text_lands_in_its_box()
    {
        var picture = Shoot(DiagnosticScenes.RenderCheck);
        var half = picture.Width / 2;
        static bool Red(Raylib_cs.Color c) => c.R > 150 && c.G < 90 && c.B < 90;
        static bool Blue(Raylib_cs.Color c) => c.B > 150 && c.R < 90 && c.G < 110;

        Assert.True(picture.Count(half, 0, half, picture.Height, Red) > 5000, "the red box stands to the camera's right");
        Assert.True(picture.Count(0, 0, half, picture.Height, Blue) > 5000, "the blue box stands to the camera's left");
        Assert.Equal(0, picture.Count(0, 0, half, picture.Height, Red));
        Assert.Equal(0, picture.Count(half, 0, half, picture.Height, Blue));

        var box = ToPicture(DiagnosticScenes.CaptionBox, picture);
        bool Ink(Raylib_cs.Color c) => Picture.Near(c, DiagnosticScenes.CaptionColor, 60);
        Assert.True(picture.Count(box.X, box.Y, box.Width, box.Height, Ink) > 500, "the caption's letters are drawn inside its box");
        Assert.Equal(0, picture.Count(box.X, box.Y + box.Height + 10, box.Width, box.Height, Ink));
    }

    [WindowFact]
    public void World_labels_seen_small_keep_their_plates_the_later_one_too()
    {
        var picture = Shoot(DiagnosticScenes.RenderCheck);
        var half = picture.Width / 2;
        static bool Plate(Raylib_cs.Color c) => Picture.Near(c, DiagnosticScenes.FarPlateColor, 40);

        // Each plate is some 38 × 26 pixels at 1280 × 720, a little of it under its letters.
        Assert.True(picture.Count(0, 0, half, picture.Height, Plate) > 400, "the label there from the start shows its plate");
        Assert.True(picture.Count(half, 0, half, picture.Height, Plate) > 400, "the label given its text later shows its plate");
    }

    [WindowTheory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.GamePlay)]
    public void A_game_scene_is_drawn_with_its_topmost_label_where_the_label_stands(string scene)
    {
        var picture = Shoot(scene);

        Assert.True(picture.DistinctColors >= 16, $"only {picture.DistinctColors} colours");
        Assert.True(picture.LargestColorShare < 0.9, $"one colour covers {picture.LargestColorShare:P0} of the picture");

        var label = TopmostReadableLabel(scene, new Vector2(picture.Width, picture.Height));
        var box = ToPicture(label.Rect, picture);
        bool Ink(Raylib_cs.Color c) => Picture.Near(c, label.Color, 40);
        var inside = picture.Count(box.X, box.Y, box.Width, box.Height, Ink);
        var share = inside / (double)(box.Width * box.Height);

        // Letters are strokes over a background: some of the box in the text's colour, far from all of it.
        Assert.True(inside >= 30, $"'{label.Text}' has {inside} pixels of its colour in its box");
        Assert.True(share < 0.75, $"'{label.Text}' fills {share:P0} of its box: no letters stand out from the background");
    }

    [WindowFact]
    public void Measuring_prints_the_frame_rate_and_an_unknown_scene_is_refused_by_name()
    {
        var bench = GameProcess.Run("--bench", "1", "--scene", DiagnosticScenes.Empty);
        Assert.True(bench.ExitCode == 0, bench.Error);
        Assert.Matches(@"^fps: \d+\r?\n$", bench.Output);

        var wrong = GameProcess.Run("--screenshot", Path.Combine(Path.GetTempPath(), "never.png"), "--scene", "Basement");
        Assert.Equal(WindowLauncher.BadScene, wrong.ExitCode);
        Assert.Contains("unknown scene: Basement", wrong.Error);
        Assert.Contains(GameScenes.GamePlay, wrong.Error);
    }

    [WindowFact]
    public void A_measured_scenario_plays_in_the_window_and_prints_its_frame_times()
    {
        var script = Path.Combine(Path.GetTempPath(), $"showroom-bench-{Guid.NewGuid():N}.scn");
        File.WriteAllText(script, "scene GamePlay\nframes 20\nexpect screen StartTutorail\n");
        try
        {
            var bench = GameProcess.Run("--bench-script", script);
            Assert.True(bench.ExitCode == 0, bench.Error);
            Assert.Matches(@"^frame times: 20 frames, median [\d.]+ ms, p99 [\d.]+ ms \([\d.]+x the median\), longest [\d.]+ ms\r?\n", bench.Output);
            Assert.Matches(@"long frames \(over 3 medians\): \d+( \(.+\))?\r?\n$", bench.Output);
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static (int X, int Y, int Width, int Height) ToPicture(ScreenRect reference, Picture picture)
    {
        var scale = Math.Min(picture.Width / UiSystem.ReferenceWidth, picture.Height / UiSystem.ReferenceHeight);
        return ((int)(reference.X * scale), (int)(reference.Y * scale), (int)(reference.Width * scale), (int)(reference.Height * scale));
    }

    // The same scene played headless for the same frames tells where its widgets stand in the window.
    private static (ScreenRect Rect, Engine.Rendering.Color Color, string Text) TopmostReadableLabel(string scene, Vector2 screen)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        Assert.Null(WindowLauncher.RegisterScenes(world, scene));
        world.Scenes.LoadNow(scene);
        world.Ui.ScreenSize = screen;
        for (var i = 0; i < WindowLauncher.ScreenshotFrames; i++)
        {
            world.Input.Feed(InputFrame.Idle(new Vector2(-10f, -10f)));
            world.Step(IGameHost.DriverFrameSeconds);
        }

        var label = world.Ui.DrawOrder
            .Select(o => o.GetComponent<Label>())
            .LastOrDefault(l => l is { IsActiveAndEnabled: true, Color.A: > 0.95f, FontSize: >= 20f } && l.PlainText.Count(char.IsLetterOrDigit) >= 3);
        Assert.NotNull(label);
        return (label.GetComponent<UiRect>()!.Rect, label.Color, label.PlainText);
    }

    private static Picture Shoot(string scene)
    {
        using var display = new XDisplay();
        return GameProcess.Screenshot(display, scene);
    }
}
