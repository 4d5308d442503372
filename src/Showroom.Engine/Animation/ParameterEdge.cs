namespace Showroom.Engine.Animation;

/// <summary>
/// One parameter read as a one-off signal: it fires when a trigger of that name is consumed or a
/// bool of that name turns on, so the game may use either. Kept by value in its behaviour, so a
/// copied behaviour keeps its own.
/// </summary>
internal struct ParameterEdge
{
    private bool last;

    public bool Fired(Animator controller, string name)
    {
        var now = controller.GetBool(name);
        var fired = controller.ConsumeTrigger(name) || (now && !last);
        last = now;
        return fired;
    }

    /// <summary>Takes the bool as it stands without firing, for a behaviour that starts afresh.</summary>
    public void Settle(Animator controller, string name) => last = controller.GetBool(name);
}
