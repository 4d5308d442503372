namespace Showroom.Engine.Devices;

/// <summary>The opener of a world without a desktop (a headless run, a test): it opens nothing.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    public UrlOpening Open(string link) => UrlOpening.NotOpened;
}
