namespace Showroom.Engine.Storage;

/// <summary>
/// The store the game runs with, and what happened while opening it. <see cref="WasRecovered"/> means the
/// previous file was unreadable and the player's preferences were reset; the old file is at
/// <see cref="MovedAsidePath"/>.
/// </summary>
public sealed record PreferenceStoreOpenResult(IPreferenceStore Store, bool WasRecovered, string? MovedAsidePath)
{
    /// <summary>True when no file could be used, so nothing written this session will be remembered.</summary>
    public bool IsSessionOnly => Store is InMemoryPreferenceStore;
}
