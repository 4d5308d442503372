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

    private GameSession(World world, EngineLog log, string dataDirectory, bool storeWasReset)
    {
        World = world;
        Log = log;
        DataDirectory = dataDirectory;
        StoreWasReset = storeWasReset;
    }

    public World World { get; }

    public EngineLog Log { get; }

    public string DataDirectory { get; }

    /// <summary>True when the saved state was unreadable and a fresh one was started; the game tells the player.</summary>
    public bool StoreWasReset { get; }

    public static GameSession Open(string dataDirectory, int? seed, bool echoLog)
    {
        var log = new EngineLog(Path.Combine(dataDirectory, LogFileName), echoLog);
        var opened = PreferenceStoreOpener.Open(dataDirectory, log);
        var world = new World(new WorldOptions { Store = opened.Store, Log = log, Seed = seed, DataDirectory = dataDirectory });
        if (opened.WasRecovered)
        {
            world.Services.Set(new StoreRecovery(opened.MovedAsidePath));
        }

        return new GameSession(world, log, dataDirectory, opened.WasRecovered);
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Dispose();
    }
}
