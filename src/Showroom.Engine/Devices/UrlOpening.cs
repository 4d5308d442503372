namespace Showroom.Engine.Devices;

/// <summary>What became of a link handed to the computer.</summary>
public enum UrlOpening
{
    /// <summary>The computer's own opener took it (a browser for a web page).</summary>
    Opened,

    /// <summary>Nothing here opens links of its kind, so it was put on the clipboard for the player.</summary>
    CopiedToClipboard,

    /// <summary>Nothing opened it: no desktop to open it on, or a link that is not safe to hand over.</summary>
    NotOpened,
}
