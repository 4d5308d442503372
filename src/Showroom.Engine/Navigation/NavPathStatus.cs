namespace Showroom.Engine.Navigation;

/// <summary>How far the path an agent was given goes toward its destination.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination (an agent without any destination yet reports this too).</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest it.</summary>
    Partial,

    /// <summary>There is no path at all: the agent is walled in, or the destination lies where nothing can be reached.</summary>
    Invalid,
}
