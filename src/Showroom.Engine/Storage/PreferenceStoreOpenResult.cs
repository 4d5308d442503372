namespace Showroom.Engine.Storage;

/// <summary>
/// The store the game runs with, and what happened while opening it. <see cref="WasRecovered"/> means the
/// previous file was damaged and the player's preferences were reset; the old file is at
/// <see cref="MovedAsidePath"/>. Whether writes reach the file is the store's <see cref="IPreferenceStore.SaveProblem"/>.
/// </summary>
public sealed record PreferenceStoreOpenResult(IPreferenceStore Store, string? MovedAsidePath)
{
    public bool WasRecovered => MovedAsidePath is not null;
}
