using System.Reflection;
using System.Text.RegularExpressions;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.UI;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario.Tests;

/// <summary>The gallery (tools/screens.sh) pictures every screen of the game, each under its own name.</summary>
public sealed partial class GalleryTests : IDisposable
{
    private static readonly string[] Parts = ["screens-menu.scn", "screens-gameplay.scn", "screens-books.scn"];

    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-gallery-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    // Played headless, each picture's step checks instead that its screen is the one on top.
    [Theory]
    [InlineData("screens-menu.scn")]
    [InlineData("screens-gameplay.scn")]
    [InlineData("screens-books.scn")]
    public void Each_picture_shows_the_screen_it_is_named_after(string part)
    {
        var checks = Shot().Replace(File.ReadAllText(Path.Combine(ToolsFolder(), part)), "expect screen $1");
        using var session = GameSession.Open(dataDir, seed: 5, echoLog: false);

        Assert.Null(new ScenarioRunner().Run(checks, session.World, (w, scene) => GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null));
    }

    [Fact]
    public void Every_screen_of_both_scenes_has_its_picture()
    {
        var pictured = Parts.SelectMany(p => Shot().Matches(File.ReadAllText(Path.Combine(ToolsFolder(), p)))).Select(m => m.Groups[1].Value).Distinct().Order();
        var built = new[] { GameScenes.MainMenu, GameScenes.GamePlay }.SelectMany(ScreensOf).Distinct().Order();

        Assert.Equal(built, pictured);
    }

    // A picture is named after its screen, and after a dash what state of it it shows (Dashboard-empty.png).
    [GeneratedRegex(@"^screenshot \$SCREENS/(\w+)(?:-[\w-]+)?\.png$", RegexOptions.Multiline | RegexOptions.CultureInvariant)]
    private static partial Regex Shot();

    private static IEnumerable<string> ScreensOf(string scene)
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        GameScenes.Start(world, scene);
        world.Step(1f / 60f);
        return [.. GUIManager.Instance!.panels.Select(p => p.GetComponent<QVScreen>()!.screenName.ToString())];
    }

    private static string ToolsFolder() => typeof(GalleryTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "ToolsPath").Value!;
}
