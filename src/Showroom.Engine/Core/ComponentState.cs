namespace Showroom.Engine.Core;

/// <summary>
/// Where a component stands in its life. The marks combine, because the lifecycle's facts are
/// independent of each other: a started component is hidden and shown again, one waiting for its
/// start may be hidden meanwhile, a hidden one keeps its place in the update list until the frame's
/// updates end, and destruction can be asked for in any of these.
/// </summary>
[Flags]
internal enum ComponentState : byte
{
    /// <summary>Attached and nothing more: a fresh component, or a fresh clone.</summary>
    None = 0,

    /// <summary>Its creation call was made.</summary>
    Created = 1 << 0,

    /// <summary>Active in the hierarchy and enabled: it gets frames and zone reports.</summary>
    Live = 1 << 1,

    /// <summary>Waiting in the list of components whose start call comes before their first frame.</summary>
    StartPending = 1 << 2,

    /// <summary>Its start call was made.</summary>
    Started = 1 << 3,

    /// <summary>
    /// Still an entry of the update list, which drops the entries of components that left it only at
    /// the end of the frame's updates: a component hidden and shown again within a frame keeps its entry.
    /// </summary>
    UpdateEntry = 1 << 4,

    /// <summary>Its destruction, or its object's, was asked for.</summary>
    DestroyRequested = 1 << 5,
}
