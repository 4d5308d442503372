using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Game.Core;

/// <summary>Every link the game opens goes through here, so each is logged and handed to the computer the same way.</summary>
public static class LinkOpening
{
    public const string LogLine = "Open link= ";

    public static UrlOpening Open(World world, string link)
    {
        world.Log.Write(LogLine + link);
        return world.Services.Get<IUrlOpener>(_ => new NoUrlOpener()).Open(link);
    }
}
