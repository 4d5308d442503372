namespace Showroom.Engine.Devices;

/// <summary>Hands a link to whatever the computer opens such links with.</summary>
public interface IUrlOpener
{
    UrlOpening Open(string link);
}
