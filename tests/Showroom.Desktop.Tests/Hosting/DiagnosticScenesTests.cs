using Showroom.Desktop.Hosting;
using Showroom.Game.Content;
using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Tests.Hosting;

public sealed class DiagnosticScenesTests
{
    // The layout markers are drawn in these scenes alone: the furnished lot is the gameplay scene
    // looked at for its layout, while the game's own two scenes never show them.
    [Theory]
    [InlineData(DiagnosticScenes.Empty, true)]
    [InlineData(DiagnosticScenes.RenderCheck, true)]
    [InlineData(FurnishedLotScene.Name, true)]
    [InlineData(ModelGallery.SceneName, true)]
    [InlineData(GameScenes.GamePlay, false)]
    [InlineData(GameScenes.MainMenu, false)]
    [InlineData(null, false)]
    public void Markers_are_drawn_in_the_windows_diagnostic_scenes_only(string? scene, bool drawn)
    {
        Assert.Equal(drawn, DiagnosticScenes.Contains(scene));
    }
}
