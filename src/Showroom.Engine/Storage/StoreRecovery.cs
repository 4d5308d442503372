namespace Showroom.Engine.Storage;

/// <summary>Tells the game that the saved file could not be read and a fresh one was started; the unreadable file was kept at <paramref name="MovedAsidePath"/>.</summary>
public sealed record StoreRecovery(string MovedAsidePath);
