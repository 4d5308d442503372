using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// Tells a widget's listeners about one press, toggle, drag step or edit. That is one player action: the
/// listeners' writes are saved together when the last has run, and a listener that throws is logged and
/// loses only its own writes, while the others still hear of it.
/// </summary>
internal static class ListenerCalls
{
    public static void Run<TListener, TValue>(Component widget, List<TListener> listeners, TValue value, Action<TListener, TValue> call)
    {
        var store = widget.World.Store;
        using var whole = store.BeginAction();
        foreach (var listener in listeners.ToArray())
        {
            using var action = store.BeginAction();
            try
            {
                call(listener, value);
                action.Complete();
            }
            catch (Exception e)
            {
                widget.World.ReportError(widget, e);
            }
        }

        whole.Complete();
    }
}
