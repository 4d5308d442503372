using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// Tells a widget's listeners about one press, toggle, drag step or edit. That is one player action: the
/// listeners' writes are saved together when the last has run, and a listener that throws is logged and
/// loses only its own writes, while the others still hear of it.
/// </summary>
internal static class ListenerCalls
{
    public static void Run<TListener, TValue>(Component widget, List<TListener> listeners, TValue value, Action<TListener, TValue> call) =>
        GuardedCall.Run(widget.World, (Widget: widget, Listeners: listeners.ToArray(), Value: value, Call: call), static press => TellEach(press.Widget, press.Listeners, press.Value, press.Call), EntryPoint.Of(widget));

    private static void TellEach<TListener, TValue>(Component widget, TListener[] listeners, TValue value, Action<TListener, TValue> call)
    {
        foreach (var listener in listeners)
        {
            GuardedCall.Run(widget.World, (Listener: listener, Value: value, Call: call), static heard => heard.Call(heard.Listener, heard.Value), EntryPoint.Of(widget));
        }
    }
}
