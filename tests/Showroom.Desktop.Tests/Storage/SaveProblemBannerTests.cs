/*
 * Blocks a good save by putting a folder at its -wal path, then plays a scenario and checks that
 * the warning and the saved coins are shown while the save file keeps its exact bytes.
 */
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Content;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Tests.Storage;

public sealed class SaveProblemBannerTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-unwritable-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_save_that_cannot_be_written_is_played_on_kept_in_place_and_the_player_is_told()
    {
        // The store is closed at the end of this block, before the file's bytes are read and its
        // -wal path is taken.
        using (var log = new EngineLog())
        using (var saved = PreferenceStoreOpener.Open(dataDir, log).Store)
        {
            saved.SetInt("COINS", 4321);
        }

        var saveFile = Path.Combine(dataDir, PreferenceStoreOpener.FileName);
        var before = File.ReadAllBytes(saveFile);
        Directory.CreateDirectory(saveFile + "-wal");

        string? failure;
        // The session ends before the comparison below, so a write made on closing would be caught
        // too.
        using (var session = GameSession.Open(dataDir, seed: 1, echoLog: false))
        {
            failure = new ScenarioRunner().Run(
                """
                wait 1
                expect visible SaveProblemBanner
                expect text text_SaveProblem "Your progress can't be saved right now: a folder is in the way of the save file"
                expect text text_coins "4,321"
                """,
                session.World,
                (w, scene) => GameScenes.Start(w, scene),
                w => new HeadlessHost(w),
                TextWriter.Null);
        }

        Assert.True(failure is null, failure);
        Assert.Equal(before, File.ReadAllBytes(saveFile));
        // A save that is merely blocked must not be set aside as a corrupt one.
        Assert.Empty(Directory.GetFiles(dataDir, "*.corrupt-*"));
    }
}
