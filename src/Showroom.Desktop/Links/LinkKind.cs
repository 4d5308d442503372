namespace Showroom.Desktop.Links;

/// <summary>What a link is to a computer.</summary>
public enum LinkKind
{
    /// <summary>Not a link to hand on: malformed, of another scheme, or holding characters no address has.</summary>
    Refused,

    /// <summary>An http or https address, for the browser.</summary>
    Web,

    /// <summary>A "market://" link, which nothing on a computer opens.</summary>
    AppStore,
}
