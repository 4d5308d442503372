/*
 * Opens what one run needs in order of dependency: the log first, because the store opener and the
 * world both take it, then the store, then the world built over both. A session comes only from
 * Open and ends with Dispose.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Scenario.Hosting;

/// <summary>
/// The data folder, log, store and world of one run of the game, opened together and closed together.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "engine.log";

    private GameSession(World world, EngineLog log)
    {
        World = world;
        Log = log;
    }

    public World World { get; }

    public EngineLog Log { get; }

    public static GameSession Open(string dataDirectory, int? seed, bool echoLog)
    {
        var log = new EngineLog(Path.Combine(dataDirectory, LogFileName), echoLog);
        var opened = PreferenceStoreOpener.Open(dataDirectory, log);
        var world = new World(new WorldOptions { Store = opened.Store, Log = log, Seed = seed, DataDirectory = dataDirectory });
        // Only when the opener reports a moved-aside path does the world get a StoreRecovery
        // service here.
        if (opened.MovedAsidePath is { } movedAside)
        {
            world.Services.Set(new StoreRecovery(movedAside));
        }

        return new GameSession(world, log);
    }

    public void Dispose()
    {
        // The world was handed the log, so it closes while that log is still open.
        World.Dispose();
        Log.Dispose();
    }
}
