namespace Showroom.Desktop.Hosting;

/// <summary>The window could not be opened: no display, or one that refused it. The message is for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
