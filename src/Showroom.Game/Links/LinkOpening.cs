using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Game.Links;

/// <summary>
/// Every link the game opens goes through here, so each is logged and handed to the computer the same
/// way, and the player is told when it did not reach a browser.
/// </summary>
public static class LinkOpening
{
    public const string LogLine = "Open link= ";

    public static UrlOpening Open(World world, string link)
    {
        world.Log.Write(LogLine + link);
        var result = world.Services.Get<IUrlOpener>(_ => new NoUrlOpener()).Open(link);
        LinkNotice.Instance?.Show(result, link);
        return result;
    }
}
