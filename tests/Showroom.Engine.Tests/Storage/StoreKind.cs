using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Engine.Tests.Storage;

/// <summary>The two stores, which must behave alike: the file store and the in-memory one of unit tests.</summary>
public static class StoreKind
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";

    public static TheoryData<string> Both => [Memory, Sqlite];

    public static IPreferenceStore Open(string kind, TempFolder folder, EngineLog log) =>
        kind == Memory ? new InMemoryPreferenceStore(log) : PreferenceStoreOpener.Open(folder.Path, log).Store;
}
