using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Core;

/// <summary>What a world is made with; everything left out gets a harmless in-memory stand-in.</summary>
public sealed class WorldOptions
{
    public IPreferenceStore? Store { get; init; }

    public EngineLog? Log { get; init; }

    public int? Seed { get; init; }

    /// <summary>The folder that holds the store, the log and the analytics file; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }
}
