namespace Showroom.Engine.Storage;

/// <summary>
/// One player action's hold on the store: its writes become visible to its own reads at once and reach
/// the store together when the outermost action is disposed. Call <see cref="Complete"/> when the action
/// ran to its end; disposing an action that was not completed drops its writes.
/// </summary>
public readonly struct PreferenceAction : IDisposable
{
    private readonly PreferenceStore? store;
    private readonly int depth;

    internal PreferenceAction(PreferenceStore store, int depth)
    {
        this.store = store;
        this.depth = depth;
    }

    public void Complete() => store?.CompleteAction(depth);

    public void Dispose() => store?.EndAction(depth);
}
